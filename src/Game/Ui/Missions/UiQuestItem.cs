namespace Vyr;

/// <summary>One mission of the list. A locked one keeps its secrets, except that a side mission shows its name.</summary>
public class UiQuestItem : UiListEntry<Quest>, IFocusHandler
{
    private const int FirstSideQuestOrder = 1000;
    private const float QuestionSize = 170;
    private const float SideQuestNameSize = 80;

    [Authored] private Control btn = null!;
    [Authored] private Label title = null!;
    [Authored] private Label percent = null!;
    [Authored] private Label clearTimes = null!;
    [Authored] private Image quality = null!;
    [Authored] private Image preview = null!;
    [Authored] private Label lockPreviewText = null!;

    /// <summary>Holds everything that only an open mission shows.</summary>
    [Authored] private SceneObject openParts = null!;

    [Authored] private Image progress = null!;
    [Authored] private SceneObject sideQuestMark = null!;
    [Authored] private Sprite[] qualitySprites = [];
    [Authored] private Color perfectPercentColor;
    [Authored] private Color normalPercentColor;

    /// <summary>Reports a chosen mission by its index: the list's click callback under the row's own name.</summary>
    public Action<int>? OnSelectedCallback
    {
        get => OnClickedCallback;
        set => OnClickedCallback = value;
    }

    public override void UpdateViews(Quest quest, int index)
    {
        Index = index;
        bool isSideQuest = quest.sortingOrder >= FirstSideQuestOrder;
        btn.Interactable = quest.isActive;
        openParts.SetActive(quest.isActive);
        sideQuestMark.SetActive(isSideQuest);
        title.Text = quest.isActive ? quest.ToString() : "???";
        lockPreviewText.Text = quest.isActive ? "" : isSideQuest ? quest.ToString() : "?";
        lockPreviewText.Size = isSideQuest ? SideQuestNameSize : QuestionSize;

        percent.Text = quest.completePercent > 0 ? $"{quest.completePercent}%" : "";
        percent.Color = quest.completePercent >= 100 ? perfectPercentColor : normalPercentColor;
        progress.FillAmount = quest.completePercent / 100f;
        quality.Sprite = qualitySprites[(int)quest.quality];
        clearTimes.Text = quest.repeatedTimes.ToString();
        preview.Sprite = quest.previewImage;
    }

    public override Control? GetSeletable() => btn.Interactable ? btn : null;

    public void BIND_OnSelected() => OnSelectedCallback?.Invoke(Index);

    public void OnSelect() => OnFocusedCallback?.Invoke(Index);

    public void OnFocus() => OnSelect();

    public void OnBlur()
    {
    }
}

/// <summary>A place for a mission's description.</summary>
public class UiQuestDetail : Component
{
    public Label? description;
}
