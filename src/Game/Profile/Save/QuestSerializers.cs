namespace Vyr;

/// <summary>The snapshots of all quests.</summary>
public sealed class SavraUserType_FlintoQuestralQuestsContainerSerializationModel
    : SavraUserType<QuestsContainerSerializationModel>
{
    public override void Write(QuestsContainerSerializationModel value, RecordWriter writer) =>
        writer.WriteArray(value.quests, writer.WriteRecord);

    public override void Read(RecordReader reader, QuestsContainerSerializationModel value) =>
        value.quests = reader.ReadArray(reader.ReadRecord<QuestSerializationModel>);
}

/// <summary>One quest's snapshot, behind the version of the client that wrote it.</summary>
public sealed class SavraUserType_FlintoQuestralQuestSerializationModel : SavraUserType<QuestSerializationModel>
{
    public override void Write(QuestSerializationModel value, RecordWriter writer)
    {
        writer.Write(App.Version.VersionString);
        writer.Write(value.ID);
        writer.Write(value.repeatedTimes);
        writer.WriteEnum(value.status);
        writer.WriteEnum(value.rank);
        writer.Write(value.completePercent);
        writer.Write(value.isActive);
        writer.Write(value.hidden);
        writer.Write(value.failedTimes);
    }

    public override void Read(RecordReader reader, QuestSerializationModel value)
    {
        var version = reader.ReadVersion();
        value.ID = reader.ReadString();
        value.repeatedTimes = reader.ReadInt();
        value.status = reader.ReadEnum<QuestStatus>();
        value.rank = reader.ReadEnum<QuestFinalRank>();
        value.completePercent = reader.ReadInt();
        value.isActive = reader.ReadBool();
        value.hidden = reader.ReadBool();
        value.failedTimes = version.Major > 0 || version.Minor > 0 ? reader.ReadInt() : 0;
        ZLogger.Log($"Load Quest {value.ID} of version: {version.VersionString}");
    }
}
