namespace Vyr;

/// <summary>Looks ahead for the next surface and bounces off it like light. Walls never end it.</summary>
public class QelReflectionBullet : QelBullet
{
    // How far in front of a surface a bounce starts, so that the next ray does not begin in it.
    private const float Clearance = 0.02f;

    // One collider can be both the wall just left and the next: a touch further off than this is not the predicted one.
    private const float Reach = 0.5f;

    protected RayHit hit2D;
    [Authored] private SceneObject? reflectionEffect;
    [Authored, SoundId] private string reflectionAudio = "";
    [Authored] private LayerMask colliderMask;
    private readonly RayHit[] hitsArray2D = new RayHit[2];
    private bool isBouncing;

    /// <summary>How far the predicted point still lies ahead; negative once it is passed.</summary>
    protected float DistanceToSurface => Vector2.Dot(hit2D.Point - Transform.Position, Direction);

    public override void WhenTriggerEntered(Collider other)
    {
        if (other == hit2D.Collider && DistanceToSurface < Reach)
            ReflectionMethod();
        base.WhenTriggerEntered(other);
    }

    protected override void OnShot()
    {
        isBouncing = false;
        RayDetection(null);
    }

    protected override void OnUpdateSpeedAndPosition()
    {
        base.OnUpdateSpeedAndPosition();

        // In a corner the bullet already touches the next wall, and would never be told that it enters it.
        if (hit2D.Collider is not null && DistanceToSurface <= 0)
            ReflectionMethod();
    }

    protected override void HandleHitBlockage(Blockage? blockage, Vector2? contactPoint)
    {
    }

    protected virtual void OnReachSurface() => Bounce();

    protected void Bounce()
    {
        AudioService.PlaySound(reflectionAudio);
        if (DistanceToSurface < Clearance)
            JumpTo(hit2D.Point - (Direction * Clearance));
        Angle = Vector2.Reflect(Direction, hit2D.Normal).Degrees();
        isBouncing = false;
        RayDetection(hit2D.Collider);
    }

    private void ReflectionMethod()
    {
        if (isBouncing)
            return;
        if (!hit2D.Collider.Exists())
        {
            RayDetection(null);
            return;
        }

        isBouncing = true;
        if (reflectionEffect is not null)
            Pool.Take(reflectionEffect, hit2D.Point);
        OnReachSurface();
    }

    private void RayDetection(Collider? justLeft)
    {
        Array.Clear(hitsArray2D);
        Physics.Raycast(Transform.Position, Direction, colliderMask, hitsArray2D);
        hit2D = hitsArray2D[hitsArray2D[0].Collider == justLeft && hitsArray2D[0].Distance == 0 ? 1 : 0];
    }
}

/// <summary>A long ray that sinks into a surface by its whole length before it comes out again, mirrored.</summary>
public sealed class PunishRayBullet : QelReflectionBullet
{
    private const float FadeSeconds = 0.1f;

    [Authored] private float bulletLength;

    protected override void OnShot()
    {
        base.OnShot();
        SetAlpha(1);
    }

    protected override void OnReachSurface() => StartRoutine(IE_REflectionMethod());

    private Steps IE_REflectionMethod()
    {
        var fading = StartRoutine(IE_FadeOut(FadeSeconds));
        while (DistanceToSurface + bulletLength > Speed * DeltaTime)
            yield return null;
        fading.Stop();
        StartRoutine(IE_FadeIn(FadeSeconds));
        Bounce();
    }

    private Steps IE_FadeOut(float fadeTime) => FadeAlpha(1, 0, fadeTime);

    private Steps IE_FadeIn(float fadeTime) => FadeAlpha(0, 1, fadeTime);
}
