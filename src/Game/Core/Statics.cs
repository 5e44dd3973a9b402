using System.Reflection;

namespace Vyr;

/// <summary>
/// The one place where the game's static state is forgotten, so that a process can run one game after another. A type takes
/// part by having a static <c>ResetStatics</c> method, which must not lean on another type's state.
/// </summary>
internal static class Statics
{
    private const BindingFlags OwnStatic = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;

    private static readonly Action[] resets =
    [
        .. typeof(Statics).Assembly.GetTypes()
            .Select(type => type.GetMethod(nameof(App.ResetStatics), OwnStatic)?.CreateDelegate<Action>())
            .OfType<Action>(),
    ];

    public static void Reset()
    {
        foreach (var reset in resets)
            reset();
    }
}
