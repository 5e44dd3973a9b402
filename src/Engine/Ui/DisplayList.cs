/*
 * Collect lays out a canvas and walks its tree, parents before children, adding to three lists:
 * what is drawn, what can be hit and which controls can be reached. Visit hands fading, clipping
 * and locks down by value, so a branch can't affect its siblings. Paint runs through its list
 * forwards and HitTest backwards, so the frontmost entry wins in both. The lists grow with each
 * collected canvas until Clear, and both readers check again whether an entry is still active.
 */
namespace Vyr.Engine.Ui;

/// <summary>Trees of objects flattened into what is drawn and what can be pointed at, both from back to front.</summary>
internal sealed class DisplayList
{
    /// <summary>Rounding in the layout leaves a screen-filling rectangle short of the screen by far less than a pixel.</summary>
    private const float Slack = 0.01f;

    private readonly List<Entry> drawn = [];
    private readonly List<Entry> targets = [];

    /// <summary>The controls that no screen-filling graphic or locked group shuts off.</summary>
    public List<Control> Reachable { get; } = [];

    public void Clear()
    {
        drawn.Clear();
        targets.Clear();
        Reachable.Clear();
    }

    public void Collect(Canvas canvas)
    {
        LayoutPass.Run(canvas.SceneObject);
        Visit(canvas.SceneObject, new Inherited(1, Boxes.Everything, Blocks: true, Interacts: true));
    }

