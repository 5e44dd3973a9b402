/*
 * Lays out the quest snapshots as an array of records. Each record begins with its own version, so
 * an entry can be read by the rules of the client that wrote it.
 */
namespace Vyr;

/// <summary>The snapshots of all quests.</summary>
public sealed class SavraUserType_FlintoQuestralQuestsContainerSerializationModel
    : SavraUserType<QuestsContainerSerializationModel>
{
    public override void Fields(QuestsContainerSerializationModel value, RecordFields fields) =>
        fields.Array(ref value.quests, fields.Record);
}

/// <summary>One quest's snapshot, behind the version of the client that wrote it.</summary>
public sealed class SavraUserType_FlintoQuestralQuestSerializationModel : SavraUserType<QuestSerializationModel>
{
    public override void Fields(QuestSerializationModel value, RecordFields fields)
    {
        // Writing sends out this client's version; reading overwrites the variable with the stored
        // one.
        string written = App.Version.VersionString;
        fields.Version(ref written);
        fields.Value(ref value.ID);
        fields.Value(ref value.repeatedTimes);
        fields.Enum(ref value.status);
        fields.Enum(ref value.rank);
        fields.Value(ref value.completePercent);
        fields.Value(ref value.isActive);
        fields.Value(ref value.hidden);
        if (!fields.IsReading || HasFailureCount(new Version(written)))
            fields.Value(ref value.failedTimes);
        else
            value.failedTimes = 0;
        if (fields.IsReading)
            ZLogger.Log($"Load Quest {value.ID} of version: {written}");
    }

    // Entries written before 0.1 did not count failures.
    private static bool HasFailureCount(Version version) => version.Major > 0 || version.Minor > 0;
}
