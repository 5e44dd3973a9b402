namespace Vyr;

/// <summary>A level component that follows a quest's or a task's status, even while its object is inactive.</summary>
public abstract class QuestStatusReaction : Component
{
    public QuestStatusDecorator status = new();

    /// <summary>What the wanted status does; any other status does the opposite.</summary>
    public enum SwitchAction
    {
        Enable,
        Disable,
    }

    protected virtual bool SyncsOnStart => true;

    protected override void WhenStarted()
    {
        status.syncStateOnCallbackRegistration &= SyncsOnStart;
        status.Register(React);
    }

    protected override void WhenDestroyed() => status.Unregister();

    protected abstract void React(bool correct);
}

/// <summary>Switches its own object.</summary>
public class QuestStatusObjectEnabler : QuestStatusReaction
{
    [Authored] private SwitchAction action;

    protected override void React(bool correct) => SceneObject.SetActive(correct == (action == SwitchAction.Enable));
}

/// <summary>Switches other components.</summary>
public class QuestStatusComponentEnabler : QuestStatusReaction
{
    [Authored] private SwitchAction action;
    [Authored] private List<Component> components = [];

    protected override void React(bool correct)
    {
        foreach (var component in components.Where(component => component.Exists()))
            component.Enabled = correct == (action == SwitchAction.Enable);
    }
}

/// <summary>Destroys its object at the wanted status.</summary>
public class QuestStatusObjectDestructor : QuestStatusReaction
{
    protected override void React(bool correct)
    {
        if (correct)
            SceneObject.Destroy();
    }
}

/// <summary>Keeps a copy of a template in the level for as long as the wanted status holds.</summary>
public class QuestStatusObjectSpawner : QuestStatusReaction
{
    public SceneObject template = null!;
    [Authored] private bool syncStateOnStart = true;

    private SceneObject? spawned;

    protected override bool SyncsOnStart => syncStateOnStart;

    protected override void React(bool correct)
    {
        if (!correct)
        {
            spawned?.Destroy();
            spawned = null;
        }
        else
        {
            // Revealing a hidden task repeats its status, which must not make a second copy.
            spawned ??= template.Instantiate(Transform.Position, Transform.Angle);
        }
    }
}

/// <summary>Enters one animator state at the wanted status and another otherwise, by triggers of their names.</summary>
public class QuestStatusAnimator : QuestStatusReaction
{
    [Authored] private string correctState = "";
    [Authored] private string incorrectState = "";
    [Authored] private Animator animator = null!;
    [Authored] private bool useCrossFade;
    [Authored] private float crossFadeDuration = 0.3f;
    [Authored] private bool syncStateOnStart = true;

    private Routine? changing;

    protected override bool SyncsOnStart => syncStateOnStart;

    protected override void React(bool correct)
    {
        string state = correct ? correctState : incorrectState;
        if (state.Length == 0)
            return;
        StopRoutine(changing);
        // Sprite frames cannot blend, so a cross-fade changes over at its middle.
        if (useCrossFade && SceneObject.IsActive)
            changing = After(crossFadeDuration / 2, () => animator.SetTrigger(state));
        else
            animator.SetTrigger(state);
    }
}

/// <summary>Keeps its object upright to the camera, which looks straight down and never turns.</summary>
public class LookAtMainCamera : Component
{
    protected override void EachFrame() => Transform.Angle = 0;
}
