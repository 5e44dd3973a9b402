namespace Vyr;

/// <summary>The campaign's quests in mission order, and which of them is selected.</summary>
public class UiQuestListParams : UiEntryListParams<Quest>
{
    [Transient] public int selectedQuestIndex = -1;

    /// <summary>None when the selection lies outside the list.</summary>
    public string? SelectedQuestId => selectedQuestIndex >= 0 && selectedQuestIndex < items.Count ? items[selectedQuestIndex].ID : null;

    public void InitQuests()
    {
        var quests = App.Game.QuestManager;
        items = quests.SortedQuests;
        selectedQuestIndex = items.FindIndex(quest => quest.ID == quests.SelectedQuestId);
    }
}

/// <summary>A recycled mission row.</summary>
public sealed class UiQuestItemViewHolder : UiEntryViewHolder<Quest>
{
    public UiQuestItem questItem = null!;

    public override UiListEntry<Quest> View => questItem;

    protected override void CollectViews() => questItem = Root.GetInChildren<UiQuestItem>()!;
}

/// <summary>Makes mission rows at the template's size.</summary>
public class UiQuestListAdapter : UiEntryListAdapter<Quest, UiQuestItemViewHolder>;

/// <summary>Lists the campaign's quests, scrolled to the one that is selected.</summary>
public class UiQuestList : Component
{
    [Authored] private UiQuestListParams adapterParams = new();

    private readonly UiQuestListAdapter adapter = new();
    private Action<string> selectItemCallback = _ => { };

    public SceneObject? SelectedEntry =>
        adapter.HolderOf(Math.Max(0, adapterParams.selectedQuestIndex))?.questItem.GetSeletable()?.SceneObject;

    public void Init(Action<string> selectItemCallback)
    {
        this.selectItemCallback = selectItemCallback;
        adapterParams.InitQuests();
        adapterParams.clickItemCallback = SelectItemCallback;
        adapter.Show(adapterParams, adapterParams.items);
        adapter.ScrollTo(Math.Max(0, adapterParams.selectedQuestIndex - 1));
    }

    public void Refresh() => adapter.ChangeItemCount(adapter.ItemCount);

    public void Release() => adapter.Dispose();

    private void SelectItemCallback(int index)
    {
        adapterParams.selectedQuestIndex = index;
        selectItemCallback(adapterParams.SelectedQuestId!);
    }
}
