namespace Vyr;

/// <summary>What a profile keeps of one quest. Task progress is not saved.</summary>
public class QuestSerializationModel
{
    public string ID = "";
    public int repeatedTimes;
    public QuestStatus status;
    public QuestFinalRank rank;
    public int completePercent;
    public bool isActive;
    public bool hidden;
    public int failedTimes;

    public QuestSerializationModel()
    {
    }

    public QuestSerializationModel(Quest quest) => LoadFrom(quest);

    public void LoadFrom(Quest quest)
    {
        ID = quest.ID;
        repeatedTimes = quest._repeatedTimes;
        status = quest._status;
        rank = quest._rank;
        completePercent = quest.completePercent;
        isActive = quest.isActive;
        hidden = quest.hidden;
        failedTimes = quest.failedTimes;
    }

    /// <summary>Raises no event.</summary>
    public void LoadTo(Quest quest)
    {
        quest._repeatedTimes = repeatedTimes;
        quest._status = status;
        quest._rank = rank;
        quest.completePercent = completePercent;
        quest.isActive = isActive;
        quest.hidden = hidden;
        quest.failedTimes = failedTimes;
    }
}

/// <summary>The snapshots of all campaign quests, rebuilt before every save.</summary>
public class QuestsContainerSerializationModel
{
    public QuestSerializationModel[] quests = [];
}