    public SceneObject? HitTest(Vector2 screenPoint)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var (source, _, clip) = targets[i];
            // The clip is kept in world space, so the point is converted for it, while the
            // rectangle takes the screen point itself.
            if (source.IsActiveAndEnabled && clip.Contains(UiSystem.ToWorld(screenPoint)) && source.UiRect.Contains(screenPoint))
                return source.SceneObject;
        }
        return null;
    }

    /// <summary>Paints what shows, from the frontmost graphic that hides the whole screen on. True if there is one.</summary>
    public bool Paint(QuadList quads, Matrix3x2 view, float pixelsPerUnit, bool isOnScreen)
    {
        // Entries before this index are hidden and skipped; -1 means that nothing hides the screen
        // and painting starts at 0.
        var first = isOnScreen ? drawn.FindLastIndex(HidesScreen) : -1;
        for (var i = Math.Max(first, 0); i < drawn.Count; i++)
        {
            var (source, alpha, clip) = drawn[i];
            if (!source.IsActiveAndEnabled)
                continue;
            quads.Clip = isOnScreen && clip != Boxes.Everything ? clip.Transformed(view) : null;
            var brush = new Brush(quads, source.Transform.Matrix * view, alpha, pixelsPerUnit, isOnScreen);
            if (source is Graphic graphic)
                graphic.Paint(brush);
            else
                PaintFocus(source.UiRect, brush);
        }
        // Left set, the last clip would also cut whatever is added to the same quads afterwards.
        quads.Clip = null;
        return first >= 0;
    }

    /// <summary>
    /// An upright opaque graphic at full strength whose rectangle, within its clip, takes in the whole screen. Its opacity is
    /// asked last, since a sprite learns it by reading its pixels.
    /// </summary>
    private static bool HidesScreen(Entry entry)
    {
        if (entry.Alpha < 1 || entry.Source is not Graphic { IsActiveAndEnabled: true } graphic)
            return false;
        var matrix = graphic.Transform.Matrix;
        var screen = UiSystem.Bounds;
        var shown = graphic.UiRect.WorldBounds.Intersection(entry.Clip).Intersection(screen);
        bool fills = shown.Width >= screen.Width - Slack && shown.Height >= screen.Height - Slack;
        // A turned rectangle can have bounds that cover the screen while its corners leave gaps,
        // so rotation and skew are ruled out.
        return matrix.M12 == 0 && matrix.M21 == 0 && fills && graphic.IsOpaque;
    }

    private static void PaintFocus(UiRect around, in Brush brush)
    {
        var theme = UiTheme.Current;
        if (theme.focusFrame is not { } frame)
            return;
        // The strength swings between 0.7 and 1, about once a second, in unscaled time.
        var glow = new Color(1, 1, 1, 0.85f + 0.15f * MathF.Sin(Time.UnscaledNow * 6));
        brush.Quads.AddSliced(
            frame, around.Bounds.Grown(theme.focusMargin), Image.UnitsPerPixel(frame), brush.Matrix, brush.Faded(glow));
    }

    private void Visit(SceneObject current, Inherited state)
    {
        // Inherit changes this call's own copy of the state; a disabled canvas ends the walk here
        // for its whole tree.
        if (!current.ActiveSelf || !Inherit(current, ref state))
            return;

        var control = current.Get<Control>() is { Enabled: true } found ? found : null;
        for (int i = 0; i < current.Components.Length; i++)
        {
            // Graphics go in before the control on the same object. A screen-filling graphic
            // empties Reachable, and would otherwise remove its own control.
            if (current.Components[i] is Graphic { Enabled: true } graphic)
                AddGraphic(graphic, state);
        }
        if (control != null)
            AddControl(control, state);

        var inner = state;
        if (current.Get<Mask>() is { Enabled: true } mask)
        {
            // Makes the gaps between the content's items hit the scroll view. It is added before
            // the children, so they lie in front of it; for other masks the cast gives null, which
            // AddTarget ignores.
            AddTarget(mask as ScrollView, state);
            inner.Clip = state.Clip.Intersection(mask.UiRect.WorldBounds);
        }
        var children = current.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].SceneObject, inner);

        // Added after the children so that the frame lies over them, and with the outer clip so
        // that the control's own mask doesn't cut it.
        if (UiFocus.IsShown && state.Interacts && control is { HasFocus: true, ShowsFocus: true })
            drawn.Add(new Entry(control, state.Alpha, state.Clip));
    }

    private static bool Inherit(SceneObject current, ref Inherited state)
    {
        if (current.Get<CanvasGroup>() is { Enabled: true } group)
        {
            // Fades multiply: a group at 0.5 inside a canvas at 0.5 gives 0.25.
            state.Alpha *= group.Alpha;
            state.Blocks &= group.BlocksPointer;
            state.Interacts &= group.Interactable;
        }
        if (current.Get<Canvas>() is not { } canvas)
            return true;
        state.Alpha *= canvas.Alpha;
        state.Interacts &= canvas.TakesInput;
        return canvas.Enabled;
    }

    private void AddGraphic(Graphic graphic, in Inherited state)
    {
        // An invisible graphic is left out of the drawing only; below it can still block the
        // pointer.
        if (state.Alpha > 0 && state.Clip.HasArea())
            drawn.Add(new Entry(graphic, state.Alpha, state.Clip));
        if (!graphic.BlocksPointer || !state.Blocks)
            return;
        AddTarget(graphic, state);
        var covered = graphic.UiRect.WorldBounds.Intersection(state.Clip).Intersection(UiSystem.Bounds).Size;
        // Controls collected so far lie behind this graphic, so covering the screen to within one
        // unit puts them out of reach.
        if (covered.X > UiSystem.Size.X - 1 && covered.Y > UiSystem.Size.Y - 1)
            Reachable.Clear();
    }

    private void AddControl(Control control, in Inherited state)
    {
        control.UpdateLook();
        // Done before the check for locks, so a locked control still stops the pointer from
        // reaching what is behind it.
        AddTarget(control, state);
        if (!state.Interacts)
            return;
        var box = control.UiRect.WorldBounds;
        control.IsInView = state.Alpha > 0 && state.Clip.Contains(box.Center);
        Reachable.Add(control);
    }

    private void AddTarget(UiComponent? source, in Inherited state)
    {
        if (source != null && state.Blocks)
            targets.Add(new Entry(source, state.Alpha, state.Clip));
    }

    private record struct Inherited(float Alpha, Rect Clip, bool Blocks, bool Interacts);

    private readonly record struct Entry(UiComponent Source, float Alpha, Rect Clip);
}
