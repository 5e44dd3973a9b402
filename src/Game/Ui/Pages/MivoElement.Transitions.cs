/*
 * Works out where each channel of an element should go and moves it there. The Control methods
 * choose between the recorded shown value and a wanted one, then Animate stops the channel's
 * running routine, reads the present value and starts IE_Transition, which writes an eased value
 * each frame. Each channel keeps its routine in its own section, so channels run side by side
 * without cancelling one another. Initialize must have recorded the shown values before a target
 * is taken from them.
 */
namespace Vyr;

// Every channel's value is held as a vector, those of one number in its x, so that one transition serves all five.
public sealed partial class MivoElement
{
    /// <summary>The place in the UI's world at which the element is out of sight on that side.</summary>
    public Vector2 GetHidingPosition(ScreenSides side, float edgeGap, Vector2 customPosition, bool customLocal)
    {
        var own = UiRect.Of(SceneObject);
        var canvas = this.GetInParents<Canvas>()?.Get<UiRect>()?.WorldBounds ?? UiSystem.Bounds;
        // The size is scaled by the parent, so that it can be compared with the canvas bounds.
        var size = own.Size * (own.Parent?.Transform.Scale ?? Vector2.One);
        // A plain side changes one coordinate and keeps the other from the shown place, so the
        // element leaves in a straight line.
        var shown = MovementSection.startValue;
        // The pivot's share is added so that the whole element clears the edge. With an edge at
        // 1000, size 100, pivot 0.5 and gap 0.25, the pivot goes to 1075 and the near side to
        // 1025, which is 25 beyond.
        var high = canvas.Max + size * (own.Pivot + new Vector2(edgeGap));
        // The mirror case: from an edge at 0 the same element's pivot goes to -75 and its near
        // side to -25.
        var low = canvas.Min - size * (Vector2.One - own.Pivot + new Vector2(edgeGap));
        // Without a parent the fraction falls back to the canvas. A reference from 100 with size
        // 400 and a custom position of 0.5 gives 300.
        var reference = customLocal && own.Parent is { } parent ? parent.WorldBounds : canvas;
        return side switch
        {
            ScreenSides.Top => new(shown.X, high.Y),
            ScreenSides.Bottom => new(shown.X, low.Y),
            ScreenSides.Left => new(low.X, shown.Y),
            ScreenSides.Right => new(high.X, shown.Y),
            ScreenSides.TopLeftCorner => new(low.X, high.Y),
            ScreenSides.TopRightCorner => high,
            ScreenSides.BotLeftCorner => low,
            ScreenSides.BotRightCorner => new(high.X, low.Y),
            ScreenSides.Custom => reference.Min + reference.Size * customPosition,
            _ => Vector2.Zero,
        };
    }

    public void FindTargetFader()
    {
        // A fader that is already assigned is kept; otherwise a graphic is preferred to a canvas
        // group.
        TargetFader ??= (Component?)this.Get<Graphic>() ?? this.Get<CanvasGroup>();
        if (TargetFader == null && OpacitySection.UseSection)
            Log.Error($"{SceneObject.Name} needs an image, a text, a raw image or a canvas group to use the Opacity transition.");
    }

    public void FindSliceImage()
    {
        SliceImage ??= this.Get<Image>();
        if (SliceImage == null && SliceSection.UseSection)
            Log.Error($"Theres no Image component on {SceneObject.Name}, must have one to use the Slice transition.");
    }

    /// <summary>Moves the element to its shown place, or out of sight on the given side.</summary>
    public void ControlMovement(
        bool visible, MivoMotion motion, ScreenSides side, float edgeGap, Vector2 customPosition, bool customLocal)
    {
        var target = visible ? ShownValue(MivoChannel.Movement) : HidingPlace(side, edgeGap, customPosition, customLocal);
        Animate(MivoChannel.Movement, target, motion);
    }

    /// <summary>The element's own hiding place when the arguments are its own settings, else the one that they give.</summary>
    private Vector2 HidingPlace(ScreenSides side, float edgeGap, Vector2 customPosition, bool customLocal) =>
        side == HidingPosition && edgeGap == EdgeGap
            && (side != ScreenSides.Custom || (customLocal == LocalCustomPosition && customPosition == MovementSection.WantedVectorValue))
            ? OwnHidingPosition()
            : GetHidingPosition(side, edgeGap, customPosition, customLocal);

    /// <summary>
    /// Also refreshes outOfScreenPos, which is why HidingPlace comes here when its arguments match
    /// the element's own settings.
    /// </summary>
    private Vector2 OwnHidingPosition() =>
        outOfScreenPos = GetHidingPosition(HidingPosition, EdgeGap, MovementSection.WantedVectorValue, LocalCustomPosition);

    /// <summary>Turns the element to its shown angle, or to the given one, the way that it is told.</summary>
    public void ControlRotation(bool visible, MivoMotion motion, RotationDirection direction, float angle) =>
        Animate(MivoChannel.Rotation, visible ? ShownValue(MivoChannel.Rotation) : new Vector2(angle, 0), motion, direction);

    public void ControlScale(bool visible, MivoMotion motion, Vector2 scale) =>
        Animate(MivoChannel.Scale, visible ? ShownValue(MivoChannel.Scale) : scale, motion);

    /// <summary>Fades the element's graphic or group; without either there is nothing to fade.</summary>
    public void ControlOpacity(bool visible, MivoMotion motion, float alpha)
    {
        // A fader that was missing at Initialize is looked for again before the fade is given up.
        if (TargetFader == null)
            FindTargetFader();
        if (TargetFader != null)
            Animate(MivoChannel.Opacity, visible ? ShownValue(MivoChannel.Opacity) : new Vector2(alpha, 0), motion);
    }

