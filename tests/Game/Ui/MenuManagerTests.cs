/*
 * Checks how UIManager orders shows, hides and pushes that come close together. Most tests open
 * the title, send requests without letting them finish, and then look at the menu stack or the
 * menu itself. Some repeat the sequence with a growing number of frames in between, so that the
 * next request meets the running one at different points.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

public sealed class MenuManagerTests : MenuTest
{
    [Fact]
    public void APlayersShowIsDroppedDuringTheCooldownButNoOther()
    {
        OpenTitle();

        // A show that is accepted returns something, and one dropped by the cooldown returns null.
        // The call without cooldown gets through although it comes right after.
        Assert.NotNull(UIManager.ShowUiElement("CreditsMenu"));
        Assert.Null(UIManager.ShowUiElement("UserListMenu"));
        UIManager.ShowUiElementWithoutCooldown("SettingsMenu");
        Settle();

        Assert.Equal(["MainMenu", "CreditsMenu", "SettingsMenu"], UIManager.MenuStack.Select(menu => menu.SceneObject.Name));
    }

    /// <summary>A show that has ended, whether it showed its screen or was overtaken, is let go.</summary>
    [Fact]
    public void AShowThatHasEndedIsLetGo()
    {
        OpenTitle();
        var shows = ShowTwice();
        Settle();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal([false, false], shows.Select(show => show.IsAlive));
        Assert.True(UIManager.GetUiElement("SettingsMenu")!.isVisible);
    }

    /// <summary>
    /// Must not be inlined: a reference to a show left in the calling test's frame could keep it
    /// alive through GC.Collect. Only weak references leave this method. The second show follows at
    /// once and overtakes the first.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] ShowTwice() =>
        [new(UIManager.ShowUiElementWithoutCooldown("SettingsMenu")), new(UIManager.ShowUiElementWithoutCooldown("SettingsMenu"))];

    [Fact]
    public void TwoRequestsDuringALoadLoadTheSceneOnce()
    {
        OpenTitle();

        UIManager.PushUiElement("PauseMenu");
        Step();
        UIManager.ShowUiElementWithoutCooldown("GuideMenu");
        Settle();

        // Inactive menus are counted as well, so a second copy would be found even if it were
        // never shown.
        Assert.Single(UIManager.GetUiContainer().GetAllInChildren<UiPauseMenu>(includeInactive: true));
    }

    [Fact]
    public void APushedMenuAppearsWhenTheOneAboveItCloses()
    {
        OpenTitle();
        // The pushed menu is not visible while the settings stand above it, and closing those is
        // enough to bring it up.
        UIManager.PushUiElement("CreditsMenu");
        UIManager.ShowUiElement("SettingsMenu");
        Settle();
        Assert.False(UIManager.GetUiElement("CreditsMenu")!.isVisible);

        Press(Key.Escape);

        Assert.True(UIManager.GetUiElement("CreditsMenu")!.isVisible);
    }

    [Fact]
    public void ADoubleClickOnAClosingDialogActsOnceAndTheCloseCallbackFollows()
    {
        OpenTitle();
        List<string> calls = [];
        UIHelper.ShowConfirm("Buy?", () => calls.Add("ok"), () => calls.Add("closed"));
        Settle();
        // The pixel is worked out while the dialog is fully open, so the second click lands on the
        // same spot after the first has begun to close it.
        var ok = PixelOf(Part("First"));

        Host.Click(ok);
        Host.Click(ok);
        Host.Press(Key.Enter);

        Assert.Equal(["ok", "closed"], calls);
    }

    [Fact]
    public void AShowIsNeverLostToAHideThatIsStillRunning()
    {
        OpenTitle();
        // Tries every gap from 0 to 14 frames between the hide and the next show, so the show
        // comes in at different stages of the hide.
        for (int frames = 0; frames < 15; frames++)
        {
            UIManager.ShowUiElementWithoutCooldown("SettingsMenu");
            Settle();
            UIManager.HideUiElement("SettingsMenu");
            Step(frames);

            UIManager.ShowUiElementWithoutCooldown("SettingsMenu");
            Settle();

            Assert.True(
                UIManager.TopMenu is UiSettingsMenu { IsInited: true, SceneObject.IsActive: true }, $"After {frames} frames.");
            // A menu caught halfway through fading out must be fully opaque again, not merely
            // active.
            Assert.Equal(1, UIManager.TopMenu.Require<Canvas>().Alpha);
        }
    }

    [Fact]
    public void AShowTakenBackAtOnceLetsTheRunningHideFinishItsScreen()
    {
        OpenTitle();
        for (int frames = 0; frames < 4; frames++)
        {
            UIManager.ShowUiElementWithoutCooldown("SettingsMenu");
            Settle();
            UIManager.HideUiElement("SettingsMenu");
            // This show comes while the hide before it has only just begun, and is itself hidden
            // up to three frames later. The menu must still end up inactive and no longer
            // initialised.
            UIManager.ShowUiElementWithoutCooldown("SettingsMenu");
            Step(frames);
            UIManager.HideUiElement("SettingsMenu");
            Settle();

            var menu = UIManager.GetUiElement("SettingsMenu")!.Require<UiSettingsMenu>();
            Assert.False(menu.IsInited, $"After {frames} frames.");
            Assert.False(menu.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void AScreenLeftJustAfterItAppearedStaysShut()
    {
        Driver.EnterHub();
        for (int frames = 0; frames < 6; frames++)
        {
            Game.HellMode(surivalMode: true);
            StepUntil(() => Top == "HellModeMenu" && !Game.IsChangingState);
            Step(frames);
            Game.PreFight(FightMode.Unknown);
            Settle();
            // Waits another second after settling, so that a show arriving late would still be
            // noticed on top.
            StepSeconds(1);

            Assert.True(Top == "BastionMenu", $"After {frames} frames '{Top}' is on top.");
        }
    }

    [Fact]
    public void AVideoSilencesTheMusicAndTheScreensUntilItEnds()
    {
        OpenTitle();
        AudioService.SetMusicVolume(0.6f);

        UIManager.ShowVideo("intro.video");
        // Checked without stepping a frame, so the music and the input must be silenced within the
        // call itself.
        Assert.Equal((true, 0f, true), (UIManager.IsPlayingVideo, AudioService.GetMusicVolume(), Input.IsSuspended));

        Step(2);
        Assert.Equal((false, 0.6f, false), (UIManager.IsPlayingVideo, AudioService.GetMusicVolume(), Input.IsSuspended));
        // Shows that input works again after the video, since this key has to open the next menu.
        Press(Key.Enter);
        Assert.Equal("NewUserMenu", Top);
    }
}
