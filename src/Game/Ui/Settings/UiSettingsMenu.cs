namespace Vyr;

/// <summary>A screen with setting widgets, which it keeps in step with the store and the language while it is open.</summary>
public abstract class UiGameSettingsHost : UiBaseMenu
{
    private List<UiGameSettingItem> uiItems = [];

    /// <summary>A screen above may have changed the same settings.</summary>
    public override void OnRestore() => UpdateItems();

    protected override void OnAwake() => uiItems = this.GetAllInChildren<UiGameSettingItem>(includeInactive: true);

    protected override void OnMenuActive(object userData)
    {
        UpdateItems();
        StopListening();
        Localization.Changed += LocalizationManagerOnOnLocalizeEvent;
        GameSettings.instance.Changed += UpdateItems;
    }

    protected override void OnOutEnd() => StopListening();

    protected override void WhenDestroyed() => StopListening();

    private void StopListening()
    {
        Localization.Changed -= LocalizationManagerOnOnLocalizeEvent;
        GameSettings.instance.IfExists()?.Changed -= UpdateItems;
    }

    /// <summary>The spinners' labels are translated.</summary>
    private void LocalizationManagerOnOnLocalizeEvent() => UpdateItems();

    protected void UpdateItems() => uiItems.ForEach(item => item.UpdateUI());
}

/// <summary>The settings screen. Changes take effect at once; OK writes them to disk.</summary>
public sealed class UiSettingsMenu : UiGameSettingsHost
{
    public void BIND_OnClickOk()
    {
        GameSettings.instance.Save();
        Hide();
    }

    public void BIND_OnReset()
    {
        GameSettings.instance.ResetToDefault(save: false);
        UpdateItems();
    }
}
