namespace Vyr;

/// <summary>Dashes to one side or the other, then fires back.</summary>
public sealed class DodgeShotSkill : ActorSkill
{
    public float dashSpeed;
    public float dashTimeInMs;
    public float shotDelayInMs;
    public bool isTrigger = true;
    public QelBaseShot shot = null!;

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        var sideways = Vector2Extension.FromDegrees(dir.Degrees() + (Rng.Range(-1f, 1f) > 0 ? 90 : -90));

        // An actor that is already dashing refuses, and would never report back.
        var dash = actor.Dash(sideways, dashSpeed, dashTimeInMs, isTrigger, OnDashDone);
        if (dash is null)
            OnDashDone();
        return dash;
    }

    private void OnDashDone()
    {
        shot.Init(Transform);
        StartRoutine(ShootBack());
    }

    private Steps ShootBack()
    {
        yield return Wait.Seconds(shotDelayInMs / 1000);
        yield return shot.Play(FinishSkill);

        // A pattern that refuses, as one aimed at the hero does once there is none, ends without calling back.
        if (isPlaying && !shot.shooting)
            FinishSkill();
    }
}
