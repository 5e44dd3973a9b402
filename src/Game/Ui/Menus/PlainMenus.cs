namespace Vyr;

/// <summary>The credits, which only scroll.</summary>
public sealed class UiCreditsMenu : UiBaseMenu;
