/*
 * Turns hull and turret separately and picks a drawn clip for each. Each physics step compares the
 * actor's location with the last one, turns the hull towards that motion and the turret towards a
 * target in sight, then passes both kept angles to the clip choice. After the frame the muzzle is
 * moved to the turret's first node.
 */
namespace Vyr;

/// <summary>Shows an enemy whose turret turns apart from its hull: the hull faces its way, the turret its target.</summary>
public sealed class GunMount : Component
{
    /// <summary>
    /// World units a second; in a step of 0.02 s the actor must cover more than 0.004 to count as
    /// moving.
    /// </summary>
    private const float MovingSpeed = 0.2f;

    public SpritePlayer hull = null!;
    public ClipSet hullClips = null!;
    public SpritePlayer turret = null!;
    public ClipSet turretClips = null!;

    /// <summary>Kept on the turret's first node.</summary>
    public Transform muzzle = null!;

    /// <summary>Degrees a second.</summary>
    public float turnSpeed = 200;

    private EnemyStageActor actor = null!;
    private Vector2 lastLocation;
    private float hullAngle = -90;
    private float turretAngle = -90;

    protected override void WhenCreated()
    {
        actor = this.Require<EnemyStageActor>();
        lastLocation = actor.Location;
    }

    protected override void EachPhysicsStep()
    {
        var motion = actor.Location - lastLocation;
        var isMoving = motion.Length() > MovingSpeed * Time.Delta;
        lastLocation = actor.Location;
        // Standing still gives no direction to turn to, so the hull keeps its last angle.
        if (isMoving)
            hullAngle = Turn(hullAngle, motion);
        if (actor is { IsPaused: false, IsPlayerInModifiedSightRange: true, Target: { } target })
            turretAngle = Turn(turretAngle, target.Location - actor.Location);

        Show(hull, hullClips, hullAngle);
        Show(turret, turretClips, turretAngle);
        hull.Paused = !isMoving;
    }

    protected override void AfterFrame() => muzzle.Position = turret.GetPosition(0);

    private static void Show(SpritePlayer player, ClipSet clips, float angle)
    {
        var dir = MapDirHelper.FromVector2(Maths.Direction(angle)).RoundTo(2);
        // Right-hand directions borrow the clip of their mirror image and flip it.
        var isMirrored = dir.GetMapSide() == MapSide.Right;
        var clip = clips.Facing((int)(isMirrored ? dir.GetMirrorDir() : dir));
        player.Transform.SetFlipX(isMirrored);
        if (player.Clip != clip)
            player.Play(clip);
    }

    private float Turn(float angle, Vector2 towards) => Maths.MoveTowardsAngle(angle, Maths.AngleOf(towards), turnSpeed * Time.Delta);
}
