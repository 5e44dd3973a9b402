/*
 * Carries one bullet from launch to the end of its flight. Shot copies what the flight needs from
 * the firing shot and sets shooting, after which QelTimer has QelBulletManager call UpdateMove
 * once a frame. UpdateMove counts the time, honours the pause window and the lifetime, and passes
 * on to OnUpdateMove, which turns the bullet before it steps forward. Disabling the object clears
 * the per-flight state, so that a pooled bullet can be launched again.
 */
namespace Vyr;

/// <summary>A pooled projectile. This half launches and moves it; QelBullet.Hits.cs has its hits and endings.</summary>
public partial class QelBullet : QelBehaviour, IAutoReleasable, ITriggerEnter, ICollisionEnter
{
    /// <summary>The object turns to the flight angle and moves along its own x axis.</summary>
    public bool rotateBulletWithAngle = true;
    /// <summary>
    /// The rigid body carries the bullet: steering, the transform step and the capturer are all
    /// skipped.
    /// </summary>
    public bool updateByPhsyics;
    public float additionalSpeed;

    /// <summary>The next member of a compound group.</summary>
    [Transient] public QelBullet? next;

    /// <summary>Seconds after launch; zero is never.</summary>
    [Transient] public float timeToAutoRelease;
    [Transient] public Weapon? parentWeapon;
    /// <summary>
    /// Asked before each step of a bullet not moved by physics; a successful catch explodes the
    /// bullet instead of moving it.
    /// </summary>
    [Transient] public QelBulletCapturer? capturer;

    /// <summary>The bullet's launch number within its shot.</summary>
    [Transient] public int index;

    /// <summary>
    /// Keeps a reused bullet from entering the manager's list twice.
    /// </summary>
    internal bool inManager;
    internal BulletPool? pool;

    /// <summary>Seconds since launch on the bullets' clock.</summary>
    protected float m_selfTimeCount;

    /// <summary>
    /// Flight angle in degrees as last set, without the swing of a wave.
    /// </summary>
    private float m_angle;
    private float turnedTo;
    private Vector2 cachedAngleVector = Vector2.UnitX;
    private BulletSteering steering;
    private float pauseTime;
    private float resumeTime;
    /// <summary>
    /// Phase of the wave in sixtieths of a second; fractional, and advanced by Weave alone.
    /// </summary>
    private float m_selfFrameCnt;
    private QelTentacleBullet? m_tentacleBullet;
    private Collider[] colliders = [];
    private List<SpriteRenderer>? sprites;

    public QelBaseShot? parentShot { get; private set; }

    [Transient] public bool shooting { get; set; }

    [Transient] public float Speed { get; set; }

    public float MinSpeed { get; private set; }

    public float MaxSpeed { get; private set; }

    [Transient] public float AccelSpeed { get; set; }

    /// <summary>Degrees a second.</summary>
    [Transient] public float AccelTurn { get; set; }

    public float Angle
    {
        get => m_angle;
        set
        {
            m_angle = value;
            cachedAngleVector = Maths.Direction(value);
            if (!rotateBulletWithAngle)
                return;
            Transform.LocalAngle = value;
            // Read back rather than copied, because a transform may return another number than it
            // was given, such as 10 for 370. Heading tests for exact equality with this value.
            turnedTo = Transform.LocalAngle;
        }
    }

    public Vector2 Direction => cachedAngleVector;

    public Vector2 Velocity => cachedAngleVector * Speed;

    public BulletFlight Flight => new(this, SceneObject.Activation);

    protected static float DeltaTime => QelTimer.instance.deltaTime;

    /// <summary>Launches the bullet with the shot's acceleration, speed clamp and pause window.</summary>
    public void Shot(QelBaseShot parentBaseShot, float speed, float angle, in BulletSteering steering, int bulletIndex)
    {
        // A bullet in flight ignores a second launch.
        if (shooting)
            return;

        parentShot = parentBaseShot;
        parentWeapon = parentBaseShot.parentWeapon;
        shooting = true;
        index = bulletIndex;
        this.steering = steering;
        // Not clamped here: the limits take effect in Accelerate, so a bullet without acceleration
        // keeps its launch speed.
        Speed = additionalSpeed + speed;
        Angle = angle;
        (MinSpeed, MaxSpeed) = (parentBaseShot.minBulletSpeed, parentBaseShot.maxBulletSpeed);
        (AccelSpeed, AccelTurn) = (parentBaseShot.m_accelerationSpeed, parentBaseShot.m_accelerationTurn);
        (pauseTime, resumeTime) = parentBaseShot.PauseWindow;
        m_selfFrameCnt = m_selfTimeCount = 0;
        if (updateByPhsyics)
            rigidbody2D?.Velocity = Velocity;
        OnShot();
        // Comes after OnShot, so that a move made by an override does not count as a path to
        // sweep.
        SweepFromHere();
    }

