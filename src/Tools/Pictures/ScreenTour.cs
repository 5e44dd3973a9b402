/*
 * Reaches a screen by a chain of steps, looked up in Stops by name and started by Visit. Every
 * step goes through Do, which acts and then lets the game run, so that the next step finds the
 * menu or stage that the last one brought up. The tour itself holds only the driver; progress
 * lives in App.Game and UIManager, which the steps change directly. Longer ways build on shorter
 * ones: Equipment and Upgrades start from Veteran, and Veteran from Hub. Flaws is asked
 * afterwards, while the screen is still up.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tools.Pictures;

/// <summary>
/// The way to every screen of the running game. A stop is named after its element, and after a dash its variant.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>
    /// Put in place of the first quest's own map by Fight.
    /// </summary>
    private const string Arena = "Levels/GreenField";

    private readonly GameDriver driver;

    private ScreenTour(GameDriver driver) => this.driver = driver;

    /// <summary>
    /// The keys serve as picture names too, and ScreenSection goes through all of them, so a new
    /// entry is drawn without further work. The delegates run only on a visit; building the table
    /// needs no running game.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<ScreenTour>> Stops { get; } = new Dictionary<string, Action<ScreenTour>>
    {
        ["MainMenu"] = tour => tour.Title(),
        ["UserListMenu"] = tour => tour.Title().Show("UserListMenu"),
        ["NewUserMenu"] = tour => tour.Title().Show("NewUserMenu", 3),
        ["SettingsMenu"] = tour => tour.Title().Show("SettingsMenu"),
        ["ControlsMenu"] = tour => tour.Title().Show("ControlsMenu"),
        ["CreditsMenu"] = tour => tour.Title().Show("CreditsMenu"),
        ["MessageDialog"] = tour => tour.Hub().Do(() => Menu<UiBastionMenu>().BIND_OnClickBack()),
        ["BlockingDialog"] = tour => tour.Title().Do(() =>
            UIHelper.ShowBlockingDialog(Localization.Get("common.update.found.you.have.to.update"), null)),
        ["ErrorDialog"] = tour =>
            tour.Title().Do(() => UIHelper.ShowErrorDialog("An example of an error.", Environment.StackTrace)),
        ["ToasterMessage"] = tour => tour.Hub().Do(() => UIHelper.ShowToasterMessage(
            Localization.Get("common.skipping.video.will.not.get.reward"), App.Game.AssetDb.adSkippedIcon, 3)),
        ["AchievementMenu"] = tour => tour.Hub().Show("AchievementMenu", App.Game.Achievements.GetById("ACHIEVEMENT_FLAWLESS")),
        ["GeneralLoadingMenu"] = tour => tour.Do(UIHelper.ShowGeneralLoading),
        ["MissionLoadingMenu"] = tour =>
            tour.Do(() => UIHelper.ShowFightLoading(FightMode.Quest, $"{FirstQuest}", FirstQuest.levelBg)),
        ["LoadingMenu"] = tour => tour.Hub().Do(() => UIHelper.ShowFightLoading(FightMode.Hell, $"{FirstQuest}", null)),
        ["ArcadeLoadingMenu"] = tour =>
            tour.Do(() => UIHelper.ShowArcadeLoading(Localization.Get("common.arcade.mode"), $"{FirstQuest}")),

        ["BastionMenu"] = tour => tour.Hub(),
        ["BastionMenu-locked"] = tour => tour.Do(tour.driver.EnterHub),
        ["MissionMenu"] = tour => tour.Veteran().Show("MissionMenu"),
        ["EquipmentMenu"] = tour => tour.Equipment(),
        ["CommonSelectionDialog-hero"] = tour => tour.Equipment().Do(() => Part<UiHeroPane>().BIND_OnClicked()),
        ["CommonSelectionDialog-melee"] = tour => tour.Equipment().Do(() => Part<UiMeleeSkill>().BIND_MeleeClicked()),
        ["CommonSelectionDialog-air"] = tour => tour.Equipment().Do(() => Part<UiAirSupport>().BIND_Clicked()),
        ["ScrolledCommonSelectionDialog"] = tour => tour.Equipment().Do(() =>
            Menu<UiEquipmentMenu>().GetAllInChildren<UiWeaponList>()[^1]
                .GetInChildren<UiWeapon>()!.GetInChildren<Button>()!.OnSubmit()),
        ["DroneSelectionDialog"] = tour => tour.Equipment().Do(() => Part<UiDrone>().BIND_OnWeaponSelected()),
        ["EscapePodPurchaseDialog"] = tour => tour.Equipment().Do(() => Part<UiEscapePod>().BIND_Clicked()),
        ["UpgradesMenu"] = tour => tour.Upgrades(0),
        ["TabUpgrades_MainWeapon"] = tour => tour.Upgrades(1).Tab(0),
        ["TabUpgrades_SecondaryWeapon"] = tour => tour.Upgrades(1),
        ["TabUpgrades_Hero"] = tour => tour.Upgrades(2),
        ["TabUpgrades_Exchange"] = tour => tour.Upgrades(3),
        ["ChallengeModeMenu"] = tour => tour.Challenge(),
        ["ChallengeModeMenu-won"] = tour => tour.ChallengeFight().Do(CollectEquipment).End(won: true, "ChallengeModeMenu"),
        ["ChallengeModeMenu-lost"] = tour => tour.ChallengeFight().End(won: false, "ChallengeModeMenu"),
        ["HellModeMenu-arcade"] = tour => tour.Hub().Do(App.Game.ArcadeMode),
        ["SelectHellLevelSetPane"] = tour => tour.Hub().Do(() => App.Game.HellMode(false)),
        ["SelectHellHeroPane"] = tour => tour.Survival(),
        ["HellEscapePodPane"] = tour => tour.Survival(),

        ["InGameHud"] = tour => tour.Fight(),
        ["InGameHud-busy"] = tour => tour.Fight().Busy(),
        ["InGameHud-pod"] = tour => tour.Fight().Do(() => App.Game.Stage.Hero!.Die(), 2),
        ["PauseMenu"] = tour => tour.Fight().Do(() => tour.driver.Host.Press(Key.Escape)),
        ["DialogueMenu"] = tour => tour.Fight().Do(() => DialogueManager.ShowDialogueAndWait("prologue", "welcome"), 4),
        ["DialogueMenu-question"] = tour => tour.Fight().Do(() => DialogueManager.ShowDialogueConfirm("prologue", "ready"), 4),
        ["GuideMenu"] = tour => tour.Fight().Do(() =>
            App.Game.GuideManager.ShowClickGuide(
                GuideManager.GuideTargetTypes.MeleeKey, new Vector2(-80, 80), 600, true, false), 0.65f),
        ["MessageMenu"] = tour => tour.Fight().Show("MessageMenu", new UiMessageMenu.MenuParams
        {
            message = Localization.Get("MissionComplete"),
            messageType = UiMessageMenu.MessageType.MissionComplete,
            timeToHideInMs = 3000,
        }),
        ["InGameRewardMenu"] = tour => tour.Fight().Do(() => LevelContext.ShowInGameReward(Supplies(3), "")),
        ["AdBoxRewardMenu"] = tour => tour.Fight().Show("AdBoxRewardMenu", Supplies(4)),
        ["WatchAdToRebornDialog"] = tour => tour.Fight().Show("WatchAdToRebornDialog", Revival),
        ["ArcadeWatchAdToRebornDialog"] = tour => tour.Fight().Show("ArcadeWatchAdToRebornDialog", Revival),
        ["RewardMenu"] = tour => tour.Fight().End(won: true, "RewardMenu"),
        ["RewardMenu-finds"] = tour => tour.Fight().Do(CollectEquipment).End(won: true, "RewardMenu"),
        ["FailRewardMenu"] = tour => tour.Fight().End(won: false, "FailRewardMenu"),
        ["UnlockLevelMenu"] = tour => tour.Hub().Show("UnlockLevelMenu").Do(() =>
            Menu<UiUnlockLevelMenu>().Init(App.Game.QuestManager.Quests.Last(quest => quest.unlockLevelCosts.Count > 0))),
        ["HellRewardMenu"] = tour => tour.Hell().End(won: true, "HellRewardMenu"),

        ["CutScene-opening"] = tour => tour.Do(() => CutSceneManager.ShowCutScene("cutscene_opening", null), 7),
        ["CutScene-ending"] = tour => tour.Do(() => CutSceneManager.ShowCutScene("cutscene_ending", null), 7),
    };

    /// <summary>
    /// Looked up at each use, so it follows the current game. It must not be read before the game
    /// is there.
    /// </summary>
    private static Quest FirstQuest => App.Game.QuestManager.GetQuestById(GameConsts.FIRST_FIGHT_QUEST_ID)!;

    private static UiWatchAdRebornDialog.MenuParams Revival => new() { reason = PlayAdReason.REBORN_FROM_DEATH };

    /// <summary>Boots the game in a language and goes to a stop.</summary>
    public static void Visit(GameDriver driver, string stop, int language)
    {
        driver.EnsureProfile();
        // Set before the tour runs its first frames, so that what the steps open comes up in this
        // language.
        GameSettings.instance.SetInt("language", language);
        // The empty action gives the game a second to run before the stop's first action. A name
        // that is not in Stops throws before that second is spent.
        Stops[stop](new ScreenTour(driver).Do(() => { }));
    }

    /// <summary>
    /// What is wrong with the texts on the screen: those that spill out of their place, and terms without a text.
    /// </summary>
    public static IEnumerable<string> Flaws()
    {
        // The labels are read while the caller enumerates, so the result has to be consumed before
        // the screen changes. Disabled labels are passed over.
        foreach (var label in UIManager.GetUiContainer().GetAllInChildren<Label>().Where(label => label.Enabled))
        {
            // A label that is empty and has no term is meant to be empty and is not reported. One
            // with a term but no text is reported for that alone, since an empty text cannot
            // spill.
            if (label.Text.Length == 0 && label.Term.Length > 0)
                yield return $"{label} has no text for '{label.Term}'.";
            else if (label.Text.Length > 0 && label.Overflows)
                yield return $"{label} has no room for '{label.Text}'.";
        }
    }

    /// <summary>
    /// Searches the whole stack, so the menu may lie beneath another one. Single throws if it is
    /// missing or there twice, which stops a tour that has lost its way.
    /// </summary>
    private static T Menu<T>()
        where T : UiBaseMenu => UIManager.MenuStack.OfType<T>().Single();

    /// <summary>
    /// Looks only inside the top menu, unlike Menu. The step before must have opened the menu that
    /// holds the part, or the caller gets null.
    /// </summary>
    private static T Part<T>()
        where T : class => UIManager.TopMenu!.GetInChildren<T>()!;

    /// <summary>
    /// Takes the items from the loaded templates without placing them in the stage. If the folder
    /// has fewer than count, the array is shorter.
    /// </summary>
    private static StageItem[] Supplies(int count) =>
        [.. Resources.List("Items/Drone").Take(count).Select(path => Resources.Load<SceneObject>(path).Require<StageItem>())];

    /// <summary>
    /// Writes to the stage of the current fight, so it belongs after the fight has begun and before
    /// End, which closes the quest.
    /// </summary>
    private static void CollectEquipment()
    {
        App.Game.Stage.CollectedWeapons.UnionWith([WeaponType.OShot, WeaponType.CationCannon, WeaponType.ShotGun]);
        App.Game.Stage.CollectedDrones.Add(DroneCategory.LazerDisc);
        App.Game.Stage.CollectedEscapePods.Add(HeroId.RocketPod);
    }

    /// <summary>A HUD with all of its widgets in use.</summary>
    private ScreenTour Busy() => Do(() =>
    {
        // All of this happens in a single step, so the widgets share the one second that follows.
        var (stage, hero) = (App.Game.Stage, App.Game.Stage.Hero!);
        hero.Invincible = false;
        hero.Stats.health.Add(1, 3);
        hero.AddCharge(hero.Stats.charge.Max);
        hero.WeaponSystem.AddPrimaryConsumableWeaopn(WeaponType.ShotGun, 120, 2);
        foreach (var weapon in (WeaponType[])[WeaponType.OShot, WeaponType.CationCannon, WeaponType.Grenade])
            hero.WeaponSystem.AddConsumableWeaopn(weapon, 12, 0);
        stage.Inventory.AddItem(InventoryItemType.CopperCoin, 1280);
        stage.Hud!.BIND_OnClickSwapSub();
        stage.Hud.UpdateInGameReward("supplies");
        stage.Hud.ShowCountdown(true, "hud.rebuild", 90, null);
        var elite = Resources.Load<SceneObject>("Enemies/GreatTank/1")
            .Instantiate(hero.Location + new Vector2(8, 2)).Require<EnemyStageActor>();
        elite.showHpBar = true;
        // A third of the maximum leaves the elite alive with a bar that is visibly not full.
        elite.ApplyDamage(DamageType.Physical, elite.Health.Max / 3);
    });

    /// <summary>
    /// Runs the action at once, then the game for the given time. It returns the same tour, so a
    /// chain runs from left to right. Pass more seconds where a screen needs longer to appear, as
    /// the cut scenes do with 7.
    /// </summary>
    private ScreenTour Do(Action action, float seconds = 1)
    {
        action();
        driver.Host.StepSeconds(seconds);
        return this;
    }

    /// <summary>
    /// Arguments in a chain are evaluated after the steps before them, so userData may read what
    /// those steps have set up, as Supplies does after Fight.
    /// </summary>
    private ScreenTour Show(string element, object? userData = null) =>
        Do(() => UIManager.ShowUiElementWithoutCooldown(element, userData: userData));

    /// <summary>
    /// Adds two games, one under a Latin and one under a Chinese name, so that both scripts are
    /// seen. The top menu was open before they existed, hence OnRestore comes last.
    /// </summary>
    private ScreenTour Title() => Do(() =>
    {
        App.Game.NewGame(1, "Maximiliana WW");
        App.Game.NewGame(6, "新兵小王");
        UIManager.TopMenu!.OnRestore();
    });

    /// <summary>The hub of a profile that has money and every kind of run open.</summary>
    private ScreenTour Hub() => Do(() =>
    {
        // Unlocking and money come before EnterHub, so the hub opens with them. The stop
        // BastionMenu-locked enters without either.
        App.Game.UnlockSystem.UnlockAll();
        foreach (var currency in Enum.GetValues<InventoryItemType>())
            App.Game.User.inventory.AddItem(currency, 24680 >> (3 * (int)currency));
        driver.EnterHub();
    });

    private ScreenTour Challenge() => Veteran().Do(() =>
    {
        // Veteran opens just the first three quests; here the rest follow before the mode is
        // entered.
        App.Game.QuestManager.Quests.ForEach(quest => quest.isActive = true);
        App.Game.ChallengeMode(true);
    });

    /// <summary>
    /// The click and the wait are separate steps. The second ends only once the fight is running,
    /// so that CollectEquipment and End find its stage.
    /// </summary>
    private ScreenTour ChallengeFight() => Challenge()
        .Do(() => Menu<UiChallengeModeMenu>().BIND_OnClickGoFight())
        .Do(() => driver.RunUntil(() => App.Game.fightState.IsRunning, "the first arena"));

    /// <summary>The hub of a profile that is part of the way through the campaign and has some of everything.</summary>
    private ScreenTour Veteran() => Hub().Do(() =>
    {
        var user = App.Game.User;
        // The three quests come out at 100, 50 and 0 percent: one finished, one half done and one
        // just opened.
        foreach (var (index, quest) in App.Game.QuestManager.Quests.Take(3).Index())
            (quest.isActive, quest.completePercent) = (true, 100 - 50 * index);
        foreach (var weapon in (WeaponType[])[WeaponType.ShotGun, WeaponType.Rocket, WeaponType.WingGun, WeaponType.CationCannon])
            user.UnlockWeapon(weapon);
        foreach (var hero in (HeroId[])[HeroId.Tank, HeroId.Mantis, HeroId.Popcorn, HeroId.TinyPod, HeroId.RocketPod])
            user.UnlockHero(hero);
        foreach (var drone in (DroneCategory[])[DroneCategory.LazerDisc, DroneCategory.HotPot, DroneCategory.SuperLaserDisc])
            user.UnlockDrone(drone);
        // The drone is unlocked above, then bought, and only then put into its slot; keep that
        // order.
        user.BuyDrone(DroneCategory.LazerDisc);
        user.SetDroneSlot(0, DroneCategory.LazerDisc);
        user.SetWeaponSlot(WeaponInventoryType.Primary, 1, WeaponType.ShotGun);
        var jeepGun = App.Game.PrimaryWeaponTechTreeRegistry.GetWeaponItemConf(WeaponType.JeepMachineGun)!;
        // Two upgrades at most from each group, which leaves the tree partly done if a group has
        // more.
        foreach (var level in jeepGun.subGroups.Values.SelectMany(group => group.subItems.Take(2)))
            user.techTreeStatus.Upgrade(level);
        App.Game.MentorSystem.QueueMentorDisplay(MentorPosType.NewSubWeapon, WeaponType.CationCannon);
        App.Game.MentorSystem.ClearNew();
    });

    /// <summary>
    /// Leaves the equipment menu on top, where Part looks for its panes.
    /// </summary>
    private ScreenTour Equipment() => Veteran().Show("EquipmentMenu");

    private ScreenTour Upgrades(int tab) => Veteran().Show("UpgradesMenu").Tab(tab);

    /// <summary>
    /// The index counts the toggles in the order in which the menu's children are found, so another
    /// toggle placed before the tabs would shift it. Upgrades(1).Tab(0) selects the second toggle
    /// and then goes back to the first.
    /// </summary>
    private ScreenTour Tab(int tab) => Do(() => Menu<UiUpgradesMenu>().GetAllInChildren<Toggle>()[tab].IsOn = true);

    private ScreenTour Fight() => Do(() =>
    {
        // The map has to be replaced before the fight starts. This relies on the quest manager
        // handing out the same quest object that FightQuest will use.
        FirstQuest.mapConfigurationName = Arena;
        driver.FightQuest(FirstQuest.ID);
    });

    /// <summary>
    /// Needs the hub menu in the stack, which Veteran leaves there.
    /// </summary>
    private ScreenTour Survival() => Veteran().Do(() => Menu<UiBastionMenu>().BIND_OnSurvivalModeClicked());

    private ScreenTour Hell() => Survival().Do(() =>
    {
        // Accepts the choices as the screen offers them, then waits in the same step until the
        // fight runs.
        Menu<UiHellModeMenu>().BIND_OnClickNext();
        driver.RunUntil(() => App.Game.fightState.IsRunning, "the first floor");
    });

    /// <summary>
    /// Ends the current fight and waits for its result. The screen must suit the outcome, such as
    /// FailRewardMenu for a lost quest, because the wait is for that very element.
    /// </summary>
    private ScreenTour End(bool won, string screen) => Do(
        () =>
        {
            // The coins go in before the quest ends, while the stage's inventory can still count
            // towards the result.
            App.Game.Stage.Inventory.AddItem(InventoryItemType.CopperCoin, 240);
            App.Game.Stage.Inventory.AddItem(InventoryItemType.SilverCoin, 12);
            _ = won ? App.Game.fightState.Quest.CompleteAndGiveRewards(forceComplete: true) : App.Game.fightState.Quest.Failed();
            // An element that does not exist yet is null, fails the pattern and counts as not
            // visible. The three seconds of the step start only after it has appeared.
            driver.RunUntil(() => UIManager.GetUiElement(screen) is { isVisible: true }, screen);
        },
        seconds: 3);
}
