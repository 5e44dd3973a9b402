namespace Vyr;

/// <summary>A dash with the skill's hit boxes open all the way.</summary>
public class DashSkill : ActorSkill
{
    public float dashSpeed;
    public float dashTimeInMs;

    /// <summary>The actor passes through others while it dashes.</summary>
    public bool isTrigger = true;

    protected override void OnInit() => InitWeapons();

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        OpenHitWindows();
        return Dash(dir);
    }

    protected Routine? Dash(Vector2 dir)
    {
        // An actor that is already dashing refuses, and would never report back.
        var dash = actor.Dash(dir, dashSpeed, dashTimeInMs, isTrigger, OnDashDone);
        if (dash is null)
            OnDashDone();
        return dash;
    }

    protected virtual void OnDashDone()
    {
        CloseHitWindows();
        FinishSkill();
    }
}
