/*
 * Nearest climbs from an object to the first one with an active handler, and To calls the enabled
 * handlers on exactly that object. Passing the argument separately lets callers use static
 * lambdas, which capture nothing.
 */
namespace Vyr.Engine.Ui;

/// <summary>Finds and calls the handlers of UI events.</summary>
internal static class Dispatch
{
    /// <summary>The nearest object from <paramref name="start"/> upwards that handles <typeparamref name="T"/>.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start)
    {
        for (var current = start; current != null; current = current.Transform.Parent?.SceneObject)
        {
            for (int i = 0; i < current.Components.Length; i++)
            {
                if (current.Components[i] is T and Component { IsActiveAndEnabled: true })
                    return current;
            }
        }
        return null;
    }

    public static void To<T>(SceneObject? target, Action<T> call) =>
        To<T, Action<T>>(target, call, static (handler, c) => c(handler));

    public static void To<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call)
    {
        // Checked again on each pass, because a handler may destroy the object or change its
        // components.
        for (int i = 0; target.Exists() && i < target.Components.Length; i++)
        {
            if (target.Components[i] is not (T handler and Component { Enabled: true }))
                continue;
            try
            {
                call(handler, argument);
            }
            catch (Exception error)
            {
                // A failing handler is logged, and the remaining ones are still called.
                Log.Exception(error);
            }
        }
    }

    public static bool IsWithin(this SceneObject? inner, SceneObject outer)
    {
        // An object counts as within itself; null is within nothing.
        while (inner != null && inner != outer)
            inner = inner.Transform.Parent?.SceneObject;
        return inner != null;
    }
}
