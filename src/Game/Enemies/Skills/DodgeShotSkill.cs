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
        return actor.Dash(sideways, dashSpeed, dashTimeInMs, isTrigger, OnDashDone);
    }

    private void OnDashDone()
    {
        shot.Init(Transform);
        After(shotDelayInMs / 1000, () => shot.Play(FinishSkill));
    }
}
