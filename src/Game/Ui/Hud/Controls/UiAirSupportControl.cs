namespace Vyr;

/// <summary>The air support's button, shown for as long as there is ammunition.</summary>
public sealed class UiAirSupportControl : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Label text = null!;

    public void Init(AirSupport? airSupport)
    {
        icon.ShowIcon(airSupport?.icon);
        UpdateAmmo(airSupport?.stats.ammo.Current ?? 0);
    }

    public void UpdateAmmo(float current)
    {
        text.Text = $"{current}";
        SceneObject.SetActive(current > 0);
    }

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
