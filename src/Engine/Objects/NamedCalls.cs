/*
 * Calls methods by name through reflection and keeps each lookup in a static dictionary, so that
 * it is made once. Send picks a method for the argument's runtime type from those that Find lists,
 * calls it and hands the result to StartIfRoutine, which BoundCall.Run uses too.
 */
using System.Reflection;

namespace Vyr.Engine;

/// <summary>Finds methods by name, for messages, clip events and bound events.</summary>
internal static class NamedCalls
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), MethodInfo[]> Methods = [];
    /// <summary>
    /// A null value records that no method fits, so that the search is not repeated.
    /// </summary>
    private static readonly Dictionary<(Type, string, Type?), (MethodInvoker Invoker, bool TakesArgument)?> Receivers = [];

    /// <summary>The methods of a name, most derived first, and the setter of a property of that name.</summary>
    public static MethodInfo[] Find(Type type, string name)
    {
        if (Methods.TryGetValue((type, name), out var found))
            return found;

        var methods = new List<MethodInfo>();
        // Going up type by type also reaches the private methods of base types, which a lookup on
        // the derived type alone leaves out.
        for (var declarer = type; declarer is not null; declarer = declarer.BaseType)
            methods.AddRange(declarer.GetMethods(Declared).Where(method => method.Name == name || method.Name == "set_" + name));
        return Methods[(type, name)] = [.. methods.Where(method => !method.IsGenericMethod)];
    }

    public static void Send(Component receiver, string name, object? argument)
    {
        var key = (receiver.GetType(), name, argument?.GetType());
        if (!Receivers.TryGetValue(key, out var call))
            Receivers[key] = call = Choose(Find(receiver.GetType(), name), argument);
        if (call is not var (invoker, takesArgument))
            return;

        try
        {
            StartIfRoutine(receiver, takesArgument ? invoker.Invoke(receiver, argument) : invoker.Invoke(receiver));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, receiver);
        }
    }

    /// <summary>A method that is called by name and returns steps is meant to run them.</summary>
    public static void StartIfRoutine(object receiver, object? result)
    {
        // Calling an iterator method runs none of its body, so without this its steps would never
        // begin.
        if (result is Steps steps && receiver is Component component)
            component.StartRoutine(steps);
    }

    private static (MethodInvoker, bool)? Choose(MethodInfo[] methods, object? argument)
    {
        // The parameter must accept the argument unconverted: an int 5 fits Hit(int) or
        // Hit(object) but not Hit(float), and is then dropped in favour of Hit(). Null fits
        // nothing here.
        var taking = methods.FirstOrDefault(
            method => method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument));
        var chosen = taking ?? methods.FirstOrDefault(method => method.GetParameters().Length == 0);
        // Null goes to a one-parameter method only where no parameterless one exists. Setting
        // taking too makes Send pass the argument.
        if (chosen is null && argument is null)
            chosen = taking = methods.FirstOrDefault(method => method.GetParameters().Length == 1);
        return chosen is null ? null : (MethodInvoker.Create(chosen), taking is not null);
    }
}
