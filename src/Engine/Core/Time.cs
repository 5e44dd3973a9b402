namespace Vyr.Engine;

/// <summary>The clocks, in seconds. They move only when the host steps the runtime.</summary>
public static class Time
{
    public const float PhysicsDelta = 1f / 60;

    /// <summary>A stalled frame counts as no longer than this, which also caps the physics steps that catch up.</summary>
    public const float MaxDelta = 0.1f;

    // Keeps a host that steps by exactly PhysicsDelta at one physics step a frame despite rounding.
    private const double Slack = 1e-6;

    private static float frameDelta;
    private static double physicsClock;
    private static volatile int frame;

    public static float Scale { get; set; } = 1;

    /// <summary>Scaled time since the last frame, or the length of a step inside a physics step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)ScaledClock;

    /// <summary>Real time since the start.</summary>
    public static float UnscaledNow => (float)RealClock;

    /// <summary>The number of the current frame; may be read from any thread.</summary>
    public static int Frame => frame;

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far the frame is from the last physics step to the next, from 0 to 1.</summary>
    public static float PhysicsAlpha => Maths.Clamp01((float)(ScaledClock - physicsClock) / PhysicsDelta);

    /// <summary>The calendar time at which the runtime started. A headless run keeps it fixed so that it replays.</summary>
    public static DateTime StartedAtUtc { get; set; }

    public static DateTime UtcNow => StartedAtUtc.AddSeconds(RealClock);

    internal static double ScaledClock { get; private set; }

    internal static double RealClock { get; private set; }

    internal static void Advance(float realSeconds)
    {
        frame++;
        RealClock += realSeconds;
        UnscaledDelta = MathF.Min(realSeconds, MaxDelta);
        frameDelta = UnscaledDelta * Scale;
        ScaledClock += frameDelta;
    }

    internal static bool TakePhysicsStep()
    {
        if (!HasReached(physicsClock + PhysicsDelta, scaled: true))
            return false;

        physicsClock += PhysicsDelta;
        return true;
    }

    internal static bool HasReached(double moment, bool scaled) => (scaled ? ScaledClock : RealClock) + Slack >= moment;

    internal static void Reset()
    {
        ScaledClock = RealClock = physicsClock = 0;
        frameDelta = UnscaledDelta = 0;
        frame = 0;
        Scale = 1;
        InPhysicsStep = false;
        StartedAtUtc = new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc);
    }
}
