/*
 * Keeps the state of one pointer between calls. MoveTo finds the object under it and updates the
 * hover, and Press relies on that result to choose who gets the press, the click and the drag. A
 * drag can take the press away from its first owner, after which Release no longer clicks.
 */
namespace Vyr.Engine.Ui;

/// <summary>Follows one pointer and turns what it does into hover, press, drag and click events.</summary>
internal sealed class PointerTracker(bool isMouse)
{
    /// <summary>Canvas units that a press must travel before a scroll view takes it from the button under it.</summary>
    private const float DragThreshold = 10;

    private readonly PointerEvent state = new() { IsMouse = isMouse };
    private readonly List<SceneObject> hovered = [];
    private SceneObject? pressed;
    private SceneObject? clicked;
    private SceneObject? dragged;

    public SceneObject? Over { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>Whether the press that is being held began on the UI.</summary>
    public bool IsCaptured { get; private set; }

    public void MoveTo(Vector2 position)
    {
        state.LastPosition = state.Position;
        state.Position = position;
        Hover(UiSystem.HitTest(position));
        if (IsDown && position != state.LastPosition)
            Drag();
    }

    public void Press()
    {
        IsDown = true;
        IsCaptured = Over != null;
        state.PressPosition = state.Position;
        clicked = Dispatch.Nearest<IPointerClick>(Over);
        dragged = Dispatch.Nearest<IDrag>(Over);
        // An object that only handles clicks still owns the press, so the drag threshold protects
        // it as well.
        pressed = Dispatch.Nearest<IPointerDown>(Over) ?? clicked;
        Dispatch.To<IPointerDown, PointerEvent>(pressed, state, static (handler, e) => handler.OnPointerDown(e));
    }

    public void Release()
    {
        // Worked out before Cancel, which forgets the clicked object. The handlers thus hear of
        // the release first and the click second.
        var target = clicked == Dispatch.Nearest<IPointerClick>(Over) ? clicked : null;
        Cancel();
        Dispatch.To<IPointerClick, PointerEvent>(target, state, static (handler, e) => handler.OnPointerClick(e));
    }

    /// <summary>Lets go without a click.</summary>
    public void Cancel()
    {
        GiveUpPress();
        dragged = null;
        IsDown = IsCaptured = false;
    }

    public void Hover(SceneObject? target)
    {
        if (target == Over)
            return;
        Over = target;
        // From one button to its neighbour on a panel, the first is left and the second entered,
        // while the panel hears nothing. Going backwards keeps RemoveAt from skipping an entry.
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            if (target.IsWithin(hovered[i]))
                continue;
            Dispatch.To<IPointerExit, PointerEvent>(hovered[i], state, static (handler, e) => handler.OnPointerExit(e));
            hovered.RemoveAt(i);
        }
        // Stops at the first object already hovered, since its parents are in the list too.
        for (; target != null && !hovered.Contains(target); target = target.Transform.Parent?.SceneObject)
        {
            hovered.Add(target);
            Dispatch.To<IPointerEnter, PointerEvent>(target, state, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private void Drag()
    {
        if (dragged == null)
            return;
        // A slider owns both press and drag, so it follows at once. A button in a scroll view
        // keeps the press for 10 units, which is 20 pixels at a scale of 2.
        if (pressed != null && pressed != dragged)
        {
            if (Vector2.Distance(state.Position, state.PressPosition) < DragThreshold * UiSystem.Scale)
                return;
            GiveUpPress();
        }
        Dispatch.To<IDrag, PointerEvent>(dragged, state, static (handler, e) => handler.OnDrag(e));
    }

    private void GiveUpPress()
    {
        var target = pressed;
        // Cleared before the call, so a handler that cancels again causes no second pointer-up.
        pressed = clicked = null;
        Dispatch.To<IPointerUp, PointerEvent>(target, state, static (handler, e) => handler.OnPointerUp(e));
    }
}
