namespace Vyr.Engine.Ui;

/// <summary>Fades, locks or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsInteraction(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            if (transform.Get<CanvasGroup>() is { Enabled: true, Interactable: false }
                || transform.Get<Canvas>() is { TakesInput: false })
                return false;
        }
        return true;
    }
}
