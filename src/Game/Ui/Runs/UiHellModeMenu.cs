/*
 * Leads the player through the level-set pane and the hero pane, and starts the run from the
 * latter. displayPane holds the current step, and ShowPane changes it and brings the panes, the
 * pod and the button text in line. OnMenuActive builds the cards and picks the first pane by
 * Run.NeedShowLevel; OnOutEnd clears the cards and the message listener. A chosen level set goes
 * into the run at once, while hero and pod are read from their widgets on Go.
 */
namespace Vyr;

/// <summary>The start of a hell, survival or arcade run: first a level set, except in survival, then a hero.</summary>
public class UiHellModeMenu : UiBaseMenu
{
    private const int HERO_PANE = 0;
    private const int LEVEL_SET = 1;
    private const string HeroPane = "SelectHellHeroPane";
    private const string LevelSetPane = "SelectHellLevelSetPane";
    private const string EscapePodPane = "HellEscapePodPane";

    [Authored] private UiHeroPane hero = null!;
    [Authored] private UiEscapePod escapePod = null!;
    [Authored] private UiHellLevelSetList levelSetList = null!;
    [Authored] private Label goButtonText = null!;
    [Authored] private Control goButton = null!;
    [Authored] private Label title = null!;
    [Authored] private Label subTitle = null!;
    [Authored] private Sprite hellBg = null!;
    [Authored] private Sprite arcadeBg = null!;
    [Authored] private Image background = null!;

    private int displayPane = LEVEL_SET;

    private static HellManager Run => App.Game.HellManager;

    public void BIND_OnClickNext()
    {
        if (displayPane == HERO_PANE)
        {
            // Once the run has started, further presses do nothing, so FirstFight isn't called
            // again for it.
            if (!Run.IsStarted)
                Run.FirstFight(hero.SelectedHero, escapePod.EscapePodId);
        }
        else if (levelSetList.GetCurrentLevelSet() is { IsNotPurchased: true } card)
        {
            // Buying leaves the player on this pane. The card is playable afterwards, so the next
            // press moves on. With a locked card, or none at all, neither branch applies and the
            // button does nothing.
            card.CheckPurcased();
        }
        else if (levelSetList.GetCurrentLevelSet() is { IsPlayable: true })
        {
            ShowPane(HERO_PANE, instantly: false);
        }
    }

    public void BIND_OnClickBack()
    {
        // After Go the run is under way, and leaving would strand it half begun.
        if (Run.IsStarted)
            return;

        // The hero pane leads back to the level sets only if the run shows them; otherwise it was
        // the first pane, and going back leaves the menu.
        if (Run.NeedShowLevel && displayPane == HERO_PANE)
            ShowPane(LEVEL_SET, instantly: false);
        else
            App.Game.PreFight(FightMode.Unknown);
    }

    protected override void OnBack() => BIND_OnClickBack();

    protected override void OnMenuActive(object userData)
    {
        Messages.Listen(MessageNames.SHOP_PURCHASE_SUCCESS, OnShopPurchase);
        var heroId = App.Game.User.heroStatusStore.selectedHeroId;
        hero.Init(heroId, OnChangeHero);
        escapePod.Init(heroId, HeroId.BasicEscapePod, OnChangeEPod);
        // A run that skips the level-set pane gets no cards, and GetCurrentLevelSet then returns
        // null.
        levelSetList.InstantiateList(Run.NeedShowLevel ? Run.HellSets.Count : 0);
        levelSetList.Init(index => Run.CurrentLevelSetIndex = index);
        // Hero and pod are initialised before this, because ShowPane asks the selected hero
        // whether it can use a pod.
        ShowPane(Run.NeedShowLevel ? LEVEL_SET : HERO_PANE, instantly: true);
        ShowTitles();
    }

    protected override void OnOutEnd()
    {
        levelSetList.DestroyList();
        ShowElement(EscapePodPane, false, instantly: true);
        Messages.Unlisten(MessageNames.SHOP_PURCHASE_SUCCESS, OnShopPurchase);
    }

    private static void ShowElement(string name, bool visible, bool instantly)
    {
        if (visible)
            UIManager.ShowUiElementWithoutCooldown(name, instantly);
        else
            UIManager.HideUiElement(name, instantly, showTop: false);
    }

    private void ShowTitles()
    {
        // Survival is tested ahead of the mode for the titles, whereas the background depends on
        // the mode alone.
        bool isArcade = Run.Mode == FightMode.Arcade;
        (title.Term, subTitle.Term) =
            Run.IsSurvivalMode ? ("prefightmenu.survival.mode", "hellmodemenu.choose.floor")
            : isArcade ? ("prefightmenu.arcade.mode", "hellmodemenu.choose.arcade.console")
            : ("prefightmenu.hell.mode", "hellmodemenu.choose.circle");
        background.Sprite = isArcade ? arcadeBg : hellBg;
    }

    private void ShowPane(int pane, bool instantly)
    {
        // Set first, since InitGroup and UpdateGoButton below read it.
        displayPane = pane;
        ShowElement(HeroPane, pane == HERO_PANE, instantly);
        ShowElement(LevelSetPane, pane == LEVEL_SET, instantly);
        InitGroup();
        UpdateGoButton();
        UIManager.Focus(goButton.SceneObject);
    }

    private void UpdateGoButton() => goButtonText.Term = displayPane == LEVEL_SET ? "common.next" : "common.go";

    // The run reads the chosen pod from the widget when it starts.
    private void OnChangeEPod(HeroId escapePodId)
    {
    }

    /// <summary>
    /// The pod widget depends on the hero alone, but its pane also needs the hero pane to be open.
    /// A hero who can use a pod therefore has an active widget in a hidden pane during the
    /// level-set step.
    /// </summary>
    private void InitGroup()
    {
        bool usesPod = hero.SelectedHero.CanUseEscapePod();
        escapePod.SceneObject.SetActive(usesPod);
        ShowElement(EscapePodPane, usesPod && displayPane == HERO_PANE, instantly: true);
    }

    private void OnChangeHero(HeroId heroId)
    {
        InitGroup();
        escapePod.ChangeHero(heroId);
    }

    /// <summary>
    /// Returns the focus to the button on the next frame, rather than while the message is being
    /// handled.
    /// </summary>
    private void OnShopPurchase(Message message) => CoHelper.NextFrame(goButton.Focus);
}
