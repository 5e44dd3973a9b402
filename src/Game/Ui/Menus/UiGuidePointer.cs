/*
 * Moves the guide's hand and switches it between its raised and pressed looks. GoStraight and
 * GoCircle start routines here and return them, so that the caller can wait for the end of a move.
 * Both take their steps from Delta, which is zero while the stage is paused, so a move waits in
 * place and then goes on.
 */
namespace Vyr;

/// <summary>The guide's hand. It stands still while the stage is paused.</summary>
public sealed class UiGuidePointer : Component
{
    [Authored] private Sprite upSprite = null!;
    [Authored] private Sprite downSprite = null!;
    [Authored] private Image image = null!;
    [Authored] private SceneObject specialEffect = null!;
    [Authored] private SimpleAnimation effectAnim = null!;

    private static float Delta => App.FightStage is { IsPaused: true } ? 0 : Time.Delta;

    /// <summary>
    /// Raising the hand leaves the press effect alone; it goes when its animation reports that it
    /// is done.
    /// </summary>
    public void ToggleDown(bool down)
    {
        image.Sprite = down ? downSprite : upSprite;
        if (!down)
            return;
        specialEffect.SetActive(true);
        specialEffect.Transform.Position = Transform.Position;
    }

    public Routine GoStraight(Vector2 targetPos, float speed) => StartRoutine(IE_GoStraight(targetPos, speed));

    /// <param name="angleSpeed">Radians a second.</param>
    public Routine GoCircle(bool clockwise, float angleSpeed, Vector2 center) =>
        StartRoutine(IE_GoCircle(clockwise, angleSpeed, center));

    protected override void WhenEnabled()
    {
        // Being switched on resets the hand to its raised look, whatever state it was switched off
        // in.
        ToggleDown(false);
        effectAnim.AniDone += HideEffect;
    }

    protected override void WhenDisabled() => effectAnim.AniDone -= HideEffect;

    private void HideEffect() => specialEffect.SetActive(false);

    private Steps IE_GoStraight(Vector2 targetPos, float speed)
    {
        float nearSquared = MathF.Sqrt(speed * Time.Delta);
        while (Vector2.DistanceSquared(Transform.Position, targetPos) > nearSquared)
        {
            var way = targetPos - Transform.Position;
            // Stops when the next step would reach or pass the target: at speed 300 and 0.02
            // seconds the step is 6, so from 5 away the hand is put on the target instead of
            // overshooting.
            if (way.Length() <= speed * Delta)
                break;
            Transform.Position += way.Normalized() * speed * Delta;
            yield return null;
        }
        Transform.Position = targetPos;
    }

    private Steps IE_GoCircle(bool clockwise, float radSpeed, Vector2 center)
    {
        // Taken once; each position is this spoke turned by the whole angle so far, so the radius
        // can't drift.
        var spoke = Transform.Position - center;
        // Turns clockwise count downwards, hence Abs. One full turn at 2 radians a second takes
        // about 3.14 seconds.
        for (float turned = 0; MathF.Abs(turned) < MathF.Tau;)
        {
            turned += radSpeed * Delta * (clockwise ? -1 : 1);
            Transform.Position = center + spoke.Rotated(float.RadiansToDegrees(turned));
            yield return null;
        }
    }
}
