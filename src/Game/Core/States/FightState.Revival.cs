/*
 * Decides at the hero's death whether the fight is lost or paused for a revival, and carries the
 * revival out. PlayerKilled notes the place of death, pauses the stage and shows a dialog; the
 * video messages registered in Subscribe answer it. The respawn hangs on the closed message, as
 * the complete one is only logged. Once the quest has failed, a closed or failed video changes
 * nothing.
 */
namespace Vyr;

// The hero's death, and the offer to revive it for a video.
public sealed partial class FightState
{
    private const string RebornDialog = "WatchAdToRebornDialog";
    private const string ArcadeRebornDialog = "ArcadeWatchAdToRebornDialog";
    private const float RevivalPauseSeconds = 0.5f;
    private const float RevivalInvincibilityInMs = 5000;
    private const float ToasterSeconds = 3;

    private Vector2 lastPlayerPos;

    /// <summary>Puts a new hero where the last one died, and resumes the fight a moment later.</summary>
    public void RespawnPlayer()
    {
        Stage.CreateAndInitPlayer(lastPlayerPos);
        Stage.ClearRebornFromEscapePodCount();
        // The new hero stands in a paused stage for half a second. Bullets are cleared and 5
        // seconds of invincibility begin as the fight resumes, so that it does not die at once
        // where the last one fell.
        CoHelper.WaitAndDo(Wait.Seconds(RevivalPauseSeconds), () =>
        {
            PauseForRevival(false);
            Hero.PlayInvincible(RevivalInvincibilityInMs);
            Stage.ClearBullets();
        });
    }

    private static void HandleVideoCompleteRebornFromDeath(Message message) => Log.Info("VIDEO COMPLETED");

    /// <summary>
    /// Hiding both spares the callers from knowing which one Mode chose.
    /// </summary>
    private static void HideRebornDialogs()
    {
        Hide(RebornDialog, instantly: true);
        Hide(ArcadeRebornDialog, instantly: true);
    }

    private void PlayerKilled(Message message)
    {
        if (!Mode.CanWatchAd() || Stage.HasReborn)
        {
            EndMission();
            return;
        }
        var death = (StageHero.HeroDeathData)message.Data!;
        lastPlayerPos = death.location;
        PauseForRevival(true);
        Stage.StopCountingDownReborn();
        UIManager.ShowUiElementWithoutCooldown(
            Mode == FightMode.Arcade ? ArcadeRebornDialog : RebornDialog,
            userData: new UiWatchAdRebornDialog.MenuParams { reason = PlayAdReason.REBORN_FROM_DEATH });
        // Set when the offer is made, not when it is taken up, so the next death ends the mission.
        // A hero that can use an escape pod leaves the flag as it was.
        if (!death.heroId.CanUseEscapePod())
            Stage.HasReborn = true;
    }

    private void PauseForRevival(bool pause) => Stage.PauseEx(pause, pauseCamera: true, pauseHero: true, pauseHeroWeapon: false);

    private void HandleVideoClosedRebornFromDeath(Message message)
    {
        Log.Info("VIDEO CLOSED");
        if (Quest.status == QuestStatus.Failed)
            return;
        HideRebornDialogs();
        RespawnPlayer();
    }

    private void HandleVideoFailedRebornFromDeath(Message message)
    {
        Log.Info("VIDEO FAILED");
        if (Quest.status == QuestStatus.Failed)
            return;
        HideRebornDialogs();
        var text = Localization.Get("common.skipping.video.will.not.get.reward");
        UIHelper.ShowToasterMessage(text, Game.AssetDb.adSkippedIcon, ToasterSeconds);
    }
}
