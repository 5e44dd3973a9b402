namespace Vyr;

/// <summary>A button whose graphic takes another rectangle's place and size instead of changing its look.</summary>
public sealed class MultiSizeButton : Button
{
    [Authored] private UiRect disableSize = null!;

    protected override void ShowState(ControlState state)
    {
        if (Target?.UiRect is not { } rect)
            return;
        rect.AnchoredPosition = disableSize.AnchoredPosition;
        rect.SizeDelta = disableSize.SizeDelta;
    }
}

/// <summary>A button whose label takes the colour of its state.</summary>
public sealed class TextButton : Button
{
    public Label? Text => field ??= this.GetInChildren<Label>();

    protected override void ShowState(ControlState state)
    {
        base.ShowState(state);
        Text?.Color = Colors[state] ?? Color.White;
    }
}

/// <summary>A text field whose placeholder changes colour, by default to nothing, while it has the focus.</summary>
public sealed class SmartInputField : TextField
{
    [Authored] private Color hideColor = Color.Clear;

    private Color originalColor;

    public override void OnFocus()
    {
        base.OnFocus();
        Placeholder?.Color = hideColor;
    }

    public override void OnBlur() => Placeholder?.Color = originalColor;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        originalColor = Placeholder?.Color ?? Color.White;
    }
}
