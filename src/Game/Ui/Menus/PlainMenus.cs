namespace Vyr;

/// <summary>The credits, which only scroll.</summary>
public sealed class UiCreditsMenu : UiBaseMenu;

/// <summary>The table of controls.</summary>
public sealed class UiControlsMenu : UiBaseMenu
{
    public void BIND_OnClickBack() => Hide();
}
