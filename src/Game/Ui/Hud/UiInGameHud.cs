namespace Vyr;

/// <summary>The screen over a fight. It keeps no state of the game, and passes each change on to one of its widgets.</summary>
public sealed partial class UiInGameHud : UiBaseMenu
{
    private const float BannerTimeInMs = 3000;

    public UiPlayerHpBar uiHp = null!;
    public ImageSpriteSelector uiHpBackSelector = null!;
    public UiChargeControl chargeButton = null!;
    public Image chargeOkAni = null!;
    public Image uiChargeProgress = null!;
    public UiPlayerIcon uiPlayerIcon = null!;
    public UiPlayerIcon uiEvaIcon = null!;
    public UiAirSupportControl uiAirSupport = null!;
    public UiInGameRewardControl uiInGameReward = null!;
    public UiSimpleBossHp uiEnemyBossHp = null!;
    public UiTaskList uiTaskList = null!;
    public UiInventory uiInventory = null!;
    public UiCurrentWeapons uiCurrentWeapons = null!;
    public UiWeaponInventory mainWeaponInventory = null!;

    /// <summary>Shown only while the hero sits in an escape pod.</summary>
    public Image playerMask = null!;
    public UiMiniMap miniMap = null!;
    public UiCountdown countdown = null!;
    public UiRadio radio = null!;
    public UiMainShootJoystick shootJoyStick = null!;
    public UiMainWeaponControl mainWeaponAutoSwitch = null!;
    public Button subWeaponSwitch = null!;
    public UiMovementJoyStickContainer movementJoyStickContainer = null!;
    public Button rebornButton = null!;
    public UiRebornCountdown rebornCountdown = null!;

    private FightStage stage = null!;
    private Quest? quest;
    private SceneObject[]? topColumn;

    public UiCountdown Countdown => countdown;

    /// <summary>
    /// The lowest edge, in canvas units, of the clocks, the offer to rebuild and the radio that stand at the top of the view now,
    /// or infinity while none does.
    /// </summary>
    public float TopColumnFloor()
    {
        topColumn ??= [countdown.SceneObject, rebornCountdown.SceneObject, rebornButton.SceneObject, radio.SceneObject];
        var floor = float.PositiveInfinity;
        foreach (var part in topColumn)
        {
            if (part.IsActive && part.Get<CanvasGroup>() is not { Alpha: <= 0 })
                floor = MathF.Min(floor, UiRect.Of(part).WorldBounds.Min.Y);
        }
        return floor;
    }

    /// <summary>Restarts the countdown, which sends <c>COUNTDOWN_END</c> with the event key when it runs out.</summary>
    public void ShowCountdown(bool show, string key, int time, string? eventKey)
    {
        countdown.SceneObject.SetActive(false);
        (countdown.Key, countdown.Time, countdown.EventKey) = (key, time, eventKey);
        countdown.SceneObject.SetActive(show);
    }

    public void UpdateAutoAim()
    {
        shootJoyStick.Init();
        shootJoyStick.Toggle(!App.Game.JoystickAutoAim);
        mainWeaponAutoSwitch.Toggle(App.Game.JoystickAutoAim);
    }

    public void UpdateLeftJoystick()
    {
        movementJoyStickContainer.Init();
        movementJoyStickContainer.EnableDynamicJoystick(App.Game.EnableDynamicJoystick);
    }

    /// <summary>Nothing needs doing: the setting is read each time the charge fills.</summary>
    public void UpdateAutoReleaseCharge()
    {
    }

    public void UpdateInGameReward(string taskKey) => uiInGameReward.UpdateTask(taskKey);

    public void ClearInGameReward() => uiInGameReward.ClearInGameReward();

    /// <summary>Not before the fight has begun, when the level's opening, as a briefing that holds it, is still to come.</summary>
    public void BIND_OnClickPause()
    {
        if (quest?.status == QuestStatus.Started && App.Game.fightState.IsRunning
            && UIManager.ShowUiElement("PauseMenu", false, null, null) is not null)
        {
            stage.Pause(true, true, true);
        }
    }

    public void BIND_OnClickReborn()
    {
        if (App.AdProvider.ShowRewardAd(PlayAdReason.REBORN_FROM_ESCAPE_POD))
        {
            stage.Pause(true, true, true);
        }
    }

    public override bool OnInputEvent(InputEvent inputEvent)
    {
        bool pauses = inputEvent.type is InputEventType.Sumbit or InputEventType.Cancel;
        if (pauses)
        {
            BIND_OnClickPause();
        }

        return pauses;
    }

    // Once the mission is lost, a video that ends late changes nothing.
    protected override void OnAwake() => new VideoResults(
        PlayAdReason.REBORN_FROM_ESCAPE_POD, VideoLog.Loud, HandleVideoClosed, HandleVideoFailed,
        () => quest?.status != QuestStatus.Failed).Listen();

    protected override void OnMenuActive(object userData)
    {
        stage = App.Game.Stage;
        quest = App.Game.fightState.Quest;
        stage.Inventory.ItemAdded += uiInventory.AddItem;
        stage.HeroRebornCountDownStarted += OnRebornCountDown;
        quest?.OnTaskStatusChanged += OnTaskStatusChanged;
        if (quest is not null)
            uiTaskList.Init(quest);
        uiEnemyBossHp.Init();
        uiInGameReward.InitUiInGameRewardControl();
        uiInventory.Init(stage.Inventory);
        rebornCountdown.Init();
        countdown.SceneObject.SetActive(false);
        mainWeaponAutoSwitch.Init();
        ReloadHero();
        InitMiniMap(stage.World);
        UpdateAutoAim();
        UpdateLeftJoystick();
    }

    protected override void OnOutEnd()
    {
        stage.Inventory.ItemAdded -= uiInventory.AddItem;
        stage.HeroRebornCountDownStarted -= OnRebornCountDown;
        quest?.OnTaskStatusChanged -= OnTaskStatusChanged;
        ReleaseHero();
        uiEnemyBossHp.Release();
        uiTaskList.Release();
        miniMap.Release();
        uiCurrentWeapons.Release();
        rebornCountdown.Stop();
    }

    private static void OnTaskStatusChanged(TaskStatus before, Task task, Quest owner)
    {
        if (task.status != TaskStatus.Completed || !task.notifyMessage)
        {
            return;
        }

        var banner = new UiMessageMenu.MenuParams
        {
            message = Localization.Format("common.message.task.completed", task.GetStatusMessage()),
            timeToHideInMs = BannerTimeInMs,
            messageType = UiMessageMenu.MessageType.TaskComplete,
        };

        // Not a tap, so no cooldown; and news that arrives while another banner is up follows it.
        UiMessageMenu.ShowOrQueue(banner);
    }

    private void InitMiniMap(World world)
    {
        if (world.MapTexture is not { } map)
        {
            miniMap.Hide();
            return;
        }

        miniMap.Init(map, world.Config.miniMapFloor);
        miniMap.InitFOW(world.Config.enableFogOfWar ? stage.Camera.GetFOW() : null);
    }

    private void OnRebornCountDown(bool started)
    {
        if (started)
        {
            rebornCountdown.Play();
            return;
        }

        rebornCountdown.Stop();
        rebornButton.SceneObject.SetActive(false);
    }

    // The level's script resumes the stage when it hears of the rebirth.
    private void HandleVideoClosed()
    {
        stage.StopCountingDownReborn();
        if (stage.Hero.Exists())
        {
            stage.RebornFromEscapePod();
        }
    }

    private void HandleVideoFailed()
    {
        stage.Pause(false, true, true);
        VideoResults.ShowSkippedNotice();
    }
}
