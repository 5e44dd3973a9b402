namespace Vyr;

/// <summary>Lists the campaign's quests, scrolled to the one that is selected.</summary>
public class UiQuestList : Component
{
    [Authored] private UiEntryListParams<Quest> adapterParams = new();

    private readonly UiEntryListAdapter<Quest> adapter = new();
    private int selectedQuestIndex = -1;

    public SceneObject? SelectedEntry => adapter.HolderOf(Math.Max(0, selectedQuestIndex))?.View.GetSeletable()?.SceneObject;

    public void Init(Action<string> selectItemCallback)
    {
        var quests = App.Game.QuestManager.SortedQuests;
        selectedQuestIndex = quests.FindIndex(quest => quest.ID == App.Game.QuestManager.SelectedQuestId);
        adapterParams.clickItemCallback = index => selectItemCallback(quests[selectedQuestIndex = index].ID);
        adapter.Show(adapterParams, quests);
        adapter.ScrollTo(Math.Max(0, selectedQuestIndex - 1));
    }

    public void Refresh() => adapter.ChangeItemCount(adapter.ItemCount);

    public void Release() => adapter.Dispose();
}
