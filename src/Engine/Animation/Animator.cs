namespace Vyr.Engine;

/// <summary>
/// Chooses clips by named parameters. Its states are listed by priority and the first whose conditions hold is shown, in the
/// direction nearest to the integer "direction". Triggers last until the next advance.
/// </summary>
public sealed class Animator : SpriteNodes
{
    /// <summary>A behaviour may set a parameter that leads on to another state; this ends a circle of them.</summary>
    private const int MaxChangesPerAdvance = 4;

    private static readonly int Direction = Hash("direction");

    private readonly Dictionary<int, int> parameters = [];
    private readonly List<int> triggers = [];
    private AnimatorState? current;
    private bool isPrepared;

    public string? StateName => current?.Name;

    [Authored] private SpriteSheet? Sheet { get; set; }

    /// <summary>Written after the sheet, so that a clip which the sheet lacks is reported with its file and line.</summary>
    [Authored]
    private Dictionary<string, AnimatorState> States
    {
        get;
        set
        {
            field = value;
            foreach (var (name, state) in value)
                state.FindClips(name, Sheet);
        }
    } = [];

    public static int Hash(string name)
    {
        var hash = 17;
        foreach (var letter in name)
            hash = hash * 31 + letter;
        return hash;
    }

    public bool GetBool(int parameter) => GetInt(parameter) != 0;
    public int GetInt(int parameter) => parameters.GetValueOrDefault(parameter);
    public void SetBool(int parameter, bool value) => SetInt(parameter, value ? 1 : 0);
    public void SetInt(int parameter, int value) => parameters[parameter] = value;
    public void SetTrigger(string parameter) => SetTrigger(Hash(parameter));

    public void SetTrigger(int parameter)
    {
        triggers.Remove(parameter);
        triggers.Add(parameter);
    }

    /// <summary>Moves on by hand, which also works while the component is disabled.</summary>
    public void Advance(float seconds)
    {
        Prepare();
        ChooseState();
        if (current?.Clips.Facing(GetInt(Direction)) is { } clip && clip != Clip)
            SwapClip(clip);
        AdvanceClip(seconds);
    }

    protected override void WhenCreated() => Advance(0);

    protected override void EachFrame() => Advance(Time.Delta);

    /// <summary>Higher for a trigger that was set later, and -1 for one that is not set.</summary>
    internal int TriggerOrder(int parameter) => triggers.IndexOf(parameter);

    private void Prepare()
    {
        if (isPrepared)
            return;

        foreach (var (name, state) in States)
            state.Prepare(name, Sheet);
        isPrepared = true;
    }

    private void ChooseState()
    {
        for (var i = 0; i < MaxChangesPerAdvance; i++)
        {
            var wanted = FindWantedState();
            var isChange = wanted is not null && (wanted != current || wanted.IsRestarted(this));
            triggers.Clear();
            if (!isChange)
                return;

            Enter(wanted!);
        }
    }

    private AnimatorState? FindWantedState()
    {
        foreach (var state in States.Values)
        {
            if (state.IsWanted(this, state == current))
                return state;
        }

        return null;
    }

    private void Enter(AnimatorState state)
    {
        if (state != current)
        {
            foreach (var behaviour in current?.Behaviours ?? [])
                behaviour.WhenExited(this);
            current = state;
            foreach (var behaviour in state.Behaviours)
                behaviour.WhenEntered(this);
        }

        StartClip(state.Clips.Facing(GetInt(Direction)));
    }
}
