/*
 * Takes a fight from its quest's final status to a reward menu or back to the challenge run.
 * OnMissionComplete, reached through Quest_OnStatusChanged, removes the level script and starts
 * the coroutine that fits Mode and outcome. The sequences kill or halt the enemies, announce the
 * result, credit the profile and save. A campaign or tutorial purse is credited whole, a run's
 * only by its difference from SavedInventory, which must therefore be replaced after the
 * difference is taken. Input that the sequences switch off comes back in OnExit.
 */
namespace Vyr;

// How a fight ends: for each kind of fight, one sequence for a win and one for a loss. Waits are in scaled seconds.
public sealed partial class FightState
{
    /// <summary>
    /// Shorter than the 4 second waits that follow the banner after a campaign win or a challenge
    /// level, but longer than those after a campaign or hell loss.
    /// </summary>
    private const float EndMessageInMs = 3000;
    private const float WinTimeScale = 0.3f;
    private const float HellWinTimeScale = 0.6f;
    private const float HellWinHeroSpeed = 0.2f;

    /// <summary>Gives the fight up.</summary>
    public void EndMission() => Quest.Failed();

    /// <summary>
    /// A status other than Started or Failed is handled as a win. FightMode.Unknown matches no
    /// case, so it loses its script and pause menu but starts no sequence.
    /// </summary>
    public void OnMissionComplete(Quest quest)
    {
        if (quest.status == QuestStatus.Started)
            return;
        DestroyLevelScript();
        Hide("PauseMenu");
        var lost = quest.status == QuestStatus.Failed;
        switch (Mode)
        {
            case FightMode.Challenge:
                CoHelper.StartCo(lost ? IE_ChallengeLevelFailed() : IE_ChallengeLevelComplete());
                break;
            case FightMode.Hell or FightMode.Arcade:
                CoHelper.StartCo(lost ? IE_HellQuestFailed() : IE_HellQuestComplete(quest));
                break;
            case FightMode.Quest or FightMode.Tutorial:
                // This save comes before the purse is credited; the sequence started next saves
                // again once it has been added.
                Game.SaveGame();
                CoHelper.StartCo(lost ? IE_MissionFailed() : IE_MissionComplete(quest));
                break;
        }
    }

    /// <summary>Unlocks in the profile what the stage collected, and has the mentor point out what is new.</summary>
    public void UnlockEquipments()
    {
        foreach (var weapon in Stage.CollectedWeapons)
        {
            // The mentor hears of a weapon only when the unlock returns true. OnEnter clears the
            // mentor's queue, so what is still waiting there is dropped when the next fight
            // begins.
            if (Game.User.UnlockWeapon(weapon))
                Game.MentorSystem.QueueNewWeapon(weapon);
        }
        foreach (var drone in Stage.CollectedDrones)
        {
            if (Game.User.UnlockDrone(drone))
                Game.MentorSystem.QueueMentorDisplay(MentorPosType.NewDrone, drone);
        }
        foreach (var pod in Stage.CollectedEscapePods)
            Game.User.UnlockEscapePod(pod);
    }

    /// <summary>
    /// The choice falls back to the basic pod, not to an empty value.
    /// </summary>
    public void ConsumeEscapePod() => Game.User.equippedEscapePod = HeroId.BasicEscapePod;

