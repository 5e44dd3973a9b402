/*
 * Turns quest prototypes into the live quests of a profile. Load replaces both lists with loaded
 * copies of the enabled prototypes, and Release lets go of those copies. Call Release before
 * dropping or reloading the database, since Load does not release the earlier copies.
 */
namespace Vyr;

/// <summary>The campaign's quests and the tutorials. Play happens in the copies that <see cref="Load"/> makes.</summary>
public class QuestDatabase : Asset
{
    public List<Quest> questProtos = [];
    public List<Quest> transientQuestProtos = [];

    [Transient] public List<Quest> quests = [];
    [Transient] public List<Quest> transientQuests = [];

    public void Load()
    {
        quests = LoadCopies(questProtos);
        transientQuests = LoadCopies(transientQuestProtos);
    }

    public void Release()
    {
        foreach (var quest in quests.Concat(transientQuests))
            quest.Release();
    }

    private static List<Quest> LoadCopies(List<Quest> protos)
    {
        var copies = protos.FindAll(proto => proto.enabled).ConvertAll(proto => proto.Copy());
        // Loading starts only after the whole list is copied.
        copies.ForEach(quest => quest.Load());
        return copies;
    }
}
