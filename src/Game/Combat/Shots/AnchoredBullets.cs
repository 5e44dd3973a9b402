namespace Vyr;

/// <summary>A bullet that moves with respect to its shot's fire spot, or to where that last was.</summary>
public abstract class AnchoredBullet : QelBullet
{
    private Transform? fireSpot;
    private Vector2 lastAnchor;

    protected Vector2 Anchor => lastAnchor = fireSpot.IfExists()?.Position ?? lastAnchor;

    protected override void OnShot() => (fireSpot, lastAnchor) = (parentShot!.FireSpot, Transform.Position);
}

/// <summary>A returning throw: the further out it gets the harder it is pulled back, until it is caught.</summary>
public sealed class GoldenCrossBullet : AnchoredBullet
{
    [Authored] private float tensionRange;

    /// <summary>Speed lost a second for each unit beyond the tension range.</summary>
    [Authored] private float tensionFactor;
    [Authored] private float slowDownRange;
    [Authored] private float slowDownAcc;
    [Authored] private float catchRange;
    [Authored, SoundId] private string audioID = "";

    private bool IsReturning => Speed < 0;

    protected override void OnShot()
    {
        base.OnShot();
        AudioService.PlaySound(audioID);
    }

    protected override void OnUpdateSpeedAndPosition()
    {
        var offset = Transform.Position - Anchor;
        var distance = offset.Length();
        if (distance >= slowDownRange)
        {
            Speed -= MathF.Max(distance - tensionRange, 0) * tensionFactor * DeltaTime;
        }
        else if (IsReturning && distance < catchRange)
        {
            ReturnToPool();
            return;
        }
        else if (IsReturning)
        {
            Speed += slowDownAcc * DeltaTime;
        }

        Transform.LocalPosition += (IsReturning ? offset.Normalized() : Direction) * (Speed * DeltaTime);
    }
}

/// <summary>Runs along a logarithmic spiral around the fire spot; its speed is in radians a second.</summary>
public sealed class SpiralsBullet : AnchoredBullet
{
    public float spiralConstant;
    public float exponentConstant;
    private float spiralTheta;
    private float orginAngle;

    /// <summary>The square of the spiral's radius.</summary>
    internal static float DistanceAt(float theta, float a, float b) => a * a * MathF.Exp(2 * b * theta);

    protected override void OnShot()
    {
        base.OnShot();
        spiralTheta = 0;
        orginAngle = Angle;
    }

    protected override void OnUpdateSpeedAndPosition()
    {
        Accelerate();
        var turned = spiralTheta * Maths.RadToDeg;
        Angle = Maths.Repeat(AccelTurn > 0 ? turned : 90 - turned, 360) + orginAngle;
        Transform.Position = Anchor + (Direction * DistanceAt(spiralTheta, spiralConstant, exponentConstant));
        spiralTheta += DeltaTime * Speed;
    }
}

/// <summary>Spins on the fire spot, wearing down under the bullets that it stops.</summary>
public sealed class SatelliteShieldBullet : QelBullet
{
    [Authored] private float rotationSpeed = 60;

    public override void WhenCollisionBegan(Contact contact)
    {
    }

    protected override void OnShot() => StickTo(parentShot!.FireSpot);

    protected override void OnUpdateRotation() => Transform.LocalAngle += rotationSpeed * Time.Delta;

    protected override void OnUpdateSpeedAndPosition()
    {
    }
}
