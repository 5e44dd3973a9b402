/*
 * Lays a pattern of beams in one go and then waits before it reports the shot as finished.
 * IE_StartShot measures the area, lets the function for the shot type fill coordinatesList and set
 * the angle, picks the lanes to leave free, and lays a beam on the others. These steps share the
 * fields and depend on their order: lanes need the area, and the free indexes need the final lane
 * count.
 */
namespace Vyr;

/// <summary>Covers a rectangle with standing beams in lanes, leaving some lanes free. Its bullet is a centred beam of length 1.</summary>
public sealed class KingLazerShot : QelBaseShot
{
    private const float LeastInterval = 0.05f;

    public ShotType shotType;
    public float minInterval = 0.5f;
    public float maxInterval = 1;

    /// <summary>The number of safe lanes.</summary>
    public int alivePath = 1;

    /// <summary>The first safe lane is never among this many at either end.</summary>
    public int aliveRange = 2;

    /// <summary>Milliseconds from laying the beams to the end of the shot.</summary>
    public int shotOverDelay;

    /// <summary>Covers the view, not a rectangle round the fire spot.</summary>
    public bool isCenterOfCamera = true;

    public float laserCoverWidth;
    public float laserCoverHeight;

    private readonly List<Vector2> coordinatesList = [];
    /// <summary>
    /// Holds indexes into coordinatesList, so it is valid only for the lanes of the current shot.
    /// </summary>
    private readonly List<int> aliveIndexList = [];
    private readonly Action[] calculateTheCoordinatesFuncs = new Action[4];
    private RegionalParameters regional = new(Vector2.Zero, Vector2.Zero);
    private float angle;
    private Vector2 bulletScale;

    public enum ShotType
    {
        horizontal,
        vertical,
        leftDiagonal,
        rightDiagonal,
    }

    public override Routine? StartShot() => StartRoutine(IE_StartShot());

    public override bool ShotOneBullet()
    {
        StartShot();
        return false;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // The enum value is the index into the table, so a new ShotType needs both an entry here
        // and a larger array.
        calculateTheCoordinatesFuncs[(int)ShotType.horizontal] = HorizontalCoordinates;
        calculateTheCoordinatesFuncs[(int)ShotType.vertical] = VerticalCoordinates;
        calculateTheCoordinatesFuncs[(int)ShotType.leftDiagonal] = LeftDiagonalCoordinates;
        calculateTheCoordinatesFuncs[(int)ShotType.rightDiagonal] = RightDiagonalCoordinates;
    }

    private Steps IE_StartShot()
    {
        SetRegional();
        calculateTheCoordinatesFuncs[(int)shotType]();
        // The diagonal is at least as long as either side, so a beam centred between two sides
        // spans the area: 6 by 8 gives a length of 10.
        bulletScale = new Vector2(regional.diagonal, 1);
        RandomAliveIndex(coordinatesList.Count);
        for (var lane = 0; lane < coordinatesList.Count; lane++)
        {
            // The first beam that cannot be had or launched ends the laying; the wait and the
            // closing calls still follow.
            if (!aliveIndexList.Contains(lane) && !LayBeam(coordinatesList[lane]))
                break;
        }

        // Nothing yields before this line, so the beams are laid in the same step. A delay of 1500
        // waits 1.5 seconds.
        yield return Wait.Seconds(shotOverDelay / 1000f);
        FiredShot();
        FinishedShot();
    }

    private bool LayBeam(Vector2 position)
    {
        if (GetBullet() is not { } beam)
            return false;

        beam.Transform.LocalScale = bulletScale;
        beam.Transform.Position = position;
        return Launch(beam, 0, angle);
    }

    private void SetRegional()
    {
        var area = isCenterOfCamera
            ? Camera.Main!.View
            : Rect.FromCenter(FireSpot.Position, new Vector2(laserCoverWidth, laserCoverHeight));
        regional = new RegionalParameters(area.Min, area.Max);
    }

    /// <summary>
    /// The floor keeps the step above zero even if both limits are set to 0; otherwise the loop in
    /// SpaceLanes would not end.
    /// </summary>
    private float RandomInterval() => MathF.Max(LeastInterval, Rng.Range(minInterval, maxInterval));

