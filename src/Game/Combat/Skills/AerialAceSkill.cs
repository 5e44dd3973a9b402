namespace Vyr;

/// <summary>Rises, dives through the target with its hit boxes open, and flies back at half the speed.</summary>
public sealed class AerialAceSkill : DashSkill
{
    [Authored] private float bodyRiseSpeed = 10;
    [Authored] private float bodyRiseDistance = 1;
    private Vector2 backDir;

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        OpenHitWindows();
        backDir = Maths.Direction(dir.Degrees() + 180);
        return StartRoutine(RiseAndDive(dir));
    }

    protected override void OnDashDone()
    {
        CloseHitWindows();
        StartRoutine(FlyBack());
    }

    private Steps FlyBack()
    {
        // The dive is cleaned up after its callback, which would end a dash begun there.
        yield return null;
        while (actor.IsPaused)
            yield return null;

        actor.Dash(backDir, dashSpeed / 2, dashTimeInMs, isTrigger, null);
        FinishSkill();
    }

    private Steps RiseAndDive(Vector2 dir)
    {
        var body = actor.IndicatorTarget;
        while (body.LocalPosition.Y < bodyRiseDistance)
        {
            body.LocalPosition += Vector2.UnitY * (bodyRiseSpeed * Time.Delta);
            yield return null;
        }

        Dash(dir);
        while (body.LocalPosition.Y > 0)
        {
            body.LocalPosition -= Vector2.UnitY * (2 * bodyRiseSpeed * Time.Delta);
            yield return null;
        }

        body.LocalPosition = Vector2.Zero;
    }
}
