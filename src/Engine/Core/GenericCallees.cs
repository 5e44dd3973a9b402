using System.Reflection;
using System.Reflection.Emit;

namespace Vyr.Engine;

/// <summary>
/// The generic methods over particular types, such as a list of a struct of ours, and the framework's vector maths, that some
/// methods call, and those that these call in turn, read from their code. Each is compiled on its own first call, however much of
/// the rest is compiled.
/// </summary>
internal static class GenericCallees
{
    /// <summary>
    /// Enough for the collections' inner calls, such as a list's growing: each level deeper costs memory for little that a fight
    /// reaches, and a method that calls itself over ever deeper types ends here.
    /// </summary>
    private const int Depth = 4;

    /// <summary>A blend of two points reaches the number type's own arithmetic through the vectors, five calls down.</summary>
    private const int VectorDepth = 6;

    public static List<MethodBase> Of(IEnumerable<MethodBase> callers)
    {
        var found = new List<MethodBase>();
        var seen = new HashSet<MethodBase>();
        var (next, depth) = (callers.ToList(), 0);
        while (next.Count > 0 && depth++ < VectorDepth)
        {
            var reached = next.SelectMany(caller => CalledBy(caller).Where(callee => IsWanted(caller, callee, depth)))
                .Where(seen.Add).ToList();
            found.AddRange(reached);
            next = reached;
        }
        return found;
    }

    /// <summary>
    /// Generic code of the framework over classes alone is shared by all such instantiations, and the game has long run it: only
    /// its code over structs, which each get their own, is left.
    /// </summary>
    private static bool IsInstantiation(MethodBase method) =>
        (method.IsGenericMethod || method.DeclaringType is { IsGenericType: true })
        && !method.ContainsGenericParameters && method.DeclaringType?.ContainsGenericParameters != true
        && (!IsFramework(method.Module.Assembly) || ArgumentsOf(method).Any(IsOrHoldsStruct));

    private static bool IsWanted(MethodBase caller, MethodBase callee, int depth) =>
        (depth <= Depth && IsInstantiation(callee)) || IsVectorMaths(callee)
        || (IsVectorMaths(caller) && callee.DeclaringType is { IsPrimitive: true });

    /// <summary>
    /// The framework's vector and matrix maths, such as a blend of two points, with the arithmetic of the number types that it
    /// works through: their code for the processor's own vector and fused instructions is compiled on each method's first call,
    /// though the rest of the framework comes compiled.
    /// </summary>
    private static bool IsVectorMaths(MethodBase method) =>
        !method.ContainsGenericParameters && method.DeclaringType is { ContainsGenericParameters: false } declarer
        && declarer.Namespace is "System.Numerics" or "System.Runtime.Intrinsics";

    private static bool IsFramework(Assembly assembly) =>
        assembly == typeof(object).Assembly || assembly.GetName().Name?.StartsWith("System.", StringComparison.Ordinal) == true;

    private static IEnumerable<Type> ArgumentsOf(MethodBase method) =>
        (method.DeclaringType?.GenericTypeArguments ?? []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);

    private static bool IsOrHoldsStruct(Type type) => type.IsValueType || type.GenericTypeArguments.Any(IsOrHoldsStruct);

    /// <summary>What the method's code calls, makes or takes the address of, with the class initialisers of generic classes.</summary>
    private static IEnumerable<MethodBase> CalledBy(MethodBase caller)
    {
        if (BodyOf(caller) is not { } code)
            yield break;

        var classArguments = caller.DeclaringType is { IsGenericType: true } declarer ? declarer.GenericTypeArguments : null;
        var ownArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        Type? constrained = null;
        foreach (var (opCode, token) in MethodCode.Instructions(code))
        {
            if (opCode == OpCodes.Constrained)
            {
                constrained = Resolve(() => caller.Module.ResolveType(token, classArguments, ownArguments));
                continue;
            }
            if (opCode.OperandType is OperandType.InlineMethod
                && Resolve(() => caller.Module.ResolveMethod(token, classArguments, ownArguments)) is { } callee)
            {
                // A call constrained to a type, as of a struct's enumerator's disposal, runs that type's own method.
                var called = constrained is null ? callee : Resolve(() => ImplementationOn(constrained, callee)) ?? callee;
                yield return called;
                if (called.DeclaringType?.TypeInitializer is { } initializer)
                    yield return initializer;
                if (called is ConstructorInfo { DeclaringType: { IsGenericType: true } made } && made.GenericTypeArguments.Any(IsEnum))
                {
                    foreach (var reached in Resolve(() => ReachedThroughInterfaces(made)) ?? [])
                        yield return reached;
                }
            }
            constrained = null;
        }
    }

    private static bool IsEnum(Type type) => type.IsEnum;

    /// <summary>
    /// What code may call on a made object over an enum, such as a dictionary keyed by one of ours, through the generic interfaces
    /// that it is handed on as, which its maker's code does not show; and the comparer of the enum, which it finds when it is made.
    /// </summary>
    private static List<MethodBase> ReachedThroughInterfaces(Type made)
    {
        List<MethodBase> reached =
            [.. made.GetInterfaces().Where(face => face.IsGenericType).SelectMany(face => made.GetInterfaceMap(face).TargetMethods)];
        foreach (var key in made.GenericTypeArguments.Where(IsEnum))
        {
            var comparer = typeof(EqualityComparer<>).MakeGenericType(key).GetProperty(nameof(EqualityComparer<>.Default))!.GetValue(null)!;
            reached.AddRange(comparer.GetType().GetMethods().Where(method => method.Name is "Equals" or "GetHashCode"));
        }
        return reached;
    }

    private static MethodBase? ImplementationOn(Type type, MethodBase method)
    {
        if (method.DeclaringType is not { } declarer || method is not MethodInfo info)
            return null;
        if (!declarer.IsInterface)
        {
            var parameters = method.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
            return type.GetMethod(method.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        }
        if (type.IsInterface || !declarer.IsAssignableFrom(type))
            return null;
        var map = type.GetInterfaceMap(declarer);
        var index = Array.IndexOf(map.InterfaceMethods, info);
        return index < 0 ? null : map.TargetMethods[index];
    }

    private static byte[]? BodyOf(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            // A method whose body cannot be read, as of a runtime-provided type, calls nothing that is known here.
            return null;
        }
    }

    private static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception)
        {
            // A call into an assembly that is not there, or through a signature only the runtime knows, is left to its first call.
            return null;
        }
    }
}
