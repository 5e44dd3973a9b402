namespace Vyr;

/// <summary>The player's options: typed entries of the preferences store, each with a default and a change event.</summary>
public sealed class GameSettings : Component
{
    private const int StorageFalse = 0;
    private const int StorageTrue = 1;

    public List<BoolSetting> boolSettings = [];
    public List<IntSetting> intSettings = [];
    public List<StringSetting> stringSettings = [];
    public List<FloatSetting> floatSettings = [];

    private readonly Dictionary<string, BoolSetting> boolSettingDict = [];
    private readonly Dictionary<string, IntSetting> intSettingDict = [];
    private readonly Dictionary<string, StringSetting> stringSettingDict = [];
    private readonly Dictionary<string, FloatSetting> floatSettingDict = [];

    /// <summary>There from the moment the boot scene is created.</summary>
    public static GameSettings instance { get; private set; } = null!;

    private IEnumerable<BaseSetting> All => [.. boolSettings, .. stringSettings, .. intSettings, .. floatSettings];

    public bool GetBool(string key) => Find(boolSettingDict, key).Read();

    public int GetInt(string key) => Find(intSettingDict, key).Read();

    public float GetFloat(string key) => Find(floatSettingDict, key).Read();

    public string GetString(string key) => Find(stringSettingDict, key).Read();

    /// <summary>After any setting is set, whether by a settings screen or by something else, such as a full-screen key.</summary>
    public event Action? Changed;

    public void SetBool(string key, bool value, bool saveImmediately = false) => Set(Find(boolSettingDict, key), value, saveImmediately);

    public void SetInt(string key, int value, bool saveImmediately = false) => Set(Find(intSettingDict, key), value, saveImmediately);

    /// <summary>
    /// Stores a choice that the player made before the settings were loaded, as during the logos, so that applying them keeps it
    /// rather than put back the one stored before.
    /// </summary>
    public static void StoreBoolAhead(string key, bool value)
    {
        BoolSetting.Store(key, value);
        Preferences.Save();
    }

    public void SetFloat(string key, float value, bool saveImmediately = false) =>
        Set(Find(floatSettingDict, key), value, saveImmediately);

    public void SetString(string key, string value, bool saveImmediately = false) =>
        Set(Find(stringSettingDict, key), value, saveImmediately);

    public void Save() => Preferences.Save();

    /// <summary>Raises every setting's change event with its stored or default value.</summary>
    public void ApplySettings()
    {
        foreach (var setting in All)
            setting.Apply();
    }

    public void ResetToDefault(bool save)
    {
        DeleteKeysForType(boolSettings);
        DeleteKeysForType(intSettings);
        DeleteKeysForType(floatSettings);
        DeleteKeysForType(stringSettings);
        if (save)
            Save();
        ApplySettings();
    }

    /// <summary>Forgets the stored values of these settings, so that they read as their defaults.</summary>
    public static void DeleteKeysForType<T>(IEnumerable<T> settings) where T : BaseSetting
    {
        foreach (var setting in settings)
            Preferences.Delete(setting.name);
    }

    internal static void ResetStatics() => instance = null!;

    protected override void WhenCreated()
    {
        if (instance.Exists())
            instance.Remove();
        instance = this;
        Enter(boolSettings, boolSettingDict);
        Enter(intSettings, intSettingDict);
        Enter(stringSettings, stringSettingDict);
        Enter(floatSettings, floatSettingDict);
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
            ResetStatics();
    }

    /// <summary>A later entry of a name replaces an earlier one.</summary>
    private static void Enter<T>(List<T> settings, Dictionary<string, T> byName) where T : BaseSetting
    {
        foreach (var setting in settings)
            byName[setting.name] = setting;
    }

    private void Set<T, TChanged>(Setting<T, TChanged> setting, T value, bool saveImmediately)
        where TChanged : BoundEvent<T>, new()
    {
        setting.Set(value, saveImmediately);
        Changed?.Invoke();
    }

    private static T Find<T>(Dictionary<string, T> byName, string key) where T : BaseSetting =>
        byName.TryGetValue(key, out var setting) ? setting : throw new KeyNotFoundException($"There is no {typeof(T).Name} named '{key}'.");

    public abstract class BaseSetting
    {
        /// <summary>The key in the preferences store.</summary>
        public string name = "";

        internal abstract void Apply();
    }

    public abstract class Setting<T, TChanged> : BaseSetting
        where TChanged : BoundEvent<T>, new()
    {
        public T defaultValue = default!;
        public TChanged onChanged = new();

        internal abstract T Read();

        internal override void Apply() => onChanged.Invoke(Read());

        internal void Set(T value, bool saveImmediately)
        {
            Write(value);
            onChanged.Invoke(value);
            if (saveImmediately)
                Preferences.Save();
        }

        private protected abstract void Write(T value);
    }

    public sealed class BoolChangedEvent : BoundEvent<bool>;

    public sealed class IntChangedEvent : BoundEvent<int>;

    public sealed class FloatChangedEvent : BoundEvent<float>;

    public sealed class StringChangedEvent : BoundEvent<string>;

    public sealed class BoolSetting : Setting<bool, BoolChangedEvent>
    {
        internal override bool Read() => Preferences.GetInt(name, defaultValue ? StorageTrue : StorageFalse) == StorageTrue;

        private protected override void Write(bool value) => Store(name, value);

        internal static void Store(string name, bool value) => Preferences.SetInt(name, value ? StorageTrue : StorageFalse);
    }

    public sealed class IntSetting : Setting<int, IntChangedEvent>
    {
        /// <summary>How many choices an index picks among: one beyond them, from a damaged file, reads as the default.</summary>
        public int choices;

        internal override int Read() =>
            Preferences.GetInt(name, defaultValue) is var value && (choices == 0 || (uint)value < (uint)choices)
                ? value
                : defaultValue;

        private protected override void Write(int value) => Preferences.SetInt(name, value);
    }

    public sealed class FloatSetting : Setting<float, FloatChangedEvent>
    {
        /// <summary>The range that the setting's control offers: a value beyond it, from a damaged file, reads as the default.</summary>
        public float min = float.NegativeInfinity;

        public float max = float.PositiveInfinity;

        internal override float Read() =>
            Preferences.GetFloat(name, defaultValue) is var value && value >= min && value <= max ? value : defaultValue;

        private protected override void Write(float value) => Preferences.SetFloat(name, value);
    }

    public sealed class StringSetting : Setting<string, StringChangedEvent>
    {
        internal override string Read() => Preferences.GetString(name, defaultValue ?? "");

        private protected override void Write(string value) => Preferences.SetString(name, value);
    }
}
