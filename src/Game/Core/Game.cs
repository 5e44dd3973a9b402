namespace Vyr;

/// <summary>The game root: the state machine, the ways between its states, and the current profile.</summary>
public sealed partial class Game : Component
{
    public static readonly CamereHeight[] CAMEA_HEIGHTS =
    [
        new("settings.graphics.cameraheight.normal", 5.4f),
        new("settings.graphics.cameraheight.high", 6.75f),
    ];

    private const int HpAfterLoss = 3;
    private const int HpRegainedByWin = 2;

    public AmmoFactory ammoFactory = null!;
    public DroneItemFactory droneItemFactory = null!;
    public FightState fightState = null!;
    public MainMenuState mainMenuState = null!;
    public PreFightState preFightState = null!;
    public ChallengeModeState challengeModeState = null!;
    public HellModeState hellModeState = null!;
    [Transient] public readonly GameUserManager userManager = new();

    [Authored] private AudioController audioControllerPrefab = null!;
    [Authored] private IconRegistry iconRegistry = null!;
    [Authored] private GlobalAssetDB assetDb = null!;
    [Authored] private AbstractGameState initialState = null!;
    [Authored] private NullState nullState = null!;

    private int runningTransitions;
    private bool quited;

    public static CamereHeight[] AllCameraHeights => CAMEA_HEIGHTS;

    [Transient] public IGameState CurrentState { get; private set; } = null!;

    [Transient] public IconRegistry IconRegistry { get; private set; } = null!;

    [Transient] public AudioController AudioController { get; private set; } = null!;

    public GlobalAssetDB AssetDb => assetDb;

    /// <summary>The stage of the running fight, and afterwards still that of the last one; null before the first.</summary>
    public FightStage Stage => fightState.Stage;

    public bool IsInFight => ReferenceEquals(CurrentState, fightState);

    public bool IsChangingState => runningTransitions > 0;

    /// <summary>The current profile. There is none until a game is started or loaded.</summary>
    public GameUser User => userManager.CurrentUser!;

    public bool JoystickAutoAim => Setting(GameSettingKeys.joystick_auto_aim) == GameConsts.AUTO_AIM;

    public bool ManualAim => Setting(GameSettingKeys.joystick_auto_aim) == GameConsts.MANUAL_AIM;

    public bool NeedAutoAim => JoystickAutoAim || !App.Input.IsMovingRightStick;

    public bool EnableDynamicJoystick => Setting(GameSettingKeys.left_joystick_type) == 0;

    public bool AutoReleaseCharge => Setting(GameSettingKeys.auto_release_charge) == 0;

    public bool PixelPerfect => false;

    public float GetCameraSize() => CAMEA_HEIGHTS[1].size;

    /// <summary>Transitions are neither queued nor guarded: ask for the next only when this one has finished.</summary>
    public void ToState(IGameState next) => CoHelper.StartCo(Transition(next));

    public void ReEnter() => ToState(CurrentState);

    public void MainMenu() => ToState(mainMenuState);

    public void PreFight(FightMode fromMode, Action? callback = null)
    {
        preFightState.fromMode = fromMode;
        preFightState.enterCallback = callback;
        ToState(preFightState);
    }

    public void Fight(FightStateParams stateParam)
    {
        fightState.Init(stateParam);
        ToState(fightState);
    }

    public void ChallengeMode(bool isComlete)
    {
        challengeModeState.IsChallengeComlete = isComlete;
        challengeModeState.heroId = User.heroStatusStore.selectedHeroId;
        ToState(challengeModeState);
    }

    public void HellMode(bool surivalMode)
    {
        HellManager.IsSurvivalMode = surivalMode;
        HellManager.Mode = FightMode.Hell;
        ToState(hellModeState);
    }

    public void ArcadeMode()
    {
        // A run comes through here between its levels, and must stay in its own set.
        if (!HellManager.IsStarted)
            HellManager.CurrentLevelSetIndex = 0;
        HellManager.IsSurvivalMode = false;
        HellManager.Mode = FightMode.Arcade;
        ToState(hellModeState);
    }

    public void Release()
    {
        challengeManager?.Release();
        hellManager?.Release();
        ToState(nullState);
    }

    public void NewGame(int userIndex, string userName) => userManager.AddNewUser(userIndex, userName);

