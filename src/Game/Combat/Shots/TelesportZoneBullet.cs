/*
 * Slows to rest, then teleports a player who stays inside. The zones of one shot share its
 * shotBulletList and its isTransport flag, which lets only one teleport run at a time. After the
 * jump the shot is told to release its first two zones.
 */
namespace Vyr;

/// <summary>A portal: it hits nothing, and once at rest sends the hero to the oldest other zone of its shot.</summary>
public sealed class TelesportZoneBullet : QelBullet, ITriggerStay
{
    private const float RestingSpeed = 0.01f;
    private const float FadeSeconds = 0.5f;

    public float invincibleTimeInMs = 1;
    internal TelesportZoneShot telesportZoneShot = null!;
    private bool stopped;
    private bool isFadeOut;

    public override void WhenTriggerEntered(Collider other)
    {
    }

    public void WhenTriggerStays(Collider other)
    {
        if (!stopped || isFadeOut || telesportZoneShot.isTransport || other.SceneObject.Tag != "Player")
            return;
        var zones = telesportZoneShot.shotBulletList;
        // With zones A, B and C in the list, A leads to B, while B and C lead to A. The exit must
        // have stopped too.
        if (zones.Count > 1 && zones[zones[0] == this ? 1 : 0] is { stopped: true } exit && other.LiveActor() is { } actor)
            StartRoutine(IE_Teleport(actor, exit.Transform.Position));
    }

    public override void OnAutoRelease()
    {
        // Set even when the release is put off during a transport, so this zone starts no further
        // teleport.
        isFadeOut = true;
        if (telesportZoneShot.isTransport)
            return;
        telesportZoneShot.shotBulletList.Remove(this);
        base.OnAutoRelease();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        // Covers zones that end without OnAutoRelease; removing one that is already gone does
        // nothing.
        telesportZoneShot?.shotBulletList.Remove(this);
    }

    protected override void OnShot()
    {
        SetAlpha(1);
        stopped = isFadeOut = false;
    }

    protected override void OnUpdateSpeedAndPosition()
    {
        if (Speed > RestingSpeed)
            base.OnUpdateSpeedAndPosition();
        else
            (Speed, stopped) = (0, true);
    }

    protected override Steps IE_FadeOut(bool immediately)
    {
        yield return Wait.For(FadeAlpha(1, 0, FadeSeconds));
        ReturnToPool();
    }

    private Steps IE_Teleport(StageActor actor, Vector2 position)
    {
        var shot = telesportZoneShot;
        shot.isTransport = true;
        try
        {
            yield return actor.TeleportTo(position);
        }
        finally
        {
            shot.isTransport = false;
        }

        // Comes after the flag is cleared, since OnAutoRelease returns early while it is set.
        shot.ReleaseFirstTwoBullets();
    }
}
