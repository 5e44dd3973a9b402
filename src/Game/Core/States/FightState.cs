namespace Vyr;

/// <summary>Runs one fight: builds its stage, enters it behind a loading screen, steps it, and leaves it.</summary>
public sealed partial class FightState : AbstractGameState
{
    private const float StartInvincibilityInMs = 4000;

    private StageHero? savedHero;

    /// <summary>Kept after the fight, until the next one is prepared.</summary>
    [Transient] public FightStage Stage { get; private set; } = null!;

    [Transient] public Quest Quest { get; private set; } = null!;

    [Transient] public FightMode Mode { get; set; }

    [Transient] public UiInGameHud? Hud { get; private set; }

    /// <summary>True from the moment the player has control until the state is left.</summary>
    [Transient] public bool IsRunning { get; private set; }

    private static Game Game => App.Game;

    private StageHero Hero => Stage.Hero!;

    private bool IsRun => Mode is FightMode.Challenge or FightMode.Hell or FightMode.Arcade;

    /// <summary>Prepares the next fight. The new stage becomes the current one at once.</summary>
    public void Init(FightStateParams stateParam)
    {
        IsRunning = false;
        (Mode, Quest, savedHero) = (stateParam.mode, stateParam.quest, stateParam.savedHero);
        Stage = new FightStage(new GameStageParam
        {
            worldParam = new WorldParam { mapName = stateParam.mapName },
            heroId = stateParam.heroId,
            fightMode = Mode,
            bossPrefab = (Quest as ChallengeLevel)?.SelectedBoss,
            heroStatus = stateParam.heroStatus,
            inventory = stateParam.inventory,
            rebornFromEscapeCount = stateParam.rebornFromEscapeCount,
            hasReborn = stateParam.hasReborn,
            escapePod = stateParam.escapePodId,
        });
    }

    public override void EachPhysicsStep() => Stage.Step();

    /// <summary>The menus that the fight replaces go only once its loading screen is drawn over them.</summary>
    public override Steps? Cover(IGameState previous) => CoverWithLoadingScreen();

    protected override Steps OnEnter(IGameState previous)
    {
        Game.MentorSystem.ClearQueue();
        Quest.OnGameEnter();
        Subscribe();
        yield return null;
        // Building the level holds up a frame for a second or more, during which the last frame drawn stays on screen: that must
        // be the loading screen, not the title behind a skipped opening.
        yield return Wait.For(UIHelper.UntilLoadingDrawn());

        var loadStart = Time.Now;
        var carriedHero = IsRun && savedHero.Exists() ? savedHero : null;
        Resources.NoteRehearsals();
        yield return CoHelper.StartCo(Stage.Load(carriedHero));
        Resources.RehearseNoted();
        if (Stage.World.Failure is { } failure)
        {
            GiveUpLoading(failure);
            yield break;
        }
        StartStage(carriedHero);
        var warming = PrepareFirstFrames();
        yield return Wait.For(SpendLeastLoadingTime(loadStart, warming));
        SettleMemory();

        yield return Wait.For(RevealStage());
        BeginLevel();
    }

    protected override Steps OnExit(IGameState next)
    {
        IsRunning = false;
        EndNoCollectionBudget();
        DestroyLevelScript();
        yield return null;

        Unsubscribe();
        LevelContext.ClearRewards();
        Quest.OnGameExit();
        foreach (var screen in (string[])["InGameHud", "InGameRewardMenu", "DialogueMenu"])
            Hide(screen, instantly: true);
        yield return null;

        var runGoesOn = Game.ChallengeManager.HasStarted || Game.HellManager.State == HellManager.HellState.Started;
        Stage.Release(!runGoesOn);
        Stage.Hud?.ClearInGameReward();
        App.Input.Enabled = true;
        App.Input.EscEnabled = true;
        App.Input.IsHoldPrimaryWeapon = false;
    }

    private static void FilterSpawners()
    {
        var spawnMode = Game.ChallengeManager.SpawnMode;
        ObjectFilter.Enable("SPAWNER_NONE", spawnMode == ChallengeManager.SpawnType.none);
        ObjectFilter.Enable("SPAWNER_EASY", spawnMode == ChallengeManager.SpawnType.easySpawn);
        ObjectFilter.Enable("SPAWNER_HARD", spawnMode == ChallengeManager.SpawnType.hardSpawn);
    }

    /// <summary>A level that cannot be built must not leave the player on the loading screen.</summary>
    private static void GiveUpLoading(string failure)
    {
        Log.Error($"The level could not be built: {failure}");
        Game.ChallengeManager.Stop();
        Game.ChallengeManager.Reset();
        Game.HellManager.Stop();
        Game.PreFight(FightMode.Unknown, () =>
        {
            UIHelper.HideLoading();
            UIHelper.ShowAlert(Localization.Get("common.level.failed.to.load"), null);
        });
    }

    private void Subscribe()
    {
        Quest.OnStatusChanged += Quest_OnStatusChanged;
        Quest.OnTaskStatusChanged += QuestOnOnTaskStatusChanged;
        Stage.StageHeroChanged += StageOnStageHeroChanged;
        ForEachListener(Messages.Listen);
    }

    private void Unsubscribe()
    {
        Quest.OnStatusChanged -= Quest_OnStatusChanged;
        Quest.OnTaskStatusChanged -= QuestOnOnTaskStatusChanged;
        Stage.StageHeroChanged -= StageOnStageHeroChanged;
        ForEachListener(Messages.Unlisten);
    }