    public void UpdateMove()
    {
        m_selfTimeCount += DeltaTime;
        // A negative pauseTime means no pause. With 1 and 1.5 the bullet stands still from second
        // 1 until just before 1.5. Its time runs on meanwhile, and a lifetime that ends inside the
        // window takes effect only after it.
        if (pauseTime >= 0 && m_selfTimeCount >= pauseTime && m_selfTimeCount < resumeTime)
            return;
        if (timeToAutoRelease != 0 && m_selfTimeCount > timeToAutoRelease)
        {
            OnAutoRelease();
            return;
        }

        OnUpdateMove();
        m_tentacleBullet?.UpdateRotate();
    }

    /// <summary>Moves the bullet without hitting what lies on the way.</summary>
    public void JumpTo(Vector2 position)
    {
        Transform.Position = position;
        SweepFromHere();
    }

    /// <summary>Puts the bullet onto the transform's position after every frame.</summary>
    public void StickTo(Transform target) =>
        (this.Get<SynObjectTransform>() ?? SceneObject.Add<SynObjectTransform>()).objectTransform = target;

    protected override void WhenCreated()
    {
        m_tentacleBullet = this.Get<QelTentacleBullet>();
        colliders = [.. this.GetAllInChildren<Collider>(includeInactive: true)];
    }

    /// <summary>
    /// A lifetime must be set after the bullet is enabled, since this wipes it; Shot leaves it
    /// alone.
    /// </summary>
    protected override void WhenEnabled()
    {
        stats.Reset();
        timeToAutoRelease = 0;
    }

    protected override void WhenDisabled()
    {
        Transform.StopTweens();
        parentShot = null;
        next = null;
        capturer = null;
        shooting = isFadingOut = hasExpired = isExploding = false;
    }

    protected virtual void OnShot()
    {
    }

    protected virtual void OnUpdateMove()
    {
        if (updateByPhsyics)
        {
            // Pushes along the body's present velocity, so a change of course by the physics is
            // kept.
            if (AccelSpeed != 0 && rigidbody2D is { } body)
                body.Velocity += body.Velocity.Normalized() * (AccelSpeed * DeltaTime);
        }
        else if (capturer is not null && capturer.Exists() && capturer.TryToCatch(this))
        {
            Explode();
        }
        else
        {
            OnUpdateRotation();
            OnUpdateSpeedAndPosition();
        }
    }

    protected virtual void OnUpdateRotation()
    {
        // Homing takes the place of AccelTurn. The wave comes last because setting Angle
        // overwrites the local angle that the wave swings.
        if (steering.IsHoming)
            TurnToTarget();
        else if (AccelTurn != 0)
            Angle += AccelTurn * DeltaTime;
        if (steering.IsWave)
            Weave();
    }

    protected virtual void OnUpdateSpeedAndPosition()
    {
        if (AccelSpeed != 0)
            Accelerate();
        Transform.LocalPosition += Heading * (Speed * DeltaTime);
    }

    /// <summary>
    /// The lower limit is applied last. From speed 5, an acceleration of -10 over 0.1 seconds gives
    /// 4, which a MinSpeed of 4.5 raises to 4.5.
    /// </summary>
    protected void Accelerate() => Speed = MathF.Max(MathF.Min(Speed + (AccelSpeed * DeltaTime), MaxSpeed), MinSpeed);

    /// <summary>Sets the alpha of every sprite of the bullet.</summary>
    protected void SetAlpha(float alpha)
    {
        foreach (var sprite in sprites ??= this.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Alpha = alpha;
    }

    /// <summary>
    /// Runs on Time.Delta, so pausing the bullets' clock does not stop it. From 1 to 0 in 0.5
    /// seconds with frames of 0.2 it sets 1, 0.6, 0.2 and, after the loop, exactly 0. Zero seconds
    /// skips the loop and its division.
    /// </summary>
    protected Steps FadeAlpha(float from, float to, float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.Delta)
        {
            SetAlpha(Maths.Lerp(from, to, t / seconds));
            yield return null;
        }

        SetAlpha(to);
    }

    // The object's own x axis, which a wave or a spin turns away from the flight angle.
    private Vector2 Heading =>
        rotateBulletWithAngle && Transform.LocalAngle != turnedTo ? Maths.Direction(Transform.LocalAngle) : cachedAngleVector;

    private void TurnToTarget()
    {
        // Without a living target the bullet keeps its present angle.
        if (!steering.HomingTarget.Exists() || steering.HomingAngleSpeed <= 0)
            return;
        var error = Maths.DeltaAngle(m_angle, QelUtil.GetAngleFromTwoPosition(Transform, steering.HomingTarget));
        // Turns by no more than this frame's share: at angle 10 with the target at 40, 90 degrees
        // a second over 0.1 seconds leads to 19.
        Angle += Maths.MoveTowards(0, error, steering.HomingAngleSpeed * DeltaTime);
    }

    private void Weave()
    {
        // Swings the object and leaves m_angle alone, so the wave stays centred on the flight
        // angle while Heading follows the swing.
        if (rotateBulletWithAngle && steering is { WaveSpeed: > 0, WaveRangeSize: > 0 })
            Transform.LocalAngle = m_angle + BulletSteering.Swing(steering.WaveSpeed, steering.WaveRangeSize, m_selfFrameCnt);
        m_selfFrameCnt += QelTimer.instance.deltaFrameCount;
    }

    private void SweepFromHere()
    {
        foreach (var collider in colliders)
            collider.SweepFromHere();
    }
}
