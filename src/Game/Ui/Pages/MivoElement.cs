namespace Vyr;

/// <summary>Where a hidden element goes.</summary>
public enum ScreenSides { Top, Bottom, Left, Right, TopLeftCorner, TopRightCorner, BotLeftCorner, BotRightCorner, Custom }

/// <summary>The way that an element turns.</summary>
public enum RotationDirection { ClockWise, AntiClockWise }

/// <summary>What a transition changes.</summary>
public enum MivoChannel { Movement, Rotation, Scale, Opacity, Slice }

/// <summary>A piece of a page that comes and goes by up to five transitions at once.</summary>
public sealed partial class MivoElement : MivoElementBase
{
    internal static readonly MivoChannel[] Channels = Enum.GetValues<MivoChannel>();

    /// <summary>Whether the page that lists it shows and hides it.</summary>
    public bool MenuDependent = true;

    /// <summary>An independent element takes its first state without transitions.</summary>
    public bool Prewarm = true;

    public bool DeactivateWhileInvisible;
    public float ShowAfter;
    public float HideAfter;
    public float HidingDuration = 0.5f;
    public float ShowingDuration = 0.5f;

    /// <summary>Showing takes as long as hiding.</summary>
    public bool durationLink = true;

    /// <summary>The holder that an author meant to drive the element; holders find their elements themselves.</summary>
    public MivoElementBase? ControlledBy;

    public AnimationSection MovementSection = new() { UseSection = true, WantedVectorValue = new Vector2(9999) };
    public ScreenSides HidingPosition;

    /// <summary>How far beyond the screen's edge it hides, in its own sizes.</summary>
    public float EdgeGap = 0.25f;

    /// <summary>A custom hiding position is a fraction of the parent instead of the canvas.</summary>
    public bool LocalCustomPosition = true;

    /// <summary>Where the element hides by its own settings; worked out again at each use, as the window may have been resized.</summary>
    [Transient] public Vector2 outOfScreenPos;

    public AnimationSection RotationSection = new();
    public RotationDirection ShowingDirection;
    public RotationDirection HidingDirection;
    public AnimationSection ScaleSection = new();
    public AnimationSection OpacitySection = new();

    /// <summary>A graphic or a canvas group; by default the one on the same object.</summary>
    public Component? TargetFader;

    public AnimationSection SliceSection = new();
    public Image? SliceImage;

    /// <summary>A routine for switching the element on or off later; switching happens at once or through the base's delay.</summary>
    [Transient] public Routine? activationEnum;

    private float hidingTime;
    private Routine? soundEnum;
    private Routine? eventEnum;

    /// <summary>Records the present pose as the shown one, once.</summary>
    public void Initialize()
    {
        if (Initialized)
            return;
        GetAllHidingTime();
        UiRect.Of(SceneObject).LayOut();
        FindTargetFader();
        FindSliceImage();
        foreach (var channel in Channels)
            SectionOf(channel).startValue = Read(channel);
        OwnHidingPosition();
        Initialized = true;
    }

    public float GetAllHidingTime()
    {
        if (hidingTime != 0)
            return hidingTime;
        hidingTime = HideAfter + HidingDuration;
        foreach (var section in (ReadOnlySpan<AnimationSection>)[MovementSection, RotationSection, ScaleSection, OpacitySection])
            hidingTime =
                MathF.Max(hidingTime, (section.HidingDuration > 0 ? section.HidingDuration : HidingDuration) + section.HideAfter);
        return hidingTime;
    }

    public override void ChangeVisibility(bool visible, bool trivial = false)
    {
        forceVisibilityCall = true;
        Initialize();
        WakeUp();
        if (!trivial)
            AnnounceLater(visible);
        Visible = visible;
        if (UseSimpleActivation)
        {
            SceneObject.SetActive(visible);
            RaiseEvent(visible);
            return;
        }

        var hiding = new MivoHiding(HidingPosition, EdgeGap, LocalCustomPosition, visible ? ShowingDirection : HidingDirection);
        foreach (var channel in Channels.Where(channel => SectionOf(channel).UseSection))
            Control(channel, visible, SectionOf(channel), MotionOf(SectionOf(channel), visible), hiding);
        if (DeactivateWhileInvisible)
            SwitchOffIfHidden(hidingTime);
    }

