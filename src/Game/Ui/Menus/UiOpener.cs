namespace Vyr;

/// <summary>Lets a button open a screen that its menu's code knows nothing of.</summary>
public sealed class UiOpener : Component
{
    public void Open(string elementName) => UIManager.ShowUiElement(elementName);
}
