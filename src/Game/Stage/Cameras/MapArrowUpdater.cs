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

    /// <summary>Stage seconds between two searches for the way, which the hero's moves make stale.</summary>
    private const float RepathSeconds = 0.25f;

    private readonly List<Transform> targetList = [];
    private readonly PathCursor way = new();
    private PathSeeker? seeker;
    private Transform? wayTarget;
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

        float now = App.FightStage?.StageTime ?? 0;
        if (now - askedAt >= RepathSeconds)
        {
            askedAt = now;
            seeker.Request(from, target.Position);
        }

        if (!way.HasPath)
        {
            return target.Position;
        }

        way.MoveToLocallyClosest(from);
        return way.NextCorner;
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
