namespace Vyr;

/// <summary>The line that shows where a warned shot will fire. It chases the aim and reaches to the first obstacle.</summary>
internal sealed class WarningLine(SpriteRenderer template, Transform fireSpot, LayerMask obstacles, float aim) : IDisposable
{
    private readonly SpriteRenderer line = Pool.Take(template, fireSpot);

    public float Aim { get; private set; } = aim;

    public bool IsShown => line.Exists();

    /// <summary>Turns the shorter way by <paramref name="gain"/> times what is left, per second.</summary>
    public void Chase(float angle, float gain, float width)
    {
        Aim += Time.Delta * gain * Maths.DeltaAngle(Aim, angle);
        line.Transform.PointAlong(Aim);
        line.Size = new Vector2(Physics.Raycast(fireSpot.Position, Maths.Direction(Aim), obstacles).Distance, width);
    }

    public void Dispose() => line.SceneObject.Destroy();
}
