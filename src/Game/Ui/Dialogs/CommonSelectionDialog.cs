namespace Vyr;

/// <summary>A grid of ready-made items to choose from. Whoever opens it subscribes to the choice and closes it.</summary>
public class CommonSelectionDialog : UiBaseMenu
{
    [Authored] protected GridLayout grid = null!;
    [Authored] private Label titleText = null!;
    [Authored] private List<Transform> dontCleanThem = [];
    [Authored] private SceneObject? tutorialQuestButton;

    protected MenuParams? menuParams;

    public event Action<CommonSelectionDialogItem, int>? Selected;

    private Quest? TutorialQuest =>
        menuParams is { tutorialQuestId: { Length: > 0 } id } ? App.Game.QuestManager.GetTransientQuestById(id) : null;

    public void BIND_OnClicked() => Hide();

    public void BIND_OnClickTutorialQuest()
    {
        // A second press before the loading screen covers the dialog would start the fight twice.
        if (App.Game.IsChangingState || TutorialQuest is not { } quest)
            return;
        var fight = FightStateParams.ForMission(quest, App.Game.User);
        fight.mode = FightMode.Tutorial;
        HideWithoutShowTop(instantAction: true);
        App.Game.Fight(fight);
        App.Game.QuestManager.SelectedTutorialId = quest.ID;
    }

    /// <summary>Whether these are the candidates on show, rather than those of an earlier request.</summary>
    public bool Shows(MenuParams candidates) => ReferenceEquals(menuParams, candidates);

    public void FocusOnItem(int index) => menuParams?.items[index].Selectable.Focus();

    public override bool OnInputEvent(InputEvent inputEvent) => IsSwallowedByDialogs(inputEvent) || base.OnInputEvent(inputEvent);

    protected override void OnMenuActive(object userData)
    {
        menuParams = userData as MenuParams;
        if (menuParams != null)
            InitGrid(menuParams);
        if (tutorialQuestButton != null)
            OfferTutorial(tutorialQuestButton);
    }

    protected override void OnOutStart()
    {
        foreach (var item in menuParams?.items ?? [])
            item.Selected -= OnItemSelected;
        Selected = null;
    }

    /// <summary>Adds an item to the grid and to the chain that all four direction keys follow.</summary>
    protected virtual void InitItem(CommonSelectionDialogItem item, int index, ref Control? prev)
    {
        Adopt(item, index);
        var down = menuParams!.items.ElementAtOrDefault(index + 1)?.Selectable;
        item.Selectable.SetUpDown(prev, down);
        item.Selectable.SetLeftRight(prev, down);
        prev = item.Selectable;
    }

    /// <summary>Puts an item in the grid and listens to it; the first gets the focus.</summary>
    protected void Adopt(CommonSelectionDialogItem item, int index)
    {
        item.Transform.SetParent(grid.Transform, keepWorldPose: false);
        item.Transform.ResetLocalScale();
        item.Selected += OnItemSelected;
        if (index == 0)
            item.Selectable.Focus();
    }

    protected void OnItemSelected(CommonSelectionDialogItem item, int index) => Selected?.Invoke(item, index);

    protected void InitGrid(MenuParams parameters)
    {
        grid.Transform.ClearChildrenExcept(dontCleanThem);
        (grid.CellSize, grid.Spacing, grid.Columns) = (parameters.cellSize, parameters.spacing, parameters.cellsPerRow);
        grid.GetInParents<ScrollView>()?.Offset = 0;
        titleText.Text = parameters.title;
        Control? prev = null;
        for (int i = 0; i < parameters.items.Count; i++)
            InitItem(parameters.items[i], i, ref prev);
    }

    private void OfferTutorial(SceneObject button)
    {
        var quest = TutorialQuest;
        button.SetActive(quest != null);
        if (quest == null)
            return;
        button.GetAllInChildren<Image>().Find(image => image.SceneObject != button)?.Sprite = quest.previewImage;
        button.GetInChildren<Label>()?.Text = quest.name.ToString();

        // The button ends the chain, or keys could never reach it.
        if (menuParams!.items is [.., var last])
            last.Selectable.Down = last.Selectable.Right = button.Get<Control>();
    }

    /// <summary>The items, already created, and how to lay them out.</summary>
    public class MenuParams
    {
        public List<CommonSelectionDialogItem> items = [];
        public Vector2 cellSize;
        public Vector2 spacing;
        public string title = "";
        public int cellsPerRow;
        public string? tutorialQuestId;
    }
}
