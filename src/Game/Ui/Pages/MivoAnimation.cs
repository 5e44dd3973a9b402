/*
 * Plays a list of keyframes on the MivoElement beside it, started by that element's OnShow event
 * and stopped by its OnHide. Play ends any earlier cycle, optionally restores the recorded values
 * and starts IE_Cycle, which waits out each frame's delay, begins it and waits out its duration.
 * Begin only hands motions to the element, whose own routines carry them out, so Stop prevents
 * further frames but lets a transition already begun run to its end.
 */
namespace Vyr;

/// <summary>Keyframes that the element on the same object plays while it is shown.</summary>
public sealed class MivoAnimation : Component
{
    public float StartAnimationAfter;
    public List<AnimationFrame> AnimationFrames = [new() { StartAfter = 0.3f }];
    public bool Loop;

    /// <summary>Puts the element back as it was before each play.</summary>
    public bool RestartOnVisible = true;

    /// <summary>When each frame was meant to start; the cycle waits out each frame's own delay instead.</summary>
    [Transient] public List<float> startingTimes = [];

    private MivoElement myUIElement = null!;
    private Dictionary<MivoChannel, Vector2>? startValues;
    private Routine? cycleEnum;

    /// <summary>Records the element's shown values of the channels that any frame uses.</summary>
    public void Initialize()
    {
        myUIElement.Initialize();
        // Recorded only once, after the element's own Initialize has filled the shown values read
        // here. Channels that no frame uses are left out, so a reset does not touch them.
        startValues ??= MivoElement.Channels
            .Where(channel => AnimationFrames.Exists(frame => frame.Part(channel).Section.UseSection))
            .ToDictionary(channel => channel, myUIElement.ShownValue);
    }

    public void Play()
    {
        Stop();
        if (RestartOnVisible)
            ResetElement();
        cycleEnum = StartRoutine(IE_Cycle());
    }

    public void ResetElement()
    {
        // Fills startValues when a play or a reset comes before WhenStarted.
        Initialize();
        foreach (var (channel, value) in startValues!)
            myUIElement.Write(channel, value);
    }

    public void Stop() => cycleEnum?.Stop();

    protected override void WhenCreated()
    {
        myUIElement = this.Require<MivoElement>();
        myUIElement.OnShow.Add(Play);
        myUIElement.OnHide.Add(Stop);
    }

    protected override void WhenStarted() => Initialize();

    private Steps IE_Cycle()
    {
        // Waited once per play; a loop returns to the first frame without it.
        yield return Wait.Seconds(StartAnimationAfter);
        // With 3 frames a loop runs 0, 1, 2, 0, and without Loop the index reaches 3 and ends. An
        // empty list fails the condition first, so the remainder never divides by zero.
        for (int i = 0; i < AnimationFrames.Count; i = Loop ? (i + 1) % AnimationFrames.Count : i + 1)
        {
            yield return Wait.Seconds(AnimationFrames[i].StartAfter);
            Begin(AnimationFrames[i]);
            // Waits for the frame's duration, not its sections'. A section of 2 seconds in a frame
            // of 0.5 runs on into later frames, until one that uses the same channel replaces it.
            yield return Wait.Seconds(AnimationFrames[i].Duration);
        }
    }

    private void Begin(AnimationFrame frame)
    {
        var hiding = new MivoHiding(frame.MovementHidingPosition, frame.EdgeGap, frame.LocalCustomPosition, frame.Direction);
        foreach (var channel in MivoElement.Channels)
        {
            var (section, goesHome) = frame.Part(channel);
            if (!section.UseSection)
                continue;
            // A section duration of -1 takes the frame's, say 0.5, while 0 is kept and makes the
            // channel jump. No delay is passed, since the cycle has already waited.
            var motion =
                new MivoMotion(section.Type, section.easingParams, section.Duration >= 0 ? section.Duration : frame.Duration);
            // The goesHome flag serves as visibility: true aims at the element's shown value,
            // false at the section's wanted one.
            myUIElement.Control(channel, goesHome, section, motion, hiding);
        }
        MivoSFXManager.Instance?.PlayClip(frame.AudioClip, 1);
        frame.OnPlay.Invoke();
    }

    /// <summary>One keyframe. A <c>Start</c> flag sends its channel back to the element's shown value.</summary>
    public sealed class AnimationFrame
    {
        public float StartAfter;
        public float Duration = 0.5f;
        public AnimationSection MovementSection = new() { UseSection = true, WantedVectorValue = new Vector2(9999) };
        public ScreenSides MovementHidingPosition;
        public float EdgeGap = 0.25f;
        public bool LocalCustomPosition = true;
        public bool StartMovement;
        public AnimationSection RotationSection = new();
        public RotationDirection Direction;
        public bool StartRotation;
        public AnimationSection ScaleSection = new();
        public bool StartScale;
        public AnimationSection OpacitySection = new();
        public bool StartOpacity;
        public AnimationSection SliceSection = new();
        public bool StartSlice;
        [SoundId] public string? AudioClip;
        public BoundEvent OnPlay = new();

        internal (AnimationSection Section, bool GoesHome) Part(MivoChannel channel) => channel switch
        {
            MivoChannel.Movement => (MovementSection, StartMovement),
            MivoChannel.Rotation => (RotationSection, StartRotation),
            MivoChannel.Scale => (ScaleSection, StartScale),
            MivoChannel.Opacity => (OpacitySection, StartOpacity),
            _ => (SliceSection, StartSlice),
        };
    }

    /// <summary>One channel of a keyframe. A negative duration stands for the frame's.</summary>
    public sealed class AnimationSection : MivoSection
    {
        public MotionType Type = MotionType.EaseOut;
        public float Duration = -1;
        public EasingEquationsParameters easingParams = new();
    }
}