    public void ControlSlice(bool visible, MivoMotion motion, float fill)
    {
        if (SliceImage == null)
            FindSliceImage();
        if (SliceImage != null)
            Animate(MivoChannel.Slice, visible ? ShownValue(MivoChannel.Slice) : new Vector2(fill, 0), motion);
    }

    /// <summary>Runs one channel's transition towards its shown value or the hidden one that the section and the side give.</summary>
    internal void Control(MivoChannel channel, bool visible, MivoSection section, MivoMotion motion, MivoHiding hiding)
    {
        // The section comes from the caller and not from SectionOf, because a MivoAnimation frame
        // passes its own wanted values.
        switch (channel)
        {
            case MivoChannel.Movement:
                ControlMovement(visible, motion, hiding.Side, hiding.EdgeGap, section.WantedVectorValue, hiding.CustomLocal);
                break;
            case MivoChannel.Rotation: ControlRotation(visible, motion, hiding.Direction, section.WantedFloatValue); break;
            case MivoChannel.Scale: ControlScale(visible, motion, section.WantedVectorValue); break;
            case MivoChannel.Opacity: ControlOpacity(visible, motion, section.WantedFloatValue); break;
            default: ControlSlice(visible, motion, section.WantedFloatValue); break;
        }
    }

    /// <summary>Replaces the channel's running transition. An element that is switched off jumps to the target.</summary>
    private void Animate(MivoChannel channel, Vector2 target, MivoMotion motion, RotationDirection direction = default)
    {
        var section = SectionOf(channel);
        // Stopped before the read, so the old routine cannot write over the new one, and an
        // interrupted transition continues from where the element is now.
        section.motionEnum?.Stop();
        var start = Read(channel);
        // Both angles are wrapped first, because Sweep compares them and shifts one by a single
        // turn at most.
        if (channel == MivoChannel.Rotation)
            (start.X, target.X) = Sweep(Wrapped(start.X), Wrapped(target.X), direction);
        if (SceneObject.IsActive)
            section.motionEnum = StartRoutine(IE_Transition(channel, start, target, motion));
        else
            Write(channel, target);
    }

    internal Vector2 ShownValue(MivoChannel channel) => SectionOf(channel).startValue;

    /// <summary>
    /// Gives the hidden values that the Control methods aim at, for a jump without a routine, so
    /// both ways of hiding must stay in step.
    /// </summary>
    private Vector2 WantedValue(
        MivoChannel channel, MivoSection section, ScreenSides side, float edgeGap, bool customLocal) => channel switch
        {
            MivoChannel.Movement => HidingPlace(side, edgeGap, section.WantedVectorValue, customLocal),
            MivoChannel.Scale => section.WantedVectorValue,
            _ => new Vector2(section.WantedFloatValue, 0),
        };

    /// <summary>
    /// A missing fader or image reads as 1, so Initialize can record all channels whatever
    /// components are there; Write then does nothing for them.
    /// </summary>
    internal Vector2 Read(MivoChannel channel) => channel switch
    {
        MivoChannel.Movement => Transform.Position,
        MivoChannel.Rotation => new Vector2(Transform.Angle, 0),
        MivoChannel.Scale => Transform.LocalScale,
        MivoChannel.Opacity => new Vector2((TargetFader as IFadeable)?.Alpha ?? 1, 0),
        _ => new Vector2(SliceImage?.FillAmount ?? 1, 0),
    };

    internal void Write(MivoChannel channel, Vector2 value)
    {
        switch (channel)
        {
            case MivoChannel.Movement: Transform.Position = value; break;
            case MivoChannel.Rotation: Transform.Angle = value.X; break;
            case MivoChannel.Scale: Transform.LocalScale = value; break;
            case MivoChannel.Opacity: (TargetFader as IFadeable)?.Alpha = value.X; break;
            default: SliceImage?.FillAmount = value.X; break;
        }
    }

    /// <summary>
    /// Brings -90 to 270 and 450 to 90. Exactly 360 is left alone, so a turn from 0 to 360 is not
    /// reduced to nothing.
    /// </summary>
    private static float Wrapped(float degrees) => degrees is >= 0 and <= 360 ? degrees : (degrees % 360 + 360) % 360;

    /// <summary>
    /// Clockwise means a falling angle and anticlockwise a rising one. Clockwise from 10 to 350
    /// becomes 10 to -10, and anticlockwise from 350 to 10 becomes -10 to 10, both 20 degrees.
    /// </summary>
    private static (float From, float To) Sweep(float from, float to, RotationDirection direction) => direction switch
    {
        RotationDirection.ClockWise when to > from => (from, to - 360),
        RotationDirection.AntiClockWise when to <= from && from > 0 => (from - 360, to),
        _ => (from, to),
    };

    private AnimationSection SectionOf(MivoChannel channel) => channel switch
    {
        MivoChannel.Movement => MovementSection,
        MivoChannel.Rotation => RotationSection,
        MivoChannel.Scale => ScaleSection,
        MivoChannel.Opacity => OpacitySection,
        _ => SliceSection,
    };

    private Steps IE_Transition(MivoChannel channel, Vector2 start, Vector2 end, MivoMotion motion)
    {
        if (motion.Delay is { } delay)
            yield return Wait.Seconds(delay);
        // A duration of 0 skips the loop, which also avoids dividing by it, and leaves only the
        // final write.
        for (float time = 0; time < motion.Duration; time += Time.Delta)
        {
            float eased = MivoEquations.GetEaseFloat(time / motion.Duration, motion.Type, motion.Easing);
            Write(channel, Vector2.Lerp(start, end, eased));
            yield return null;
        }
        // The loop ends before it writes progress 1, so the exact target is set here. A rotation
        // may end on a shifted angle such as -10, which the next Animate wraps to 350.
        Write(channel, end);
    }
}