    private void ForEachListener(Action<string, Action<Message>, string?> apply)
    {
        apply(MessageNames.PLAYER_KILLED, PlayerKilled, null);
        apply(MessageNames.VIDEO_COMPLETE, HandleVideoCompleteRebornFromDeath, PlayAdReason.REBORN_FROM_DEATH);
        apply(MessageNames.VIDEO_CLOSED, HandleVideoClosedRebornFromDeath, PlayAdReason.REBORN_FROM_DEATH);
        apply(MessageNames.VIDEO_FAILED, HandleVideoFailedRebornFromDeath, PlayAdReason.REBORN_FROM_DEATH);
    }

    private Steps CoverWithLoadingScreen()
    {
        ShowLoadingScreen();
        yield return Wait.For(UIHelper.UntilLoadingDrawn());
    }

    private void ShowLoadingScreen()
    {
        var text = Mode is FightMode.Hell or FightMode.Arcade ? Game.HellManager.FormatQuestMessage() : $"{Quest.name}";
        if (Mode == FightMode.Arcade)
            UIHelper.ShowArcadeLoading(Game.HellManager.CurrentHellLevelSet.GetLevelSetName(), text);
        else if (Mode != FightMode.Unknown)
            UIHelper.ShowFightLoading(Mode, text, Quest.levelBg ?? Quest.previewImage);
    }

    private void StartStage(StageHero? carriedHero)
    {
        if (Mode == FightMode.Challenge)
            FilterSpawners();
        Stage.Start();
        if (carriedHero is not null)
        {
            carriedHero.AddToStage(Stage);
            carriedHero.UpdateCameraAnchor();
            carriedHero.Pause(false);
            carriedHero.ReEnter();
        }
        if (Mode == FightMode.Challenge)
            Hero.EnsureInvincible(); // The plain flag would end with the first dash or shield.
        else
            Hero.PlayInvincible(StartInvincibilityInMs);
        ZLogger.Log("GAME LOADED");
    }

    /// <summary>
    /// The HUD gets ready unseen under the camera's entry and shows in the frame that the entry ends, so that the level never
    /// stands without it for the frames that a show takes.
    /// </summary>
    private Steps RevealStage()
    {
        UIHelper.HideLoading();
        AudioService.PlayMusic(Stage.World.Config.bmg);
        var entry = CoHelper.StartCo(EnterThenRevealHud());
        yield return Show<UiInGameHud>("InGameHud", hud => VeilOf(Hud = hud).Enabled = entry.IsRunning);
        yield return entry;
        while (Hud is not { IsInited: true })
            yield return null;
        yield return null;
    }

    private Steps EnterThenRevealHud()
    {
        yield return Wait.For(Stage.Camera.EnterFx());
        if (Hud is not null)
            VeilOf(Hud).Enabled = false;
    }

    /// <summary>What keeps the HUD unseen and out of reach, made the first time that it is needed.</summary>
    private static CanvasGroup VeilOf(UiInGameHud hud)
    {
        var veil = hud.Get<CanvasGroup>() ?? hud.SceneObject.Add(new CanvasGroup());
        (veil.Alpha, veil.Interactable, veil.BlocksPointer) = (0, false, false);
        return veil;
    }

    private void BeginLevel()
    {
        ZLogger.Log("InGameHud READY");
        Stage.Hud = Hud;
        Stage.World.SetStateMachineContext(new LevelContext { quest = Quest, stage = Stage, hud = Hud! });
        Stage.World.NotifyStateMachineEvent(GameLevelEvent.LEVEL_READY);
        ZLogger.Log("LEVEL READY");
        Stage.StartPlayerInput();
        IsRunning = true;
        ZLogger.Log("GAME STARTED");
    }

    private void DestroyLevelScript()
    {
        if (Stage.World.StateMachine.IfExists() is { } script)
            script.SceneObject.Destroy();
    }

    private void Quest_OnStatusChanged(QuestStatus before, Quest quest)
    {
        if (quest.status is QuestStatus.Success or QuestStatus.Failed)
            OnMissionComplete(quest);
    }

    /// <summary>Deferred, so that whatever changed the task has finished its frame before the script hears of it.</summary>
    private void QuestOnOnTaskStatusChanged(TaskStatus before, Task task, Quest quest)
    {
        var wasActivated = task.status == TaskStatus.Active;
        CoHelper.NextFrame(() =>
        {
            if (!Stage.World.StateMachine.Exists())
                return;
            if (wasActivated)
            {
                Stage.World.NotifyStateMachineEvent(GameLevelEvent.TASK_ACTIVATED, task.key);
            }
            else if (task.status == TaskStatus.Completed)
            {
                Stage.World.NotifyStateMachineEvent(GameLevelEvent.TASK_COMPLETED, task.key);
                if (task.inGameReward)
                    Stage.Hud?.UpdateInGameReward(task.key);
            }
        });
    }

    private void StageOnStageHeroChanged(StageHero hero) => CoHelper.NextFrame(() =>
    {
        Stage.Hud?.ReloadHero();
        if (!hero.heroId.IsEscapePod())
            return;

        if (Stage.CanRebornFromEscapePod)
            Stage.CountDownHeroRebornTime();
        else
            LevelContext.ShowWarning("hud.rebuilds.spent"); // no countdown comes up, so say why
    });

    private static Routine? Show<TMenu>(string elementName, Action<TMenu> whenShown) where TMenu : Component =>
        UIManager.ShowUiElementWithoutCooldown(
            elementName, instantAction: true, callback: element => whenShown(element.Require<TMenu>()));
}
