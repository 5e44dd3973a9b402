namespace Vyr;

/// <summary>The ten profile slots: loads, creates, saves and deletes them, and knows which one is being played.</summary>
public class GameUserManager
{
    public const string USER_KEY_PREFIX = "qtx_user_";
    public const int USER_COUNT = 10;

    /// <summary>The preference that holds <see cref="encryptionPassword"/>.</summary>
    public const string ENCRYPTION_PASSWORD_KEY = "save_encryption_password";

    private const string TemplatePath = "SaveLoad/NewUserTemplate";

    /// <summary>The store's AES-128 option. It stays off: records are stored unencrypted.</summary>
    public bool useEncryption;

    private readonly GameUser?[] users = new GameUser?[USER_COUNT];
    private int currentUserIndex;

    // Until then the live quests belong to nobody, and saving would write them over slot 0's.
    private bool hasChosenUser;

    public GameUser? CurrentUser => users[currentUserIndex];

    public bool HasChosenUser => hasChosenUser;

    public GameUser?[] UserSlots => users;

    public bool HasUser => GetFirstUserIndex() >= 0;

    public GameUser[] ExistingUsers => [.. users.OfType<GameUser>()];

    /// <summary>What encrypted records are written and read with. A setting, so that no password lives in the code.</summary>
    public string encryptionPassword => Preferences.GetString(ENCRYPTION_PASSWORD_KEY);

    private RecordSettings GeneralSettings => new(useEncryption, encryptionPassword);

    public static QuestsContainerSerializationModel CreateQuestsContainerSerializationModel(IEnumerable<Quest> quests) =>
        new() { quests = [.. quests.Select(quest => new QuestSerializationModel(quest))] };

    public static void LoadSerializationModel(QuestSerializationModel model, Quest? target)
    {
        if (target != null)
            model.LoadTo(target);
    }

    public static void LoadSerializationModelToSource(
        QuestSerializationModel model, Quest? target, ICollection<Quest> collection)
    {
        LoadSerializationModel(model, target);
        if (target != null)
            collection.Add(target);
    }

    public void Init()
    {
        if (!DataFolder.IsWritable)
            SaveNotices.Tell("save.unwritable", DataFolder.Path);
        for (int index = 0; index < USER_COUNT; index++)
            users[index] = LoadUser(index);
    }

    public GameUser? GetUser(int index) => users[index];

    public int GetFirstUserIndex() => Array.FindIndex(users, user => user != null);

    /// <summary>Replaces the whole record under the key when it is committed.</summary>
    public RecordWriter CreateWriter(string key) => RecordStore.CreateWriter(key, GeneralSettings);

    public RecordSource CreateReader(string key) => RecordStore.CreateReader(key, GeneralSettings);

    public GameUser? LoadUser(int index)
    {
        var (user, condition) = CreateReader(KeyOf(index)).Read(reader => reader.ReadRecord<GameUser>());
        if (condition == RecordCondition.Restored)
            SaveNotices.Tell("save.restored", user!.userName);
        else if (condition == RecordCondition.Damaged)
            SaveNotices.Tell("save.damaged", index + 1, DataFolder.Path);
        if (user != null)
            ZLogger.Log($"user version: {user.Version.Major}.{user.Version.Minor}.{user.Version.Revision}");
        return user;
    }

    /// <summary>False, after telling the player, when the disk refused; the old record then stands.</summary>
    public bool SaveUser(int index, GameUser user)
    {
        SaveQuests(user);
        user.versionString = App.Version.VersionString;
        var writer = CreateWriter(KeyOf(index));
        writer.WriteRecord(user);
        if (!writer.Commit())
        {
            // A folder that took no file from the start was reported on the title screen, and need not be at every save.
            if (DataFolder.IsWritable)
                SaveNotices.Tell("save.failed", DataFolder.Path);
            return false;
        }

        users[index] = user;
        return true;
    }

    public void SaveCurrentUser()
    {
        if (hasChosenUser && CurrentUser is { } user && user.IsCompatibleWithClientVersion())
            SaveUser(currentUserIndex, user);
    }

    /// <summary>False for an empty slot and for a record of a newer client.</summary>
    public bool SetCurrentUser(int index)
    {
        if (users[index] is not { } user || !user.IsCompatibleWithClientVersion())
            return false;
        (currentUserIndex, hasChosenUser) = (index, true);
        Log.Info($"Set current user: {user.userName}");
        LoadQuests(user);
        LoadUnlockedHellLevels(user);
        return true;
    }

    public bool AddNewUser(int index, string name)
    {
        var user = Resources.Load<GameUser>(TemplatePath).Copy();
        user.userName = name;
        (currentUserIndex, hasChosenUser) = (index, true);
        // Held even when the write fails, so that the game stays playable and a later save can succeed.
        users[index] = user;
        App.Game.QuestManager.Reset();
        SaveUser(index, user);
        LoadUnlockedHellLevels(user);
        return true;
    }

    public void DeleteUser(int index)
    {
        if (RecordStore.Delete(KeyOf(index)))
        {
            users[index] = null;
            // With its profile gone nobody is playing until another is loaded or made.
            hasChosenUser &= index != currentUserIndex;
        }
        else
            SaveNotices.Tell("save.delete.failed", DataFolder.Path);
    }

    private static string KeyOf(int index) => USER_KEY_PREFIX + index;

    private static void SaveQuests(GameUser user) =>
        user.questStatus = CreateQuestsContainerSerializationModel(App.Game.QuestManager.Quests);

    private static void LoadQuests(GameUser user)
    {
        var manager = App.Game.QuestManager;
        manager.Reset();
        foreach (var model in user.questStatus.quests)
            LoadSerializationModel(model, manager.GetQuestById(model.ID));
        manager.SelectNextMission();
    }

    private static void LoadUnlockedHellLevels(GameUser user) => App.Game.HellManager.SetUnlockedLevels(user.passedHellLevels);
}
