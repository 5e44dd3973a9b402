/*
 * Keeps static lists of the components that are due a start or a per-frame hook, and of the
 * members that await destruction. Component.Refresh reports each change of running state to
 * Follow, which queues a start that is still due and updates the hook lists. A component that has
 * not started is passed over by Run, so RunStarts must come first for a new one to get its hook.
 */
using System.Reflection;

namespace Vyr.Engine;

/// <summary>
/// Each name but None must equal that of a Component method, since HooksOf looks the method up by
/// it. The position of each bit is its index in Kinds and Followers.
/// </summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    EachPhysicsStep = 1,
    EachFrame = 2,
    AfterFrame = 4,
}

/// <summary>Knows which components are due a start, a per-frame hook or their destruction.</summary>
internal static class Lifecycle
{
    private static readonly FrameHooks[] Kinds = [FrameHooks.EachPhysicsStep, FrameHooks.EachFrame, FrameHooks.AfterFrame];
    private static readonly SafeList<Component>[] Followers = [new(), new(), new()];
    private static readonly Dictionary<Type, FrameHooks> HooksByType = [];
    private static readonly Queue<Component> Starts = [];
    private static readonly SafeList<SceneMember> Doomed = new();

    /// <summary>The per-frame hooks that a type overrides; it is visited for no others.</summary>
    public static FrameHooks HooksOf(Type type)
    {
        if (HooksByType.TryGetValue(type, out var hooks))
            return hooks;

        foreach (var kind in Kinds)
        {
            var method = type.GetMethod(kind.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An overridden method has the overriding type as its declarer.
            if (method?.DeclaringType != typeof(Component))
                hooks |= kind;
        }

        return HooksByType[type] = hooks;
    }

    public static void Follow(Component component, bool isRunning, bool needsStart)
    {
        // A component switched off and on again before its start is queued twice; StartIfDue
        // ignores the second turn.
        if (isRunning && needsStart)
            Starts.Enqueue(component);

        for (var i = 0; i < Kinds.Length; i++)
        {
            if ((component.Hooks & Kinds[i]) == 0)
                continue;

            if (isRunning)
                Followers[i].Add(component);
            else
                Followers[i].Remove(component);
        }
    }

    public static void RunStarts()
    {
        while (Starts.TryDequeue(out var component))
            component.StartIfDue();
    }

    public static void Run(FrameHooks hook)
    {
        // EachFrame is 2, whose Log2 is 1, so the second list is walked.
        foreach (var component in Followers[BitOperations.Log2((uint)hook)])
        {
            try
            {
                component.RunFrameHook(hook);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    public static void DestroyLater(SceneMember member) => Doomed.Add(member);

    public static bool IsAwaitingDestruction(SceneMember member) => Doomed.Contains(member);

    public static void RunDestructions()
    {
        // Destruction hooks may doom further members, so the passes repeat until none is left.
        while (Doomed.Count > 0)
        {
            foreach (var member in Doomed)
            {
                (member as SceneObject)?.DestroyNow();
                (member as Component)?.RemoveNow();
                // Taken out only now, so that IsAwaitingDestruction holds while the member's hooks
                // run.
                Doomed.Remove(member);
            }
        }
    }

    public static void Reset()
    {
        foreach (var followers in Followers)
            followers.Clear();
        Starts.Clear();
        Doomed.Clear();
    }
}
