namespace Vyr;

/// <summary>A hit box shaped like the area that the line from the actor's centre to a blade's tip has swept.</summary>
public sealed class GearStormWeapon : SkillWeapon
{
    [Authored] private PolygonCollider polygonCollider2D = null!;
    [Authored] private Transform edgeAnchor = null!;
    [Authored] private StageActorAnchorType centerAnchorType;

    // The centre's samples in order, then the edge's in reverse: together an outline.
    private readonly Vector2[] polygonPoints = new Vector2[8];
    private bool hitStarted;
    private int swipeIndex = -1;

    private int MaxSwipeIndex => (polygonPoints.Length / 2) - 1;

    public void HitSwipe()
    {
        if (++swipeIndex > MaxSwipeIndex)
            return;
        polygonPoints[swipeIndex] = actor.Anchors.GetValueOrDefault(centerAnchorType, actor.Transform).Position;
        polygonPoints[^(swipeIndex + 1)] = edgeAnchor.Position;
    }

    // The shape only answers tests; left on, it would also hit whatever strays into the last sweep.
    protected override void OnInit() => polygonCollider2D.Enabled = false;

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

    private void StartSweep()
    {
        swipeIndex = -1;
        HitSwipe();
    }

    // Samples that were not taken collapse onto the last pair that was.
    private void FinishPolygon()
    {
        for (var i = 0; i <= MaxSwipeIndex; i++)
        {
            var taken = i <= swipeIndex;
            polygonPoints[i] = taken ? Transform.InverseTransformPoint(polygonPoints[i]) : polygonPoints[i - 1];
            polygonPoints[^(i + 1)] = taken ? Transform.InverseTransformPoint(polygonPoints[^(i + 1)]) : polygonPoints[^i];
        }
    }
}
