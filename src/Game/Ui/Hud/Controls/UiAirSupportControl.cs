namespace Vyr;

/// <summary>The air support's button, shown for as long as there is ammunition.</summary>
public sealed class UiAirSupportControl : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Label text = null!;

    /// <summary>A backdrop behind the count, for skins that have one.</summary>
    [Authored] private Image? textBackground;

    public void Init(AirSupport? airSupport)
    {
        ToggleUiEnable(airSupport is not null);
        if (airSupport is null)
            return;
        icon.ShowIcon(airSupport.icon);
        UpdateAmmo(airSupport.stats.ammo.Current);
    }

    public void ShowUi() => ToggleUiEnable(true);

    public void HideUi() => ToggleUiEnable(false);

    public void ToggleUiEnable(bool on)
    {
        icon.Enabled = text.Enabled = on;
        textBackground?.Enabled = on;
        SceneObject.SetActive(on);
    }

    public void UpdateAmmo(float current) => text.Text = $"{current}";

    public void BIND_OnClick()
    {
        App.Input.AirSupport();
        Messages.Send(MessageNames.USED_AIR_SUPPORT);
    }
}

/// <summary>An air support with its name and ammunition, and no button.</summary>
public sealed class UiCurrentAirSupport : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Label text = null!;
    [Authored] private Label textName = null!;

    private AirSupport? fs;

    public void Init(AirSupport? airSupport)
    {
        fs = airSupport;
        icon.ShowIcon(fs?.icon);
        textName.Text = fs is null ? "" : App.Game.NameDB.Get(fs.category);
        UpdateAmmo();
    }

    public void UpdateAmmo() => text.Text = $"{fs?.stats.ammo.Current}";
}
