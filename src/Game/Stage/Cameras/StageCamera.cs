namespace Vyr;

/// <summary>The fight's view of the world. It wraps the level's camera rig and is usable from <see cref="Init"/> on.</summary>
public sealed class StageCamera
{
    private const float HibernationMargin = 4.2f;
    private const float PixelPerfectHalfHeight = 5.4f;

    private Vector2? originalSmoothness;
    private bool ltransitionEnterEnded;

    public Camera LudraCamera => Rig.Camera;

    public bool IsAlive => FoundRig is not null;

    public Vector2 Location => Rig.Position;

    public Vector2 Smoothness
    {
        get => Rig.smoothness;
        set => Rig.smoothness = value;
    }

    public bool ForwardOnly => Part<CamrigForwardOnly>() is { IsRunning: true };

    /// <summary>Entities farther than this from the camera hibernate.</summary>
    public float HibernateSizeX => Rig.HalfExtents.X + HibernationMargin;

    /// <inheritdoc cref="HibernateSizeX"/>
    public float HibernateSizeY => Rig.HalfExtents.Y + HibernationMargin;

    private CameraRig Rig => FoundRig ?? throw new InvalidOperationException("The level has no camera rig.");

    // Kept once found: effects that outlive the level still ask where the camera was.
    private CameraRig? FoundRig => field ??= CameraRig.Current;

    public void Init(Transform target)
    {
        Rig.AddTarget(target);

        // A hero replaced in mid-dash must not make the dash's smoothness the lasting one.
        Smoothness = originalSmoothness ??= Smoothness;
        if (Part<CameraFade>() is { } fade)
        {
            fade.EnterEnded -= OnTransitionEnterEnded;
            fade.EnterEnded += OnTransitionEnterEnded;
        }
    }

    public void Release() => Part<CameraFade>()?.EnterEnded -= OnTransitionEnterEnded;

    public void RestoreOriginalSmoothness() => Smoothness = originalSmoothness ?? Smoothness;

    public void RemoveCameraTarget(Transform target) => Rig.RemoveTarget(target);

    public CameraBounds? GetBoundaries() => Part<CameraBounds>();

    public CameraRooms? GetRooms() => Part<CameraRooms>();

    public FogOfWar? GetFOW() => Part<FogOfWar>();

    public float GetBottomBound() => Location.Y - LudraCamera.HalfHeight;

    /// <summary>The lowest that a forward-only view lets the hero go: above its bottom edge, where the controls are drawn.</summary>
    public float GetHeroFloor() => GetBottomBound() + (2 * LudraCamera.HalfHeight * (Part<CamrigForwardOnly>()?.HeroClearance ?? 0));

    public bool IsSeeable(Vector2 position)
    {
        if (FoundRig is not { } rig)
        {
            return false;
        }

        Vector2 slack = rig.HalfExtents - Vector2.Abs(position - rig.Position);
        return slack is { X: >= 0, Y: >= 0 };
    }

    public void Shake(ShakePreset? preset, Vector2 position)
    {
        if (preset is not null && IsSeeable(position))
        {
            Rig.Shake(preset);
        }
    }

    public Steps EnterFx()
    {
        if (Part<CameraFade>() is not { } fade)
        {
            yield break;
        }

        ltransitionEnterEnded = false;
        fade.Enter();
        while (!ltransitionEnterEnded)
        {
            yield return null;
        }
    }

    public void ExitFx() => Part<CameraFade>()?.Exit();

    public void Pause(bool pause) => FoundRig?.IsPaused = pause;

    /// <summary>The tint is shown by its colour alone, so there is nothing to switch.</summary>
    public void EnableColorMask(bool enable)
    {
    }

    public void SetMaskColor(Color color) => Rig.Transform.Find("color_mask")?.Get<SpriteRenderer>()?.Color = color;

    public void RevealAll() => GetFOW()?.RevealAll();

    public void SetSize(float cameraSize) => LudraCamera.HalfHeight = cameraSize;

    public void InitCameraSize() => SetSize(App.Game.PixelPerfect ? PixelPerfectHalfHeight : App.Game.GetCameraSize());

    public void ResetCurrentRoom()
    {
        if (GetRooms() is { Current: not null } rooms)
        {
            rooms.Leave();
            rooms.Retest();
        }
    }

    public void MoveTo(Vector2 position) => Rig.MoveTo(position);

    private T? Part<T>()
        where T : Component => FoundRig?.Get<T>();

    private void OnTransitionEnterEnded() => ltransitionEnterEnded = true;
}
