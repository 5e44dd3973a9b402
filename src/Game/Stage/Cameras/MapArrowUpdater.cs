namespace Vyr;

/// <summary>
/// Blinks the hero's arrow and points it at the nearest objective: along the way there when a seeker beside it can find
/// one, so that it never points into a wall that the way goes round.
/// </summary>
public sealed class MapArrowUpdater : Component
{
    [SoundId] private const string Sound = "arrow";
    private const float BlinkPeriod = 1;
    private const int ShowsPerSound = 30;
    private const int FramesPerTurn = 5;

    /// <summary>Stage seconds between two searches for the way.</summary>
    private const float RepathSeconds = 0.25f;

    /// <summary>How far the hero may leave the way, or its target move, before the way is looked for again.</summary>
    private const float Stray = 1.5f;

    /// <summary>Where the way ends this near, it leads nowhere further: it stops short of a target that cannot be reached.</summary>
    private const float Arrived = 0.5f;

    private readonly List<Transform> targetList = [];
    private readonly PathCursor way = new();
    private PathSeeker? seeker;
    private Transform? wayTarget;
    private Vector2 wayEnd;
    private float askedAt;
    private SceneObject? arrowPointer;
    private float time;
    private int activeTimes = ShowsPerSound;

    public bool Pause { get; private set; } = true;

    public IReadOnlyList<Transform> Targets => targetList;

    public void Init(SceneObject? pointer) => arrowPointer = pointer;

    protected override void WhenCreated()
    {
        seeker = this.Get<PathSeeker>();
        seeker?.Completed += OnWayFound;
    }

    protected override void WhenDestroyed() => seeker?.Completed -= OnWayFound;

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

    /// <summary>The end of the stretch of the way that the hero is on, or the target itself while there is no way.</summary>
    private Vector2 NextCorner(Vector2 from, Transform target)
    {
        if (seeker is null)
        {
            return target.Position;
        }

        if (target != wayTarget)
        {
            (wayTarget, askedAt) = (target, float.NegativeInfinity);
            way.Clear();
        }

        if (way.HasPath)
        {
            way.MoveToLocallyClosest(from);
        }

        // A search across a maze takes milliseconds, so the way is only looked for again once the hero or its target has left it.
        bool isStale = !way.HasPath || Vector2.Distance(way.Position, from) > Stray || Vector2.Distance(wayEnd, target.Position) > Stray;
        float now = App.FightStage?.StageTime ?? 0;
        if (isStale && now - askedAt >= RepathSeconds)
        {
            (askedAt, wayEnd) = (now, target.Position);
            seeker.Request(from, target.Position);
        }

        return way.HasPath && Vector2.DistanceSquared(way.NextCorner, from) > Arrived * Arrived ? way.NextCorner : target.Position;
    }

    private void OnWayFound(FoundPath found)
    {
        if (found.Failed)
        {
            way.Clear();
        }
        else
        {
            way.Follow(found.Points);
        }
    }
}