    /// <summary>Leaves running transitions alone: stop the element's routines first for a clean jump.</summary>
    public override void ChangeVisibilityImmediate(bool visible, bool trivial = false)
    {
        forceVisibilityCall = true;
        Initialize();
        SceneObject.SetActive(true);
        Become(visible, trivial);
        foreach (var channel in Channels.Where(channel => !UseSimpleActivation && SectionOf(channel).UseSection))
            Write(channel, TargetOf(channel, visible));
        if (!visible && (UseSimpleActivation || DeactivateWhileInvisible))
            SceneObject.SetActive(false);
    }

    public void ControlActivation(bool visible) => SceneObject.SetActive(visible);

    protected override void WhenStarted()
    {
        Initialize();
        if (MenuDependent || forceVisibilityCall)
            return;
        if (Prewarm)
            ChangeVisibilityImmediate(Visible);
        else
            ChangeVisibility(Visible);
    }

    private void AnnounceLater(bool visible)
    {
        float delay = visible ? ShowAfter : HideAfter;
        if (visible != Visible)
        {
            soundEnum?.Stop();
            soundEnum = After(delay, () => PlayClip(visible));
        }
        eventEnum?.Stop();
        eventEnum = After(delay, () => RaiseEvent(visible));
    }

    private Vector2 TargetOf(MivoChannel channel, bool visible) =>
        visible ? ShownValue(channel) : WantedValue(channel, SectionOf(channel), HidingPosition, EdgeGap, LocalCustomPosition);

    private MivoMotion MotionOf(AnimationSection section, bool visible)
    {
        static float OwnOr(float own, float fallback) => own >= 0 ? own : fallback;

        float duration = visible && !durationLink ? ShowingDuration : HidingDuration;
        bool ownEasing = visible && !section.TypeLink;
        return new MivoMotion(
            ownEasing ? section.ShowType : section.HideType,
            ownEasing ? section.showingEasingParams : section.hidingEasingParams,
            OwnOr(visible ? section.ShowingDuration : section.HidingDuration, duration),
            visible ? OwnOr(section.ShowAfter, ShowAfter) : OwnOr(section.HideAfter, HideAfter));
    }

    /// <summary>One transition. Negative times stand for the element's own.</summary>
    public sealed class AnimationSection : MivoSection
    {
        public MotionType HideType = MotionType.EaseOut;
        public MotionType ShowType = MotionType.EaseOut;

        /// <summary>Showing is eased like hiding.</summary>
        public bool TypeLink = true;

        public float ShowAfter = -1;
        public float HideAfter = -1;
        public float ShowingDuration = -1;
        public float HidingDuration = -1;
        public EasingEquationsParameters hidingEasingParams = new();
        public EasingEquationsParameters showingEasingParams = new();

        internal Vector2 startValue;
        internal Routine? motionEnum;
    }
}

/// <summary>Whether a channel is animated, and the value that it leaves its shown one for.</summary>
public abstract class MivoSection
{
    public bool UseSection;

    /// <summary>A custom position or a scale.</summary>
    public Vector2 WantedVectorValue;

    /// <summary>An angle, an alpha or a fill amount.</summary>
    public float WantedFloatValue;
}

/// <summary>The easing and timing of a transition. Without a delay it starts within the call.</summary>
public readonly record struct MivoMotion(MotionType Type, EasingEquationsParameters Easing, float Duration, float? Delay = null);

/// <summary>Where a transition hides an element, and which way it turns.</summary>
public readonly record struct MivoHiding(ScreenSides Side, float EdgeGap, bool CustomLocal, RotationDirection Direction);
