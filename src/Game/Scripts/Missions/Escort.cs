namespace Vyr;

/// <summary>Drives its route while the hero stays near, and halts at ambushes. Each stop counts for the task.</summary>
public sealed class Escort : MissionPiece
{
    private const int DirectionStride = 2;

    [Authored] private Leg[] route = [];
    [Authored] private float speed = 1.6f;

    /// <summary>It waits for a hero who is farther away than this.</summary>
    [Authored] private float leash = 6.5f;
    [Authored] private SpritePlayer player = null!;

    /// <summary>Drawn for all sixteen directions.</summary>
    [Authored] private ClipSet drive = null!;

    public override int Yield => route.Count(leg => leg.isStop);

    private bool MayDrive => IsFightOn && Vector2.Distance(Stage.Hero!.Location, Transform.Position) <= leash;

    public void Begin() => StartRoutine(Run());

    protected override void WhenStarted() => Face(route[0].to);

    private Steps Run()
    {
        foreach (Leg leg in route)
        {
            yield return Wait.For(DriveTo(leg.to));
            leg.onReached?.Invoke();
            if (leg.ambush is not null)
            {
                yield return Wait.For(leg.ambush.Run());
            }

            if (leg.isStop)
            {
                Advance();
            }
        }
    }

    private Steps DriveTo(Vector2 place)
    {
        Face(place);
        while (Transform.Position != place)
        {
            player.Paused = !MayDrive;
            Vector2 way = place - Transform.Position;
            float step = player.Paused ? 0 : speed * Time.Delta;
            Transform.Position = way.Length() <= step ? place : Transform.Position + (way.Normalized() * step);
            yield return null;
        }

        player.Paused = true;
    }

    private void Face(Vector2 place)
    {
        player.Play(drive.Facing((int)MapDirHelper.FromVector2(place - Transform.Position).RoundTo(DirectionStride)));
        player.Paused = true;
    }

    /// <summary>A straight stretch of the route, and what happens at its end.</summary>
    public sealed class Leg
    {
        /// <summary>In world units.</summary>
        public Vector2 to;
        public BoundEvent? onReached;

        /// <summary>Must be beaten before the drive goes on.</summary>
        public Waves? ambush;
        public bool isStop;
    }
}
