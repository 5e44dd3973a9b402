using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;
using System.Threading.Tasks;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using nkast.Aether.Physics2D.Dynamics;
using StbTrueTypeSharp;

namespace Vyr.Engine;

/// <summary>
/// Compiles every method of an assembly on worker threads, once a run, then the generic code over particular types that those
/// methods call, and the generated code that copies its components and assets. Code is otherwise compiled on its first call, and a
/// fight makes hundreds of first calls (a new enemy, weapon, pickup or screen), each of which holds up its frame.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Few, so that the game's own threads keep their cores.</summary>
    private const int Workers = 2;

    private static readonly Dictionary<Assembly, Task> Warming = [];

    /// <summary>
    /// The engine, the font rasteriser that it draws text with, whose first glyph of a size would compile it, and the physics
    /// library, whose first fast body compiles the search for its time of impact.
    /// </summary>
    public static Assembly[] Engine =>
        [typeof(CodeWarmer).Assembly, typeof(StbTrueTypeSharpLoader).Assembly, typeof(StbTrueType).Assembly, typeof(World).Assembly];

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
        var types = assembly.GetTypes().Where(type => !type.ContainsGenericParameters).ToList();
        var methods = types.Concat(types.SelectMany(GenericBases).Distinct())
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(IsCompilable).ToList();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Workers };
        Parallel.ForEach(methods, options, Prepare);
        Parallel.ForEach(GenericCallees.Of(methods).Where(IsCompilable), options, Prepare);
        Parallel.ForEach(types.Where(IsCopied), options, PrepareCopying);
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            // A method that nothing has referred to yet has no entry point, and preparing it would then compile nothing: so it is
            // for most interface methods, such as a routine's steps.
            _ = method.MethodHandle.GetFunctionPointer();
            if (Instantiation(method) is { Length: > 0 } instantiation)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead is compiled on its first call, as it would have been anyway.
        }
    }

    /// <summary>The type arguments of the method's class and then its own, which code shared between instantiations needs.</summary>
    private static RuntimeTypeHandle[] Instantiation(MethodBase method)
    {
        var classArguments = method.DeclaringType is { IsGenericType: true } declarer ? declarer.GenericTypeArguments : [];
        var ownArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        return [.. classArguments.Concat(ownArguments).Select(argument => argument.TypeHandle)];
    }

    /// <summary>
    /// The game's and the engine's generic classes that a class derives from, such as a skill over its boss, with their routines and
    /// lambdas: no code calls their inherited methods on the particular class, so none shows them, and each would otherwise be
    /// compiled on the first use of the skill, in the middle of a fight.
    /// </summary>
    private static IEnumerable<Type> GenericBases(Type type)
    {
        for (var based = type.BaseType; based is not null; based = based.BaseType)
        {
            if (!based.IsConstructedGenericType || based.Assembly == typeof(object).Assembly)
                continue;
            yield return based;
            var arguments = based.GenericTypeArguments;
            foreach (var nested in based.GetGenericTypeDefinition().GetNestedTypes(Declared))
            {
                if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length
                    && Made(nested, arguments) is { } made)
                    yield return made;
            }
        }
    }

    private static Type? Made(Type definition, Type[] arguments)
    {
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            // Arguments that break a nested class's own constraints leave it to its first use.
            return null;
        }
    }

    private static void PrepareCopying(Type type)
    {
        try
        {
            CopyPlan.Prepare(type);
        }
        catch (Exception)
        {
            // A type that content cannot copy says so when content first asks for it.
        }
    }

    private static bool IsCopied(Type type) =>
        !type.IsAbstract && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)));

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && method.DeclaringType?.ContainsGenericParameters != true
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
