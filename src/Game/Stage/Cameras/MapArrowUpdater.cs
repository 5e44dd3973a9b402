namespace Vyr;

/// <summary>
/// Blinks the hero's arrow and points it at the nearest objective: along the way there when a path field beside it has
/// reached the hero, so that it never points into a wall that the way goes round.
/// </summary>
public sealed class MapArrowUpdater : Component
{
    [SoundId] private const string Sound = "arrow";
    private const float BlinkPeriod = 1;
    private const int ShowsPerSound = 30;
    private const int FramesPerTurn = 5;

    /// <summary>How far its target may move before the way to it is looked for again.</summary>
    private const float Stray = 1.5f;

    /// <summary>Where the way ends this near, it leads nowhere further: it stops short of a target that cannot be reached.</summary>
    private const float Arrived = 0.5f;

    private readonly List<Transform> targetList = [];
    private PathField? field;
    private Transform? wayTarget;
    private Vector2? lastCorner;
    private SceneObject? arrowPointer;
    private float time;
    private int activeTimes = ShowsPerSound;

    public bool Pause { get; private set; } = true;

    public IReadOnlyList<Transform> Targets => targetList;

    public void Init(SceneObject? pointer) => arrowPointer = pointer;

    protected override void WhenCreated() => field = this.Get<PathField>();

    public void AddMapArrowUpater(Transform? target)
    {
        if (target is null || targetList.Contains(target))
        {
            return;
        }

        targetList.Add(target);
        Pause = false;
        time = (int)(App.FightStage?.StageTime ?? 0);
    }

    public void RemoveMapArrowTarget(Transform target) => targetList.Remove(target);

    public void PauseMapArrow(bool pause)
    {
        Pause = pause;
        if (pause)
        {
            AudioService.StopSound(Sound);
            if (arrowPointer.Exists())
            {
                arrowPointer.SetActive(false);
            }
        }
    }

    protected override void EachFrame()
    {
        if (Pause || !arrowPointer.Exists() || App.FightStage is not { IsPaused: false } stage)
        {
            return;
        }

        Blink(arrowPointer, stage.StageTime);
        if (Time.Frame % FramesPerTurn == 0)
        {
            Turn(arrowPointer.Transform);
        }
    }

    private void Blink(SceneObject arrow, float now)
    {
        if (arrow.ActiveSelf)
        {
            arrow.SetActive(now - time < BlinkPeriod / 2);
        }
        else if (now - time >= BlinkPeriod)
        {
            arrow.SetActive(true);
            if (activeTimes == ShowsPerSound)
            {
                AudioService.PlaySound(Sound);
                activeTimes = 0;
            }

            time = now;
            activeTimes++;
        }
    }

    private void Turn(Transform arrow)
    {
        Transform? nearest = null;
        foreach (Transform target in targetList)
        {
            if (target.Exists() && (nearest is null
                || Vector2.DistanceSquared(target.Position, arrow.Position) < Vector2.DistanceSquared(nearest.Position, arrow.Position)))
            {
                nearest = target;
            }
        }

        if (nearest is not null)
        {
            arrow.LocalAngle = (NextCorner(arrow.Position, nearest) - arrow.Position).Degrees();
        }
        else
        {
            targetList.Clear();
            PauseMapArrow(true);
        }
    }

    /// <summary>
    /// The farthest point in sight along the way to the target; until the field beside the arrow has reached the hero, the point
    /// it led to before, or the target itself.
    /// </summary>
    private Vector2 NextCorner(Vector2 from, Transform target)
    {
        if (field is null)
        {
            return target.Position;
        }

        if (target != wayTarget)
        {
            (wayTarget, lastCorner) = (target, null);
        }

        field.Seek(from, target.Position, Stray);
        if (field.TryNextCorner(from, out var corner))
        {
            lastCorner = Vector2.DistanceSquared(corner, from) > Arrived * Arrived ? corner : target.Position;
        }

        return lastCorner ?? target.Position;
    }
}
