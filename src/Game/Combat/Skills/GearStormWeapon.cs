namespace Vyr;

/// <summary>A hit box shaped like the area that the line from the actor's centre to a blade's tip has swept.</summary>
public sealed class GearStormWeapon : SkillWeapon
{
    [Authored] private PolygonCollider polygonCollider2D = null!;
    [Authored] private Transform edgeAnchor = null!;
    [Authored] private StageActorAnchorType centerAnchorType;

    // The centre's samples in order, then the edge's in reverse: together an outline.
    private readonly Vector2[] polygonPoints = new Vector2[8];
    private Transform? centerAnchor;
    private int maxSwipeIndex;
    private int lastPointIndex;
    private bool hitStarted;
    private int swipeIndex = -1;

    public void HitSwipe()
    {
        if (++swipeIndex > maxSwipeIndex)
            return;
        polygonPoints[swipeIndex] = (centerAnchor ??= CenterAnchor()).Position;
        polygonPoints[lastPointIndex - swipeIndex] = edgeAnchor.Position;
    }

    protected override void OnInit()
    {
        // The shape only answers tests; left on, it would also hit whatever strays into the last sweep.
        polygonCollider2D.Enabled = false;
        centerAnchor = CenterAnchor();
        (maxSwipeIndex, lastPointIndex) = ((polygonPoints.Length / 2) - 1, polygonPoints.Length - 1);
    }

    protected override void OnHitStart()
    {
        hitStarted = true;
        StartSweep();
    }

    protected override void OnHitEnd() => hitStarted = false;

    protected override void OnHitTest()
    {
        if (!hitStarted)
            return;
        HitSwipe();
        FinishPolygon();
        polygonCollider2D.SetPoints(polygonPoints);
        HitOverlapping(polygonCollider2D);
        StartSweep();
    }

    private Transform CenterAnchor() => actor.Anchors.GetValueOrDefault(centerAnchorType, actor.Transform);

    private void StartSweep()
    {
        swipeIndex = -1;
        HitSwipe();
    }

    // Samples that were not taken collapse onto the last pair that was.
    private void FinishPolygon()
    {
        for (var i = 0; i <= maxSwipeIndex; i++)
        {
            var taken = i <= swipeIndex;
            polygonPoints[i] = taken ? Transform.InverseTransformPoint(polygonPoints[i]) : polygonPoints[i - 1];
            polygonPoints[^(i + 1)] = taken ? Transform.InverseTransformPoint(polygonPoints[^(i + 1)]) : polygonPoints[^i];
        }
    }
}
