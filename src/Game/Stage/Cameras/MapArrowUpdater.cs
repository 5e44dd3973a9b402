namespace Vyr;

/// <summary>Blinks the hero's arrow and points it at the nearest objective.</summary>
public sealed class MapArrowUpdater : Component
{
    [SoundId] private const string Sound = "arrow";
    private const float BlinkPeriod = 1;
    private const int ShowsPerSound = 30;
    private const int FramesPerTurn = 5;

    private readonly List<Transform> targetList = [];
    private SceneObject? arrowPointer;
    private float time;
    private int activeTimes = ShowsPerSound;

    public bool Pause { get; private set; } = true;

    public IReadOnlyList<Transform> Targets => targetList;

    public void Init(SceneObject? pointer) => arrowPointer = pointer;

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
        Vector2? nearest = null;
        foreach (Transform target in targetList)
        {
            Vector2 offset = target.Position - arrow.Position;
            if (target.Exists() && offset.LengthSquared() < (nearest?.LengthSquared() ?? float.MaxValue))
            {
                nearest = offset;
            }
        }

        if (nearest is { } direction)
        {
            arrow.LocalAngle = direction.Degrees();
        }
        else
        {
            targetList.Clear();
            PauseMapArrow(true);
        }
    }
}