    public void ConsumeDrones()
    {
        var slots = Game.User.SelectedHeroStatus.equippedDrones;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            // The slot's value is the key to the drone's status, so ownership is taken away before
            // the slot is emptied. A drone without a status loses only its slot.
            if (slots[slot] != DroneCategory.None)
                Game.User.GetDroneStatus(slots[slot])?.owned = false;
            slots[slot] = DroneCategory.None;
        }
    }

    private static void Announce(bool won, bool replacingMessage = true)
    {
        if (replacingMessage)
            Hide("MessageMenu", instantly: true);
        UIManager.ShowUiElementWithoutCooldown("MessageMenu", instantAction: true, userData: new UiMessageMenu.MenuParams
        {
            timeToHideInMs = EndMessageInMs,
            message = Localization.Get(won ? "MissionComplete" : "MissionFailed"),
            messageType = won ? UiMessageMenu.MessageType.MissionComplete : UiMessageMenu.MessageType.MissionFailed,
        });
        AudioService.PlaySound(won ? "mission_1" : "mission_0", fadeOutMusic: true);
    }

    private Steps IE_MissionComplete(Quest quest)
    {
        yield return Wait.For(DestroyEnemies(quest.showSlowMotion));
        Announce(won: true);
        yield return Wait.Seconds(4);

        Game.UpdateHeroHp(Hero.stats.health, QuestStatus.Success);
        // The sequence waits for this show before it unlocks and credits, so the menu is filled
        // while the profile still lacks the fight's gains.
        yield return Show<UiRewardMenu>("RewardMenu", menu =>
        {
            menu.Init(
                Stage.Inventory, Stage.CollectedWeapons, Stage.CollectedDrones, Stage.CollectedEscapePods,
                quest, QuestStatus.Success, Mode);
            TakeControlAway();
            VyrAchievements.OnQuestComplete(quest, Hero.heroId, FightMode.Quest);
        });
        Hide("InGameHud", instantly: true);
        UnlockEquipments();
        Game.User.AddToInventory(Stage.Inventory);
        Game.SaveGame();
    }

    private Steps IE_MissionFailed()
    {
        HaltFight(freezeCamera: true);
        yield return Wait.Seconds(1);

        Announce(won: false);
        Game.UpdateHeroHp(Hero.stats.health, QuestStatus.Failed);
        // A lost mission keeps its purse but not its finds: UnlockEquipments is not called here,
        // whereas a lost challenge or hell level reaches it through SettleRunLevel.
        Game.User.AddToInventory(Stage.Inventory);
        Game.SaveGame();
        yield return Wait.Seconds(2);

        yield return Show<UiFailRewardMenu>("FailRewardMenu", menu =>
        {
            menu.Init(Stage.Inventory, Quest);
            TakeControlAway();
            VyrAchievements.OnQuestFailed(Quest);
        });
        Hide("InGameHud", instantly: true);
    }

    private Steps IE_ChallengeLevelComplete()
    {
        yield return Wait.For(DestroyEnemies(inSlowMotion: true));
        Announce(won: true, replacingMessage: false);
        yield return Wait.Seconds(4);

        // The run keeps this hero for the next level. It is left paused below, and StartStage
        // unpauses a carried hero once that level is built.
        Game.ChallengeManager.SaveHero(Hero);
        SettleChallengeLevel();
        Hero.Pause(true);
        Game.ChallengeMode(true);
    }

    private Steps IE_ChallengeLevelFailed()
    {
        HaltFight(freezeCamera: false);
        yield return Wait.Seconds(1.5f);

        Announce(won: false, replacingMessage: false);
        yield return Wait.Seconds(4);

        // A lost level still credits its finds and income; only the hero is not saved.
        SettleChallengeLevel();
        Game.ChallengeMode(false);
    }

    private Steps IE_HellQuestComplete(Quest quest)
    {
        var run = Game.HellManager;
        Hero.Invincible = true;
        Stage.StopCountingDownReborn();
        run.MarkHellLevelPassed(quest.ID);
        Announce(won: true);
        yield return Wait.For(FadeHeroAway());

        run.SaveHero(Hero);
        // A stage started without a hero status leaves the one saved earlier in place.
        run.SavedHeroStatus = Stage.Param.heroStatus ?? run.SavedHeroStatus;
        run.SavedHeroId = Stage.Param.heroId;
        // OnExit reads this state to tell whether the run goes on, which decides the argument of
        // Stage.Release.
        if (!run.HasNext)
            run.State = HellManager.HellState.Completed;
        yield return ShowHellRewards();

        run.SavedRebornFromEscapeCount = Stage.RebornFromEscapePodCount;
        // Arcade stores false, so a revival used in this level is not recorded for later ones.
        run.SavedHasReborn = Stage.HasReborn && Mode != FightMode.Arcade;
        SettleHellLevel();
        // Undoes the fade from FadeHeroAway.
        Hero.ResetAlpha();
    }

    private Steps IE_HellQuestFailed()
    {
        HaltFight(freezeCamera: true);
        yield return Wait.Seconds(1.5f);

        Announce(won: false);
        Game.HellManager.State = HellManager.HellState.Failed;
        yield return Wait.Seconds(1.5f);

        yield return ShowHellRewards();
        SettleHellLevel();
    }

    /// <summary>
    /// The wait runs in scaled time: at 0.3, its one second takes about 3.3 real ones. The scale is
    /// reset only if it was changed here, while Escape stays off until OnExit.
    /// </summary>
    private Steps DestroyEnemies(bool inSlowMotion)
    {
        App.Input.EscEnabled = false;
        if (inSlowMotion)
            Time.Scale = WinTimeScale;
        Stage.KillAllEnemies();
        Stage.StopCountingDownReborn();
        Hero.Invincible = true;
        yield return Wait.Seconds(1);
        if (inSlowMotion)
            Time.Scale = 1;
    }

    /// <summary>
    /// Enemies die only after the hero has faded. The 1.5 seconds at a scale of 0.6 take 2.5 real
    /// ones. Speed and scale are reset at the end, before the caller saves the hero.
    /// </summary>
    private Steps FadeHeroAway()
    {
        Stage.PauseCamera(true);
        App.Input.EscEnabled = false;
        Time.Scale = HellWinTimeScale;
        Hero.SetSpeedMultiplier(HellWinHeroSpeed);
        yield return Hero.FadeOut();
        Stage.KillAllEnemies();
        yield return Wait.Seconds(1.5f);
        Hero.SetSpeedMultiplier(null);
        Time.Scale = 1;
    }

    /// <summary>
    /// On a loss the enemies are stopped, not killed. Ending the countdown keeps a pending rebirth
    /// from bringing a hero back into a fight already lost.
    /// </summary>
    private void HaltFight(bool freezeCamera)
    {
        Hide("InGameRewardMenu");
        Stage.StopAllEnemies();
        if (freezeCamera)
            Stage.PauseCamera(true);
        Stage.StopCountingDownReborn();
    }

    private void TakeControlAway()
    {
        // After a loss the hero may no longer exist, hence the check.
        if (Hero.Exists())
            Hero.FirePrimaryWeapon(fire: false, playEnd: false);
        App.Input.Enabled = false;
    }

    private Routine? ShowHellRewards()
    {
        // The banner may still be up: after a loss, only 1.5 of its 3 seconds have been waited
        // out.
        Hide("MessageMenu", instantly: true);
        return Show<UiHellRewardMenu>("HellRewardMenu", menu =>
        {
            menu.Init(Stage.Inventory, Stage.CollectedWeapons, Stage.CollectedDrones, Stage.CollectedEscapePods, Quest);
            Hide("InGameHud");
            TakeControlAway();
        });
    }

    private void SettleChallengeLevel()
    {
        var run = Game.ChallengeManager;
        run.AddToWeapons(Stage.CollectedWeapons);
        run.AddToDrones(Stage.CollectedDrones);
        run.AddToEscapePods(Stage.CollectedEscapePods);
        // SavedInventory must still be the purse credited so far; with the assignment below done
        // first, the purse would be deducted from itself and nothing credited.
        SettleRunLevel(run.SavedInventory);
        run.SavedInventory = Stage.Inventory;
    }

    private void SettleHellLevel()
    {
        SettleRunLevel(Game.HellManager.SavedInventory);
        Game.HellManager.SavedInventory = Stage.Inventory;
    }

    /// <summary>A run's purse travels from level to level, so only what was added to it in this one is credited.</summary>
    private void SettleRunLevel(Inventory alreadyCredited)
    {
        UnlockEquipments();
        // Deducting from a clone leaves the stage's purse whole, to be saved for the next level.
        // With 100 already credited and 130 in the purse, the profile gains 30.
        var income = Stage.Inventory.Clone();
        income.Deduct(alreadyCredited);
        Game.User.AddToInventory(income);
        Game.SaveGame();
    }
}
