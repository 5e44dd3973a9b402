using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;
using System.Threading.Tasks;

namespace Vyr.Engine;

/// <summary>
/// Compiles every method of an assembly on worker threads, once a run. A method is otherwise compiled on its first call, and a
/// fight makes hundreds of first calls (a new enemy, weapon, pickup or screen), each of which holds up its frame.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Few, so that the game's own threads keep their cores.</summary>
    private const int Workers = 2;

    private static readonly Dictionary<Assembly, Task> Warming = [];

    /// <summary>Starts on the assemblies that have not been started on, and ends when all of them are done.</summary>
    public static Task Start(params Assembly[] assemblies)
    {
        lock (Warming)
        {
            foreach (var assembly in assemblies.Where(assembly => !Warming.ContainsKey(assembly)))
            {
                Warming[assembly] = Task.Factory.StartNew(
                    () => Warm(assembly), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            }
            return Task.WhenAll(assemblies.Select(assembly => Warming[assembly]));
        }
    }

    private static void Warm(Assembly assembly)
    {
        var methods = assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(IsCompilable).ToList();
        Parallel.ForEach(methods, new ParallelOptions { MaxDegreeOfParallelism = Workers }, Prepare);
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead is compiled on its first call, as it would have been anyway.
        }
    }

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
