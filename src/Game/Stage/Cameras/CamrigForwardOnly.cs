namespace Vyr;

/// <summary>Outside camera rooms, keeps the camera from scrolling back more than a little.</summary>
public sealed class CamrigForwardOnly : CameraRule
{
    [Authored] private float bufferDistance = 2;

    /// <summary>The share of the view's height at its bottom that the hero is kept above, clear of the controls.</summary>
    [Authored] private float heroClearance = 0.2f;

    private float maxPos = float.NegativeInfinity;

    public override int Order => 4000;

    public bool IsRunning => Enabled && this.Get<CameraRooms>()?.Current is null;

    public float HeroClearance => heroClearance;

    public override Vector2 OverridePosition(float deltaTime, Vector2 position)
    {
        if (!IsRunning)
        {
            return position;
        }

        maxPos = MathF.Max(maxPos, position.Y);
        return position with { Y = MathF.Max(position.Y, maxPos - bufferDistance) };
    }
}
