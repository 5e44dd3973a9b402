/*
 * Shows where a challenge run stands: just begun, between two levels, won or lost. OnMenuActive
 * picks the matching panels and counter from the run's state, while Init separately fills the
 * rewards of the level just played. Going on moves the hero cursor, reveals the next level and
 * then starts the fight; going back stops and resets the run. Both ways out set isLeaving, which
 * blocks a second departure until the menu is activated again.
 */
namespace Vyr;

/// <summary>
/// The screen between the levels of a challenge run: a path whose levels are revealed as the hero reaches them.
/// </summary>
public class UiChallengeModeMenu : UiBaseMenu
{
    private const float RevealSeconds = 1;

    [Authored] private List<UiChallengeLevelItem> LevelItems = [];
    [Authored] private UiHeroCursor heroCursor = null!;
    [Authored] private UiChallengePreviewList previewList = null!;
    [Authored] private SceneObject congratulationContainer = null!;
    [Authored] private SceneObject introductionContainer = null!;
    [Authored] private SceneObject defeatContainer = null!;
    [Authored] private SceneObject ButtonGo = null!;
    [Authored] private SceneObject ButtonBack = null!;
    [Authored] private UiChallengeRewardPane rewardPane = null!;
    [Authored] private Label currentIndex = null!;
    [Authored] private Label challengeCount = null!;

    private bool isLeaving;

    private static ChallengeManager Run => App.Game.ChallengeManager;

    public void Init()
    {
        // A run that ended at its last level could not advance, so the level just played is still the current one.
        var played = Run.HasStarted || Run.Challenges.Count == 0 || Run.CurrentChallenge.status == QuestStatus.Started
            ? Run.PreviousChallenge
            : Run.CurrentChallenge;
        // Before the first fight there may be no played level, and the pane is hidden.
        rewardPane.SceneObject.SetActive(played != null);
        if (played != null)
            InitRewardList(played);
    }

    public void BIND_OnClickGoFight()
    {
        // A second press during the cursor's move would otherwise start the fight twice.
        if (!Run.HasStarted || isLeaving)
            return;
        isLeaving = true;
        // The index counts from zero, so the third level, index 2, is shown as 3.
        currentIndex.Text = $"{Run.CurrentChallengeIndex + 1}";
        // The steps are chained: the level is revealed when the cursor arrives, and the fight
        // begins RevealSeconds later.
        heroCursor.HeroCursorMove(Run.CurrentChallengeIndex, () =>
        {
            LevelItems[Run.CurrentChallengeIndex].UpdateViews(Run.CurrentChallenge);
            After(RevealSeconds, StartFight);
        });
    }

    public void BIND_OnClickShowConfirm()
    {
        // Only a run in progress has something to lose; a finished one is left without a question.
        if (Run.HasStarted && !isLeaving)
            UIHelper.ShowConfirm(Localization.Get("challengemodemenu_confirm_msg"), BIND_OnClickBackToPreFight);
        else
            BIND_OnClickBackToPreFight();
    }

    public void BIND_OnClickBackToPreFight()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        Hide(false);
        Run.Stop();
        Run.Reset();
        App.Game.PreFight(FightMode.Unknown);
    }

    protected override void OnBack() => BIND_OnClickBackToPreFight();

    protected override void OnMenuActive(object userData)
    {
        isLeaving = false;
        bool isNewRun = Run.HasStarted && Run.CurrentChallengeIndex == 0;
        bool isWon = !Run.HasStarted && Run.Challenges.Count > 0 && App.Game.challengeModeState.IsChallengeComlete;
        // The path is reset for a new run only, so that levels revealed earlier in a run stay
        // revealed.
        if (isNewRun)
            ResetPath();
        // Until the run has saved a hero, the one selected in the user's profile is shown.
        heroCursor.InitHero(Run.SavedHero?.heroId ?? App.Game.User.heroStatusStore.selectedHeroId);

        introductionContainer.SetActive(isNewRun);
        congratulationContainer.SetActive(isWon);
        defeatContainer.SetActive(!Run.HasStarted && !isWon);
        ButtonGo.SetActive(Run.HasStarted);
        defaultFocusedObject = Run.HasStarted ? ButtonGo : ButtonBack;
        // A lost run has already moved past the level it lost, so it counts the levels won instead.
        int reached = Run.HasStarted || isWon
            ? Run.CurrentChallengeIndex + (isWon ? 1 : 0)
            : Run.Challenges.Count(level => level.status == QuestStatus.Success);
        // A run in progress at index 2 shows 2 levels done; a won run of ten, still at index 9,
        // shows 10; a lost run with three successes shows 3.
        currentIndex.Text = $"{reached}";
        challengeCount.Text = $"{Run.Challenges.Count}";
    }

    private static void StartFight()
    {
        Run.CurrentChallenge.StartQuest();
        var fight = FightStateParams.ForMission(Run.CurrentChallenge, App.Game.User);
        fight.mode = FightMode.Challenge;
        fight.savedHero = Run.SavedHero;
        // The fight receives a clone instead of the run's own inventory object.
        fight.inventory = Run.SavedInventory.Clone();
        App.Game.Fight(fight);
    }

    private void ResetPath()
    {
        foreach (var (index, slot) in LevelItems.Index())
        {
            // With ten items and seven levels, items 7 to 9 are switched off.
            slot.SceneObject.SetActive(index < Run.Challenges.Count);
            slot.InitViews();
        }

        heroCursor.RestCurrentStayTimes();
        previewList.Reset();
    }

    private void InitRewardList(ChallengeLevel played)
    {
        var trophies = new TrophyData();
        // The level's own rewards count only after a success, but the weapons, drones and escape
        // pods saved by the run are added either way.
        if (played.status == QuestStatus.Success)
            played.rewardGivers.ForEach(giver => giver.AddToRewardList(trophies));
        RewardMenuHelper.AddWeapons(trophies, Run.SavedWeapons);
        RewardMenuHelper.AddDrones(trophies, Run.SavedDrones);
        RewardMenuHelper.AddEscapePods(trophies, Run.SavedEscapePods);
        rewardPane.Init(trophies, Run.SavedInventory);
    }
}