    private void HorizontalCoordinates() => SpaceLanes(regional.midBottom, Vector2.UnitY, regional.height, 0);

    private void VerticalCoordinates() => SpaceLanes(regional.midLeft, Vector2.UnitX, regional.width, 90);

    private void LeftDiagonalCoordinates()
    {
        // Borrowed for its spacing in X only. It also sets the angle to 90, so the diagonal's own
        // angle must be assigned afterwards.
        VerticalCoordinates();
        GetCoordintesForDiagonal(regional.leftTop, regional.rightBottom);
        angle = 45;
    }

    private void RightDiagonalCoordinates()
    {
        VerticalCoordinates();
        GetCoordintesForDiagonal(regional.leftBottom, regional.rightTop);
        angle = 135;
    }

    // From one mid-edge point to the opposite one, which is always the last lane.
    private void SpaceLanes(Vector2 start, Vector2 direction, float length, float beamAngle)
    {
        coordinatesList.Clear();
        // With a length of 2 and steps of 0.5 this adds lanes at 0, 0.5, 1 and 1.5, and the line
        // after the loop adds 2. The last gap can be shorter than the minimum interval.
        for (var offset = 0f; offset < length; offset += RandomInterval())
            coordinatesList.Add(start + direction * offset);
        coordinatesList.Add(start + direction * length);
        angle = beamAngle;
    }

    /// <summary>Moves the lane points up or down onto the line through two corners, and returns its slope.</summary>
    private float GetCoordintesForDiagonal(Vector2 p, Vector2 q)
    {
        // For corners (0, 4) and (8, 0) the slope is -0.5 and the intercept 4, so a lane at X = 2
        // moves to Y = 3.
        var slope = MathF.Round((q.Y - p.Y) / (q.X - p.X), 3);
        var intercept = MathF.Round(p.Y - p.X * slope, 3);
        for (var i = 0; i < coordinatesList.Count; i++)
            coordinatesList[i] = coordinatesList[i] with { Y = slope * coordinatesList[i].X + intercept };
        return slope;
    }

    private void RandomAliveIndex(int length)
    {
        aliveIndexList.Clear();
        // The cap keeps the lower bound below the upper one when lanes are few: 5 lanes give a
        // margin of 2 and bounds of 2 and 3, and 2 lanes give a margin of 0.
        var margin = Math.Min(aliveRange, (length - 1) / 2);
        while (aliveIndexList.Count < alivePath)
        {
            var lane = Rng.Range(margin, length - margin);
            if (aliveIndexList is [var first, ..])
            {
                // Tells whether any lane lies two or more away from the first safe one. With 3
                // lanes and the first at 1 there is none, and redrawing until one turned up would
                // never end.
                var hasRoom = first >= 2 || first + 2 < length;
                while (hasRoom && Math.Abs(lane - first) <= 1)
                    lane = Rng.Range(0, length);
            }

            aliveIndexList.Add(lane);
        }
    }

    /// <summary>The corners and mid-edge points of the covered rectangle, from its left-bottom and right-top corners.</summary>
    private sealed class RegionalParameters(Vector2 lb, Vector2 rt)
    {
        public readonly Vector2 leftTop = new(lb.X, rt.Y);
        public readonly Vector2 rightTop = rt;
        public readonly Vector2 rightBottom = new(rt.X, lb.Y);
        public readonly Vector2 leftBottom = lb;
        public readonly Vector2 midTop = new((lb.X + rt.X) / 2, rt.Y);
        public readonly Vector2 midBottom = new((lb.X + rt.X) / 2, lb.Y);
        public readonly Vector2 midLeft = new(lb.X, (lb.Y + rt.Y) / 2);
        public readonly Vector2 midRight = new(rt.X, (lb.Y + rt.Y) / 2);
        public readonly float width = MathF.Abs(rt.X - lb.X);
        public readonly float height = MathF.Abs(rt.Y - lb.Y);

        public float diagonal => MathF.Sqrt((width * width) + (height * height));
    }
}
