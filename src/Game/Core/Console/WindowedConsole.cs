namespace Vyr.Quillo;

/// <summary>The console as a free window, beside which the game goes on taking input.</summary>
public sealed class WindowedConsole : ConsoleView
{
    public override void ToggleShow()
    {
        consoleWindow.SetActive(!consoleWindow.ActiveSelf);
        if (Visible)
            TakeKeyboard();
        else
            ReturnKeyboard();
    }
}

/// <summary>A handle by which a window is moved.</summary>
public sealed class Drag : Component, IPointerDown, IDrag
{
    [Authored] private UiRect panelRectTransform = null!;

    private Vector2 originalPointerPosition;
    private Vector2 originalPanelPosition;

    public void OnPointerDown(PointerEvent pointer) =>
        (originalPointerPosition, originalPanelPosition) = (InParent(pointer), panelRectTransform.AnchoredPosition);

    public void OnDrag(PointerEvent pointer) =>
        panelRectTransform.AnchoredPosition = originalPanelPosition + InParent(pointer) - originalPointerPosition;

    private Vector2 InParent(PointerEvent pointer) =>
        panelRectTransform.Parent?.ToLocal(pointer.Position) ?? UiSystem.ToWorld(pointer.Position);
}

/// <summary>A handle by which a window, pivoted at its top left corner, is resized.</summary>
public sealed class Resize : Component, IPointerDown, IDrag
{
    [Authored] private UiRect panelRectTransform = null!;
    [Authored] private Vector2 minSize = new(100, 100);

    private Vector2 originalLocalPointerPosition;
    private Vector2 originalSizeDelta;

    public void OnPointerDown(PointerEvent pointer) =>
        (originalLocalPointerPosition, originalSizeDelta) =
            (panelRectTransform.ToLocal(pointer.Position), panelRectTransform.SizeDelta);

    public void OnDrag(PointerEvent pointer)
    {
        var moved = panelRectTransform.ToLocal(pointer.Position) - originalLocalPointerPosition;
        panelRectTransform.SizeDelta = Vector2.Max(minSize, originalSizeDelta + moved with { Y = -moved.Y });
    }
}
