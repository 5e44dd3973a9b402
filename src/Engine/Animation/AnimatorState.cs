namespace Vyr.Engine;

/// <summary>A clip in all its directions, and the conditions under which an <see cref="Animator"/> shows it.</summary>
public sealed class AnimatorState
{
    private const string Negation = "not ";

    /// <summary>The clip's name in the animator's sheet, when it is not the state's own name.</summary>
    [Authored] private string? clip;

    /// <summary>Bools that must all be set, or with "not " before the name, clear.</summary>
    [Authored] private string[] when = [];

    /// <summary>A trigger that is needed to enter. The state then lasts until its clip ends.</summary>
    [Authored] private string? on;

    /// <summary>A trigger that ends a state entered by a trigger, in place of the clip's end.</summary>
    [Authored] private string? until;

    /// <summary>A state entered by a trigger stays on its last frame for good.</summary>
    [Authored] private bool hold;

    /// <summary>A trigger that plays the clip from its start again.</summary>
    [Authored] private string? restartOn;

    [Authored] private StateBehaviour[] behaviours = [];

    private (int Parameter, bool Value)[] conditions = [];
    private (int On, int Until, int Restart) triggers;

    internal string Name { get; private set; } = "";
    internal ClipSet Clips { get; private set; } = null!;
    internal StateBehaviour[] Behaviours => behaviours;

    internal ClipSet FindClips(string name, SpriteSheet? sheet) => sheet?.FindClipSet(clip ?? name)
        ?? throw new ContentException($"The state '{name}' needs a sheet, given before it, with the clip '{clip ?? name}'.");

    internal void Prepare(string name, SpriteSheet? sheet)
    {
        Name = name;
        Clips = FindClips(name, sheet);
        conditions = Array.ConvertAll(when, text => text.StartsWith(Negation, StringComparison.Ordinal)
            ? (Animator.Hash(text[Negation.Length..]), false)
            : (Animator.Hash(text), true));
        triggers = (Animator.Hash(on ?? ""), Animator.Hash(until ?? ""), Animator.Hash(restartOn ?? ""));
        foreach (var behaviour in behaviours)
            behaviour.WhenCreated();
    }

    internal bool IsWanted(Animator animator, bool isCurrent)
    {
        foreach (var (parameter, value) in conditions)
        {
            if (animator.GetBool(parameter) != value)
                return false;
        }

        if (on is null)
            return true;

        // When both triggers were set in one frame, the later one decides.
        var (started, stopped) = (animator.TriggerOrder(triggers.On), animator.TriggerOrder(triggers.Until));
        if (started != stopped)
            return started > stopped;
        return isCurrent && (hold || until is not null || animator.IsPlaying);
    }

    internal bool IsRestarted(Animator animator) => animator.TriggerOrder(triggers.Restart) >= 0;
}
