namespace Vyr;

/// <summary>Explodes when it has come down to the height of its target point.</summary>
public class ReachTargetBullet : QelBullet
{
    [Transient] public Vector2 targetPos;

    protected override void OnUpdateSpeedAndPosition()
    {
        base.OnUpdateSpeedAndPosition();
        if (Transform.Position.Y - targetPos.Y < 0.1f)
            Explode(null, BulletTargetMaterial.Hard);
    }
}

/// <summary>A falling rock that a marker announces on the ground.</summary>
public sealed class RockFallBullet : ReachTargetBullet
{
    [Authored] private SceneObject? targetPosMarkerPrefab;
    [Authored] private TweenPlayer? tween;
    private GroundMarker targetPosMarker;

    protected override void OnShot()
    {
        targetPosMarker.Show(targetPosMarkerPrefab, targetPos)?.GetInChildren<TweenPlayer>()?.Restart();
        tween?.Restart();
    }

    protected override void OnExplode() => targetPosMarker.Remove();

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        targetPosMarker.Remove();
    }
}
