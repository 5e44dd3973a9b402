/*
 * Checks the screen of a running fight: camera framing, portrait, boss bar, radio, weapon row,
 * rewards, rebuild and revive offers, countdown, mini map and the money screens at the end. Tests
 * cause a real event, such as a kill, a click or a finished quest, let frames pass, and then read
 * the HUD or UIManager. Much of it hangs on Stage.IsPaused, because offers and videos pause the
 * stage and must let it go again. Tests about videos read the log through HearVideoLines.
 */
namespace Vyr.Tests;

public sealed class FightScreenTests : FieldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one of them, after
    /// the base constructor.
    /// </summary>
    public FightScreenTests() => App.AdProvider.CheckRewardAdLoaded();

    private static Quest Quest => Game.fightState.Quest;

    /// <summary>
    /// Returns a list that goes on filling as the log is written, and hears only what comes after
    /// the call, so it must be called before the video lines a test expects. Case is ignored
    /// because the lines come in both \"Video Completed\" and \"VIDEO COMPLETED\" form.
    /// </summary>
    private static List<string> HearVideoLines()
    {
        List<string> lines = [];
        Log.Written += entry =>
            lines.AddRange(entry.Message.StartsWith("video ", StringComparison.OrdinalIgnoreCase) ? [entry.Message] : []);
        return lines;
    }

    [Fact]
    public void TheViewRisesToShowABossHeadUnderTheBarButKeepsTheHeroClearOfTheControls()
    {
        var camera = Stage.Camera;
        var boss = Put("Enemies/GreatTank/1", 0, 4.6f).Require<EnemyStageActor>();
        (boss.showHpBar, boss.Invincible) = (true, true);
        boss.EnableAI(false);
        StepSeconds(2);

        // The camera's location is the middle of the view, so half the height is added to get its
        // top edge. The boss's outline must end between 1.3 and 3 units below that.
        float viewTop = camera.Location.Y + camera.LudraCamera.HalfHeight;
        Assert.InRange(BossFraming.OutlineOf(boss)!.Value.Max.Y, viewTop - 3, viewTop - 1.3f);
        // Raising the view for the boss pushes the hero towards the bottom. The lower limit keeps
        // it above the controls, and the upper one keeps the view from staying too low.
        Assert.InRange(Hero.Location.Y - camera.GetBottomBound(), 2.4f, 6.75f);
    }

    [Fact]
    public void ThePortraitShowsTheHerosIconOverItsOwnPictureAtTheIconsSizeAndHidesWithoutOne()
    {
        var image = Hud.uiPlayerIcon.Require<Image>();
        var icon = Assert.IsType<Sprite>(Stage.GetHeroIcon());
        var authored = image.Sprite;
        Assert.True(image.Enabled);
        // The icon goes into OverrideSprite and leaves Sprite alone, which is why the authored
        // picture is still there after Init(null) has switched the image off.
        Assert.Same(icon, image.OverrideSprite);
        // The size is read before SetNativeSize. If that call changes nothing, the portrait
        // already had the icon's own size.
        var shownSize = image.UiRect.Size;
        image.SetNativeSize();
        Assert.Equal(shownSize, image.UiRect.Size);

        Hud.uiPlayerIcon.Init(null);
        Assert.False(image.Enabled);
        Assert.Same(authored, image.Sprite);
    }

    [Fact]
    public void TheBossBarLetsTheBossShowThroughWhereItCoversIt()
    {
        var boss = Put("Enemies/GreatTank/1", 0, 6).Require<EnemyStageActor>();
        boss.showHpBar = true;
        boss.EnableAI(false);
        var bar = Hud.uiEnemyBossHp.Require<CanvasGroup>();

        boss.ApplyDamage(DamageType.Physical, 1);
        Step(2);
        Assert.Equal(0.3f, bar.Alpha, 0.01f);

        // Moving the hero above the boss takes the view along, so the boss no longer lies under
        // the bar and the bar must become opaque again.
        Stage.TeleportHero(boss.Location + new Vector2(0, 3));
        StepSeconds(1);
        Assert.Equal(1, bar.Alpha, 0.01f);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0.3f)]
    [InlineData(false, true, 0.3f)]
    public void TheRadioLetsTheFightShowThroughWhileAnEnemyOrItsShotIsUnderIt(bool enemyUnder, bool fires, float opacity)
    {
        var radio = Hud.radio.Require<CanvasGroup>();
        Hud.radio.Hold(Game.DialogueManager.GetItem("prologue", "welcome")!);
        StepSeconds(0.5f);
        var place = Hud.radio.Require<UiRect>().WorldBounds;
        // Goes from interface units to screen pixels and from there to the world, since the radio
        // and the enemies are placed in different spaces.
        Vector2 WorldAt(Vector2 point) => Camera.Main!.ScreenToWorld(UiSystem.ToScreen(point));
        // The second value is one full width of the radio, measured in world units. Standing that
        // far from its centre leaves half a width between the enemy's position and the radio's
        // edge.
        var (under, aside) = (WorldAt(place.Center), new Vector2(WorldAt(place.Max).X - WorldAt(place.Min).X, 0));

        // Beside the radio, a rifleman fires across under it.
        var rifleman = PutIdleEnemy(0);
        rifleman.Location = enemyUnder ? under : under - aside;
        Step();
        if (fires)
            rifleman.Weapons.ShootAtPosition(under + aside);
        // A shot is under the radio for only some of the frames, so the lowest opacity over 90
        // frames is kept. A single reading could fall before or after the shot passes.
        float faintest = 1;
        for (var frame = 0; frame < 90; frame++, Step())
            faintest = MathF.Min(faintest, radio.Alpha);

        Assert.Equal(opacity, faintest, 0.01f);

        // Both causes have to go before the radio may return to full opacity: the rifleman steps
        // aside, and every bullet still in flight must end.
        rifleman.Location = under - aside;
        StepUntil(() => QelBulletManager.instance.ActiveBulletCount == 0, 5);
        StepSeconds(0.3f);
        Assert.Equal(1, radio.Alpha, 0.01f);
    }

    [Fact]
    public void TheWeaponRowSurvivesSlotsPastItsEndAndShowsTheWeaponInHandWhenItReopens()
    {
        var (primary, row) = (Hero.WeaponSystem.Primary, Hud.mainWeaponInventory);
        int shown = row.GetAllInChildren<UiWeaponSlot>(includeInactive: true).Count;
        // Gives the hero one slot more than the row can show. With 4 slots in the row and 2 on the
        // hero, 4 + 1 - 2 = 3 are added, which makes 5.
        primary.AddSlot(shown + 1 - primary.Weapons.Length);
        while (!primary.IsFull)
            Hero.WeaponSystem.AddPrimaryConsumableWeaopn(WeaponType.ShotGun, 120, 1);

        // Slots count from zero, so this index is the first one past the end of the row. Firing
        // from it must not break the row, which still reports it as selected.
        primary.SwitchTo(shown);
        Hero.FirePrimaryWeapon(fire: true, playEnd: false);
        StepSeconds(0.5f);
        Hero.FirePrimaryWeapon(fire: false, playEnd: false);
        Assert.Equal(shown, row.Selected);

        // The weapon changes just before the HUD is hidden and shown again without animation, so
        // the reopened row has to show weapon 1 and not the selection it had before.
        primary.SwitchTo(1);
        UIManager.HideUiElement("InGameHud", instantAction: true);
        UIManager.ShowUiElementWithoutCooldown("InGameHud", instantAction: true);
        StepSeconds(0.5f);
        Assert.Equal(1, row.Selected);
        Assert.Single(row.GetAllInChildren<UiWeaponSlot>(), slot => slot.Highlighted);
    }

    [Fact]
    public void ClaimedRewardsAreOfferedOneAfterTheOtherAndCannotBeDismissed()
    {
        Hud.UpdateInGameReward("first");
        Hud.UpdateInGameReward("second");
        // Both rewards are claimed before the first choice is on screen, so the second has to wait
        // for its turn.
        Hud.uiInGameReward.BIND_onClick();
        Hud.uiInGameReward.BIND_onClick();
        StepUntil(() => IsShown("InGameRewardMenu"));
        Host.Press(Key.Escape);
        StepSeconds(0.5f);
        Assert.True(Stage.IsPaused && IsShown("InGameRewardMenu") && !IsShown("PauseMenu"));

        Click("Second");
        StepSeconds(3.5f);
        // The first choice is made, yet the menu is up and the stage still paused: the second
        // claim has followed. This time the choice is made by keyboard.
        Assert.True(Stage.IsPaused && IsShown("InGameRewardMenu"));
        Host.Press(Key.Right);
        Host.Press(Key.Enter);
        StepSeconds(3.5f);
        Assert.False(Stage.IsPaused || IsShown("InGameRewardMenu") || Hud.uiInGameReward.SceneObject.IsActive);
        // Comparing with a list of two also fixes the number of items in the scene, so a reward
        // given twice or not at all fails here.
        Assert.Equal([false, false], Scenes.FindAll<PlayerStatsItem>().Select(potion => potion.enableUnlock));
    }

    [Fact]
    public void TheSupplyPlaneFliesUnderTheBannersThoughTheChoiceStandsOverThem()
    {
        Hud.UpdateInGameReward("first");
        Hud.uiInGameReward.BIND_onClick();
        StepUntil(() => IsShown("InGameRewardMenu"));
        LevelContext.ShowNotice("common.ok");
        Step();
        // Reads the order afresh at each call, because the reward menu changes its own while it
        // stays shown.
        int Order(string element) => UIManager.GetUiElement(element)!.Require<UiBaseMenu>().SortingOrder;
        Assert.True(Order("InGameRewardMenu") > Order("MessageMenu"));

        // Once the choice is made the same menu drops below the message but stays above the HUD.
        // The second reward then checks that it is raised again, since a lowered order could
        // otherwise stick.
        Click("First");
        StepSeconds(0.5f);
        Assert.True(Order("InGameRewardMenu") < Order("MessageMenu"));
        Assert.True(Order("InGameRewardMenu") > Order("InGameHud"));

        Hud.UpdateInGameReward("second");
        StepSeconds(3.5f);
        Hud.uiInGameReward.BIND_onClick();
        StepUntil(() => IsShown("InGameRewardMenu"));
        Assert.True(Order("InGameRewardMenu") > Order("MessageMenu"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdvertBoxDropsItsItemsOnlyForAVideo(bool watch)
    {
        var heard = HearVideoLines();
        Put("Items/AdBox", 0);
        StepUntil(() => IsShown("AdBoxRewardMenu"));
        Click(watch ? "Watch" : "Close");
        StepUntil(() => !Stage.IsPaused);
        StepSeconds(0.5f);
        // Watching gives three items and closing gives none. The log lines confirm that the first
        // case really went through a video and the second did not.
        Assert.Equal(watch ? 3 : 0, Scenes.FindAll<StageItem>().Count);
        Assert.Equal(watch ? ["Video Completed", "Video Closed"] : [], heard);
    }

    [Fact]
    public void AVideoRebuildsTheVehicleAtOnceAndResumesTheFight()
    {
        // The reward is set before the kill, so that both the rebuild and the reward could ask for
        // a key at the same moment.
        Hud.UpdateInGameReward("found");
        Kill(Hero);
        StepSeconds(1);
        Assert.Equal((0, true, true), (Hud.uiHp.Current, Hud.playerMask.Enabled, Hud.rebornCountdown.SceneObject.IsActive));

        // One key is offered for one thing: while it rebuilds, the reward shows no key of its own.
        var rewardKey = Hud.uiInGameReward.GetInChildren<KeyHint>()!;
        Assert.True(Hud.uiInGameReward.SceneObject.IsActive && !rewardKey.Shows);
        Host.Press(Key.R);
        Assert.True(Stage.IsPaused);
        StepUntil(() => !Stage.IsPaused);
        Step(3);
        // The hero is read again through the Hero property after the rebuild: it must be the Jeep
        // once more, with the HUD showing full health.
        Assert.Equal((HeroId.Jeep, (int)Hero.Stats.health.Max), (Hero.heroId, Hud.uiHp.Current));
        Assert.False(Hud.playerMask.Enabled || Hud.rebornCountdown.SceneObject.IsActive || Hud.rebornButton.SceneObject.IsActive);
        Assert.False(IsShown("InGameRewardMenu"));
        Assert.True(rewardKey.Shows);

        // The level allows one rebuild, and the next pod says so, since no countdown comes up for it.
        Kill(Hero);
        StepSeconds(0.5f);
        var banner = UIManager.GetUiElement("MessageMenu");
        Assert.True(banner is { isVisible: true } && Hero.heroId.IsEscapePod());
        Assert.Equal(Localization.Get("hud.rebuilds.spent"), banner!.SceneObject.GetInChildren<Label>()!.Text);
        Assert.False(Hud.rebornCountdown.SceneObject.IsActive || Hud.rebornButton.SceneObject.IsActive);
    }

    /// <summary>The pod often falls back to the foot of the view, and a hero may drive on to the top of it.</summary>
    [Theory]
    [InlineData(true, Key.S)]
    [InlineData(false, Key.S)]
    [InlineData(true, Key.W)]
    [InlineData(false, Key.W)]
    public void NeitherTheOfferToRebuildNorTheRewardToClaimHidesTheHeroWhereverItDrives(bool wrecked, Key drive)
    {
        if (wrecked)
        {
            Kill(Hero);
            StepSeconds(1);
        }

        Input.Set(drive, true);
        StepSeconds(3);
        Input.Set(drive, false);
        // The reward is offered in both cases, so for a wrecked hero it stands beside the rebuild
        // offer, and only the rebuild button is examined there.
        Hud.UpdateInGameReward("found");
        Step(2);

        var button = (wrecked ? Hud.rebornButton.SceneObject : Hud.uiInGameReward.SceneObject).Require<UiRect>();
        Assert.True(button.IsActiveAndEnabled);
        // Makes sure that driving down really brought the hero into the lowest 30 percent of the
        // screen. Without this the test could pass with the hero nowhere near the buttons.
        if (drive == Key.S)
            Assert.InRange(Camera.Main!.WorldToScreen(Hero.Location).Y, 0, Screen.Height * 0.3f);
        // Tries nine points, a grid of three by three reaching half a unit each way from the
        // hero's centre, so a button that overlaps only its side is caught too.
        float[] across = [-0.5f, 0, 0.5f];
        var covered = across.SelectMany(x => across.Select(y => Camera.Main!.WorldToScreen(Hero.Location + new Vector2(x, y))))
            .Where(button.Contains);
        Assert.Empty(covered);
    }

    [Fact]
    public void AVideoThatEndsAfterTheMissionIsLostNeitherRevivesNorLogs()
    {
        Kill(Hero);
        StepSeconds(1);
        var pod = Hero.heroId;
        Host.Press(Key.R);
        // Listening starts once the video has been asked for and before the mission fails, so any
        // line heard would come from the video ending too late.
        var heard = HearVideoLines();
        Quest.Failed();
        StepSeconds(3);
        Assert.Empty(heard);
        Assert.Equal(pod, Hero.heroId);
    }

    [Fact]
    public void TheAirSupportButtonCountsItsAmmunitionGoesWithTheLastChargeAndComesBackWithTheNext()
    {
        var ammo = Assert.IsAssignableFrom<AirSupport>(Hero.CurrentAirSupport).stats.ammo;
        var button = Hud.uiAirSupport;
        // Raises the maximum and then fills up to it, so that the button has a known amount to
        // show before it is emptied.
        ammo.AddMax(2);
        ammo.Set(ammo.max);
        var count = button.GetAllInChildren<Label>().Single(label => label.SceneObject.Name == "Ammo");
        Assert.Equal((true, $"{ammo.Current}"), (button.SceneObject.IsActive, count.Text));

        // No frame is stepped between setting the ammunition and looking at the button, here and
        // below, so the button must follow the change at once.
        ammo.Set(0);
        Assert.False(button.SceneObject.IsActive);

        // A charge that comes in after the last was used, as the training and the pickups give, brings the button back.
        ammo.Set(1);
        Assert.True(button.SceneObject.IsActive);
    }

    [Fact]
    public void TheCountdownRunsOnTheStagesClockAndReportsItsKey()
    {
        List<object?> keys = [];
        Messages.Listen(MessageNames.COUNTDOWN_END, message => keys.Add(message.Data));
        Hud.ShowCountdown(true, "hud.rebuild", 2, "bomb");
        // Four seconds of pause are longer than the whole countdown, so one that ran on during the
        // pause would already have reported its key.
        Stage.Pause(true, true, true);
        StepSeconds(4);
        Stage.Pause(false, true, true);
        // Two seconds of running time are not yet enough for a countdown of 2. The key must arrive
        // within the next 1.2, thus before 3.2 seconds have run.
        StepSeconds(2);
        Assert.Empty(keys);
        StepSeconds(1.2f);
        Assert.Equal(["bomb"], keys);
    }

    [Theory]
    [InlineData("RewardMenu")]
    [InlineData("FailRewardMenu")]
    public void TheMoneyOfAMissionIsDoubledOnceAndContinueLeadsToTheHub(string screen)
    {
        var before = Game.User.inventory.GetItemCount(InventoryItemType.CopperCoin);
        Stage.Inventory.AddItem(InventoryItemType.CopperCoin, 120);
        // Ends the mission as won or lost depending on the screen under test. The discard is there
        // only because a conditional expression cannot stand as a statement.
        _ = screen == "RewardMenu" ? Quest.CompleteAndGiveRewards(true) : Quest.Failed();
        StepUntil(() => IsShown(screen));
        var heard = HearVideoLines();
        Click("Double");
        var counter = UIManager.GetUiElement(screen)!.GetInChildren<UiRewardMoney>()!.GetInChildren<UiTrophyItem>()!;
        StepUntil(() => counter.Caption == "240");
        // The 120 coins picked up in the stage count twice in the user's inventory, on top of what
        // was there before.
        Assert.Equal(before + 240, Game.User.inventory.GetItemCount(InventoryItemType.CopperCoin));
        // A failure reported after the video has completed must add no further line to the two
        // already heard.
        Messages.Send(MessageNames.VIDEO_FAILED, filter: PlayAdReason.DOUBLE_INCOME);
        Assert.Equal(["VIDEO COMPLETED", "VIDEO CLOSED"], heard);

        Host.Press(Key.Enter);
        StepUntil(() => !Game.IsInFight);
        Driver.Settle();
        Assert.Same(Game.preFightState, Game.CurrentState);
    }

    [Fact]
    public void TheMiniMapStarsEachObjectiveWhereItStandsUntilItIsGone()
    {
        var targets = new[] { Put("Props/Crate/Wood", 6, 4), Put("Props/Crate/Wood", -9, -5) };
        var arrow = Stage.InitMapArrowUpdate();
        Array.ForEach(targets, target => arrow.AddMapArrowUpater(target.Transform));
        StepSeconds(0.2f);
        var map = Hud.miniMap.GetAllInChildren<TextureImage>()[0].UiRect;
        Assert.All(targets, target => Assert.Single(Stars(), star => Vector2.Distance(star, Where(target)) < 0.5f));

        targets[0].Destroy();
        StepSeconds(0.2f);
        Assert.InRange(Vector2.Distance(Assert.Single(Stars()), Where(targets[1])), 0, 0.5f);

        // Divides the position by the world's size to get a fraction and scales that to the map.
        // An object halfway across the world belongs in the middle of the map.
        Vector2 Where(SceneObject target) => map.WorldBounds.Min + (target.Transform.Position / Stage.World.Size * map.WorldBounds.Size);

        // Runs the query again at each call, so after the crate is destroyed it sees the marks as
        // they are then. Inactive marks are left out.
        IEnumerable<Vector2> Stars() => map.GetAllInChildren<UiRect>()
            .Where(mark => mark.SceneObject.Name == "Mark" && mark.SceneObject.IsActive).Select(mark => mark.WorldBounds.Center);
    }

    /// <summary>Only the give-up button loses the fight: back, early or late, neither answers the offer nor pauses.</summary>
    [Fact]
    public void TheBackKeyNeitherGivesUpTheReviveNorPauses()
    {
        EnterField(HeroId.Mantis);
        Kill(Hero);
        StepUntil(() => IsShown("WatchAdToRebornDialog"));
        // The second press comes 0.2 seconds after the first on the same dialog, and each press is
        // judged after its own wait, so a slow reaction is caught as well.
        foreach (float wait in new[] { 0.2f, 1.5f })
        {
            Host.Press(Key.Escape);
            StepSeconds(wait);
            Assert.Equal((true, false, false), (IsShown("WatchAdToRebornDialog"), IsShown("PauseMenu"), IsShown("FailRewardMenu")));
        }
        Assert.Equal(QuestStatus.Started, Quest.status);
    }

    /// <summary>
    /// The counterpart of the back key: this button must bring up the very screen that Escape may
    /// not.
    /// </summary>
    [Fact]
    public void GivingUpTheReviveLosesTheMission()
    {
        EnterField(HeroId.Mantis);
        Kill(Hero);
        StepUntil(() => IsShown("WatchAdToRebornDialog"));
        StepSeconds(1);

        Click("GiveUp");
        StepUntil(() => IsShown("FailRewardMenu"));
    }
}
