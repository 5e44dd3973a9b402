namespace Vyr;

/// <summary>A control bound to one key of the settings store.</summary>
public abstract class UiGameSettingItem : Component
{
    public string key = "";

    protected static GameSettings Settings => GameSettings.instance;

    /// <summary>Shows the value that the store holds now.</summary>
    public abstract void UpdateUI();
}

/// <summary>A number, on a slider.</summary>
public sealed class UiSliderGameSetting : UiGameSettingItem
{
    [Authored] private Slider slider = null!;

    public override void UpdateUI() => slider.Value = Settings.GetFloat(key);

    public void BIND_OnSliderValueChanged(float value) => Settings.SetFloat(key, value);

    protected override void WhenCreated() => (slider.OnValueChanged = new()).Add(BIND_OnSliderValueChanged);
}

/// <summary>A switch, on a toggle.</summary>
public sealed class UiToggleGameSetting : UiGameSettingItem
{
    [Authored] private Toggle toggle = null!;

    public override void UpdateUI() => toggle.IsOn = Settings.GetBool(key);

    protected override void WhenCreated() => toggle.OnValueChanged.Add(OnToggleValueChanged);

    private void OnToggleValueChanged(bool selected) => Settings.SetBool(key, selected);
}

/// <summary>The index of a choice, on a spinner.</summary>
public class UiSpinnerGameSetting : UiGameSettingItem
{
    [Authored] protected UiSpinner spinner = null!;

    public override void UpdateUI() => spinner.SelectedIndex = Settings.GetInt(key);

    protected override void WhenCreated() => (spinner.onValueChanged = new()).Add(Spinner_OnValueChanged);

    protected virtual void Spinner_OnValueChanged(int value) => Settings.SetInt(key, value);
}

/// <summary>The language. It is stored as a setting too, because start-up applies the settings.</summary>
public sealed class UiLangSpinnerGameSetting : UiSpinnerGameSetting
{
    public override void UpdateUI() => spinner.SelectedIndex = App.CurrentLangIndex;

    protected override void Spinner_OnValueChanged(int value)
    {
        Localization.Language = App.langs[value].name;
        base.Spinner_OnValueChanged(value);
    }
}
