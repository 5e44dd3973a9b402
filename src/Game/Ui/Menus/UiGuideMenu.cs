/*
 * Plays a pointing gesture over a control until it is replaced or the menu starts to close. Click,
 * Drag and DragCircle each wrap their gesture in a function and pass it to Repeat, which stops the
 * running gesture, sets the pointer up and starts the loop. Each round shows the hand at the
 * start, plays the gesture, lifts the hand and hides it, with pauses between. The movement itself
 * is done by routines on the pointer, which this menu waits for.
 */
namespace Vyr;

/// <summary>The overlay on which a hand repeats a gesture over a control. Positions are in the UI's world.</summary>
public sealed class UiGuideMenu : UiBaseMenu
{
    [Authored] private UiGuidePointer guidePointer = null!;

    private readonly Wait waitInterval = Wait.Seconds(0.3f);
    private bool loop;

    /// <summary>
    /// The start is given relative to the target: with (-100, 0) and a target of (500, 300) the
    /// hand appears at (400, 300) and moves right to the target.
    /// </summary>
    public void Click(Vector2 relativeTargetPos, Vector2 targetPos, float speed, bool loop, bool mirror) =>
        Repeat(relativeTargetPos + targetPos, loop, mirror, () => IE_Click(targetPos, speed));

    public void Drag(
        Vector2 relativeTargetPos, Vector2 targetPos, Vector2 targetPosOffset, float speed, bool loop, bool mirror) =>
        Repeat(relativeTargetPos + targetPos, loop, mirror, () =>
            IE_Drag(relativeTargetPos, targetPos, targetPosOffset, speed, null));

    public void DragCircle(
        Vector2 relativeTargetPos, Vector2 targetPos, Vector2 targetPosOffset, float speed, float radSpeed,
        bool loop, bool mirror) =>
        Repeat(relativeTargetPos + targetPos, loop, mirror, () =>
            IE_Drag(relativeTargetPos, targetPos, targetPosOffset, speed, radSpeed));

    protected override void OnOutStart() => StopGesture();

    private void StopGesture()
    {
        loop = false;
        StopAllRoutines();
        // The pointer's moves are its own routines, which stopping this menu's routines doesn't
        // reach; switching the pointer off ends them.
        guidePointer.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Takes a function, not Steps, because Steps can be run through only once and each round needs
    /// new ones.
    /// </summary>
    private void Repeat(Vector2 start, bool repeats, bool mirror, Func<Steps> gesture)
    {
        // Must come before loop is set, since it clears that flag.
        StopGesture();
        loop = repeats;
        guidePointer.Transform.LocalScale = new Vector2(mirror ? -1 : 1, 1);
        StartRoutine(IE_Repeat(start, gesture));
    }

    private Steps IE_Repeat(Vector2 start, Func<Steps> gesture)
    {
        while (loop)
        {
            guidePointer.SceneObject.SetActive(true);
            guidePointer.Transform.Position = start;
            yield return waitInterval;
            yield return Wait.For(gesture());
            // Lifted while still visible, so that the release can be seen before the hand
            // disappears.
            guidePointer.ToggleDown(false);
            yield return waitInterval;
            guidePointer.SceneObject.SetActive(false);
            yield return waitInterval;
        }
    }

    private Steps IE_Click(Vector2 targetPos, float speed)
    {
        yield return guidePointer.GoStraight(targetPos, speed);
        guidePointer.ToggleDown(true);
        yield return waitInterval;
    }

    private Steps IE_Drag(Vector2 relativeTargetPos, Vector2 targetPos, Vector2 targetPosOffset, float speed, float? radSpeed)
    {
        // A squared length of 1e-10 is a length of 0.00001: below that, the hand already starts at
        // the target and this leg is left out.
        if (relativeTargetPos.LengthSquared() > 1e-10f)
        {
            yield return guidePointer.GoStraight(targetPos + targetPosOffset, speed);
            yield return waitInterval;
        }
        guidePointer.ToggleDown(true);
        yield return waitInterval;
        yield return guidePointer.GoStraight(targetPos + targetPosOffset, speed);
        yield return waitInterval;
        // Only DragCircle gives a turning speed. The hand then stands at targetPosOffset from the
        // centre, so that offset's length is the radius: (0, 50) gives a circle of radius 50.
        if (radSpeed is { } turning)
            yield return guidePointer.GoCircle(clockwise: false, turning, targetPos);
    }
}
