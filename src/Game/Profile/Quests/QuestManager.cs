namespace Vyr;

/// <summary>Holds the current profile's live quests and tutorials, and routes progress to the one being played.</summary>
public class QuestManager
{
    private List<Quest> transientQuests = [];
    private QuestDatabase? questDatabase;
    private QuestDatabase questDatabaseProto = null!;

    public string SelectedQuestId { get; set; } = "";

    public string SelectedTutorialId { get; set; } = "";

    public List<Quest> Quests { get; private set; } = [];

    public Quest? SelectedQuest => GetQuestById(SelectedQuestId);

    /// <summary>The mission list: playable quests first.</summary>
    public List<Quest> SortedQuests =>
        [.. Quests.Where(quest => !quest.hidden).OrderByDescending(quest => quest.isActive).ThenBy(quest => quest.sortingOrder)];

    public void Init(QuestDatabase db)
    {
        ZLogger.Log("QuestManager:Awake:BEGIN");
        questDatabaseProto = db;
        ReloadQuests();
        SelectedQuestId = GameConsts.FIRST_FIGHT_QUEST_ID;
        ZLogger.Log("QuestManager:Awake:END");
    }

    public void ReloadQuests()
    {
        Release();
        questDatabase = questDatabaseProto.Copy();
        questDatabase.Load();
        Quests = [.. questDatabase.quests];
        transientQuests = [.. questDatabase.transientQuests];
    }

    public void Release() => questDatabase?.Release();

    public void Reset()
    {
        SelectedQuestId = GameConsts.FIRST_FIGHT_QUEST_ID;
        ReloadQuests();
        Quests.ForEach(quest => quest.Reset());
    }

    /// <summary>
    /// Selects the first open mission that has never been cleared, so that a loaded profile's mission list opens where the
    /// campaign stands. With every open mission cleared, the selection stays.
    /// </summary>
    public void SelectNextMission()
    {
        if (SortedQuests.Find(quest => quest is { isActive: true, repeatedTimes: 0 }) is { } next)
            SelectedQuestId = next.ID;
    }

    public Quest? GetQuestById(string? id) => Quests.Find(quest => quest.ID == id);

    public Quest? GetTransientQuestById(string? id) => transientQuests.Find(quest => quest.ID == id);

    public bool HasActivatedQuest(string id) => GetQuestById(id) is { isActive: true };

    public bool HasAllQuestsPerfectPassed() =>
        Quests.TrueForAll(quest => quest is { hidden: true } or { isActive: true, completePercent: >= 100 });

    public bool UpdateTaskProgress(TaskParams taskParams, TaskProgressUpdateParams update, FightMode mode)
    {
        var quest = mode == FightMode.Quest ? SelectedQuest : GetTransientQuestById(SelectedTutorialId);
        return quest is { status: QuestStatus.Started } && quest.UpdateTaskProgress(taskParams, update);
    }
}
