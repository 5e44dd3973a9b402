namespace Vyr;

/// <summary>Falls straight down, pins the enemies it strikes at the end of its fall, and frees them when it explodes.</summary>
public sealed class SpearBullet : QelBullet, ITriggerExit
{
    private const float StrikingHeight = 0.5f;
    private const float LandingHeight = 0.05f;
    private const string PinnedLayer = "SceneDec";

    internal Vector2 targetPos;
    [Authored] private float waitTimeExplode;
    [Authored] private SceneObject[] landedSparkle = [];
    [Authored] private SpriteRenderer cacheSpriteRenderer = null!;
    [Authored] private SimpleAnimation? cacheSimpleAnimation;
    [Authored] private float distanceToTargetPos;
    private readonly List<ActorProperty> actorList = [];

    // Enemies that the spear came upon while it was still too high, as it does on the one that it falls squarely on.
    private readonly List<Collider> overflown = [];
    private bool isLanded;

    private float Height => Transform.Position.Y - targetPos.Y;

    public override void WhenTriggerEntered(Collider other)
    {
        if (isLanded || other.SceneObject.Tag != "Enemy")
            return;

        if (Height > StrikingHeight)
        {
            overflown.Add(other);
            return;
        }
        if (other.LiveActor() is { IsPaused: false } actor)
            Pin(actor);
        base.WhenTriggerEntered(other);
    }

    public void WhenTriggerExited(Collider other) => overflown.Remove(other);

    public void PlayLandedEffect(Vector2? spot, BulletTargetMaterial bulletTargetMaterial)
    {
        if (GetSparkle(landedSparkle, bulletTargetMaterial) is { } sparkle)
            Pool.Take(sparkle, spot ?? Transform.Position);
        AudioService.PlaySound(explosionAudioID);
        cacheSimpleAnimation?.Enabled = true;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        overflown.Clear();
        FreePinned();
        cacheSimpleAnimation?.Enabled = false;
    }

    protected override void OnShot()
    {
        Transform.Position = targetPos + new Vector2(0, distanceToTargetPos);
        isLanded = false;
    }

    protected override void OnUpdateSpeedAndPosition()
    {
        if (isLanded)
            return;
        if (Height > LandingHeight)
        {
            base.OnUpdateSpeedAndPosition();
            StrikeOverflown();
            return;
        }

        isLanded = true;
        Transform.Position = targetPos;
        cacheSpriteRenderer.SortingOrder = (int)-targetPos.Y;
        cacheSimpleAnimation?.Enabled = true;
        StartRoutine(WaitExplode());
    }

    private void StrikeOverflown()
    {
        while (Height <= StrikingHeight && overflown is [.., var enemy])
        {
            overflown.RemoveAt(overflown.Count - 1);
            WhenTriggerEntered(enemy);
        }
    }

    private Steps WaitExplode()
    {
        yield return Wait.Seconds(waitTimeExplode);
        FreePinned();
        Explode(null, BulletTargetMaterial.Hard);
    }

    private void Pin(StageActor actor)
    {
        var picture = actor.GetInChildren<SpriteRenderer>();
        actorList.Add(new ActorProperty(actor, actor.CachedRigidbody, picture, actor.IsPaused, picture?.SortingLayer ?? ""));
        actor.Hold(BodyType.Kinematic);
        picture?.SortingLayer = PinnedLayer;
        cacheSpriteRenderer.SortingLayer = PinnedLayer;
    }

    private void FreePinned()
    {
        foreach (var pinned in actorList)
        {
            pinned.actor.LetGo();
            pinned.actorSpriteRenderer.IfExists()?.SortingLayer = pinned.sortingLayer;
        }

        actorList.Clear();
        cacheSpriteRenderer.SortingLayer = "BulletGround1";
    }

    /// <summary>
    /// A pinned enemy. Its hold gives back its body's kind and its pause, since a pool or a second spear may hold it
    /// too; the picture goes back to the layer it was drawn on.
    /// </summary>
    private readonly record struct ActorProperty(
        StageActor actor, Body? actorRigibody2D, SpriteRenderer? actorSpriteRenderer, bool isPuase, string sortingLayer);
}
