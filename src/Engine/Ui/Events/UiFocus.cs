namespace Vyr.Engine.Ui;

/// <summary>The object that keys and the gamepad act on, and the rules that move it.</summary>
public static class UiFocus
{
    /// <summary>How much more a step to the side costs than a step in the direction asked for.</summary>
    private const float SidewaysCost = 3;

    private static SceneObject? current;

    public static SceneObject? Current
    {
        get => current.Exists() ? current : null;
        set
        {
            if (value == current)
                return;
            var previous = current;
            current = value;
            Dispatch.To<IFocusHandler>(previous, static handler => handler.OnBlur());
            Dispatch.To<IFocusHandler>(value, static handler => handler.OnFocus());
        }
    }

    /// <summary>The focus is drawn from the first key or gamepad press until the mouse is used again.</summary>
    public static bool IsShown { get; internal set; }

    internal static void Reset()
    {
        current = null;
        IsShown = false;
    }

    internal static void Submit()
    {
        if (Reachable() is { } control)
            Dispatch.To<ISubmit>(control.SceneObject, static handler => handler.OnSubmit());
        else
            Recover();
    }

    internal static void Move(Vector2 direction)
    {
        if (Reachable() is not { } from)
            Recover();
        else if (!KeepsFocus(from.SceneObject, direction))
            Neighbour(from, direction)?.Focus();
    }

    private static Control? Reachable() =>
        Current?.Get<Control>() is { } control && UiSystem.Reachable.Contains(control) ? control : null;

    private static void Recover() => UiSystem.Reachable.Find(static control => IsCandidate(control) && control.IsInView)?.Focus();

    private static bool IsCandidate(Control control) => control.Interactable && control.Navigation != NavigationMode.None;

    private static bool KeepsFocus(SceneObject owner, Vector2 direction) =>
        owner.GetAll<INavigate>().Exists(handler => handler.OnNavigate(direction));

    private static Control? Neighbour(Control from, Vector2 direction)
    {
        var named = direction.Y > 0 ? from.Up : direction.Y < 0 ? from.Down : direction.X < 0 ? from.Left : from.Right;
        if (named != null && UiSystem.Reachable.Contains(named))
            return named;
        return from.Navigation == NavigationMode.Automatic ? Nearest(from, direction) : null;
    }

    /// <summary>
    /// Searches the scroll view that holds the focus first, as what it has scrolled away lies behind other controls.
    /// </summary>
    private static Control? Nearest(Control from, Vector2 direction)
    {
        var origin = from.UiRect.WorldBounds;
        var view = from.GetInParents<ScrollView>();
        return UiSystem.Reachable
            .Where(control => control != from && IsCandidate(control))
            .Select(control => (control, cost: Cost(origin, control.UiRect.WorldBounds, direction),
                isSibling: view != null && control.SceneObject.IsWithin(view.SceneObject)))
            .Where(option => float.IsFinite(option.cost) && (option.isSibling || option.control.IsInView))
            .OrderBy(option => (!option.isSibling, option.cost))
            .FirstOrDefault().control;
    }

    private static float Cost(Rect from, Rect to, Vector2 direction)
    {
        int along = direction.X != 0 ? 0 : 1;
        int across = 1 - along;
        var offset = (to.Min + to.Max - from.Min - from.Max) / 2;
        var gap = Vector2.Abs(offset) - (from.Size + to.Size) / 2;
        bool isAhead = offset[along] * direction[along] > 1 && gap[along] > -MathF.Min(from.Size[along], to.Size[along]) / 2;
        return isAhead
            ? MathF.Max(0, gap[along]) + SidewaysCost * MathF.Max(0, gap[across]) + MathF.Abs(offset[across]) / 10
            : float.PositiveInfinity;
    }
}