    public bool LoadGame(int userIndex) => userManager.SetCurrentUser(userIndex);

    public void SaveGame()
    {
        if (!quited)
            userManager.SaveCurrentUser();
    }

    /// <summary>From now on nothing is saved.</summary>
    public void Quit() => quited = true;

    /// <summary>The title's start button: goes on with the first profile, or begins a new one.</summary>
    public void StartGame()
    {
        var index = userManager.GetFirstUserIndex();
        if (index < 0)
        {
            NewGame(0, "user0");
            Opening();
        }
        else if (LoadGame(index))
        {
            PreFight(FightMode.Unknown);
        }
        else
        {
            UIHelper.ShowAlert("This user record is created by a newer version of Qtx, can not be opened by this client.", null);
        }
    }

    public void Opening()
    {
        App.Input.EscEnabled = false;
        App.AdProvider.CheckRewardAdLoaded();
        // The story is read for half a minute or more: the first fight's code compiles behind it, not behind its loading screen.
        _ = FightState.CompileFightCode();
        CutSceneManager.ShowCutScene("cutscene_opening", () =>
        {
            FirstFight();
            App.Input.EscEnabled = true;
        });
    }

    public void FirstFight()
    {
        QuestManager.SelectedQuestId = GameConsts.FIRST_FIGHT_QUEST_ID;
        Fight(FightStateParams.ForMission(QuestManager.SelectedQuest!, User));
    }

    /// <summary>Writes the health that a fight ended with back to the selected hero.</summary>
    public void UpdateHeroHp(Attribute healthInFight, QuestStatus status)
    {
        var hp = User.SelectedHeroStatus.hp;
        var extraHp = User.heroStatusStore.extraHp;
        if (status == QuestStatus.Failed)
        {
            hp.Set(HpAfterLoss);
            extraHp.Set(0);
            return;
        }
        healthInFight.Add(HpRegainedByWin);
        hp.Set(MathF.Min(healthInFight.Current, hp.Max));
        extraHp.Set(MathF.Max(healthInFight.Current - hp.Max, 0));
    }

    /// <summary>Stops scaled time for some real seconds.</summary>
    public void Pause(float freezeTime)
    {
        Time.Scale = 0;
        StartRoutine(CoHelper.IE_WaitAndDo(Wait.RealSeconds(freezeTime), Resume));
    }

    public void Resume() => Time.Scale = 1;

    /// <summary>Shows an exception to the player and quits, unless a script raised it. Not attached to the log.</summary>
    public void ApplicationOnLogMessageReceived(string logString, string stackTrace, LogLevel type)
    {
        var isException = type == LogLevel.Error && stackTrace.Length > 0;
        if (isException && !stackTrace.Contains($"{typeof(Script).FullName}.", StringComparison.Ordinal))
            UIHelper.ShowErrorDialog(logString, stackTrace, App.QuitWithoutAsking);
    }

    protected override void WhenCreated()
    {
        ZLogger.Log("Game:Awake:BEGIN");
        AudioController = audioControllerPrefab.Instantiate();
        IconRegistry = iconRegistry.Copy();
        CurrentState = nullState;
        GameConsts.Init();
        ZLogger.Log("Game:Awake:END");
    }

    protected override void WhenStarted() => StartRoutine(EnterInitialState());

    protected override void EachFrame() => CurrentState.EachFrame();

    protected override void EachPhysicsStep() => CurrentState.EachPhysicsStep();

    private static int Setting(string key) => GameSettings.instance.GetInt(key);

    private Steps EnterInitialState()
    {
        userManager.Init();
        ZLogger.Log("Game:Start:BEGIN");
        while (!App.IsReady)
            yield return null;
        ToState(initialState);
        ZLogger.Log("Game:Start:END");
    }

    private Steps Transition(IGameState next)
    {
        var previous = CurrentState;
        runningTransitions++;
        if (next.Cover(previous) is { } cover)
            yield return CoHelper.StartCo(cover);
        yield return CoHelper.StartCo(previous.Exit(next));
        CurrentState = next;
        yield return CoHelper.StartCo(next.Enter(previous));
        runningTransitions--;
    }

    /// <summary>A choice of the camera-height setting: its term, and half the view's height in world units.</summary>
    public sealed record CamereHeight(string label, float size);
}
