/*
 * Turns written calls into BoundCalls on an event. Bind goes through the entries, and ReadCall
 * splits one with CallForm, gathers possible receivers and takes the first that has a fitting
 * method. Targets and arguments are read by the ContentReader, whose owner is also where the
 * search starts when a call names no target.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vyr.Engine;

/// <summary>Binds calls written as <c>target -&gt; Type.Method(arguments)</c> to an event.</summary>
internal sealed partial class EventBinder(ContentReader reader)
{
    public BoundEventBase Bind(ContentNode calls, BoundEventBase boundEvent)
    {
        foreach (var call in calls.Items)
        {
            if (!call.IsNull)
                boundEvent.Calls.Add(ReadCall(call, boundEvent.ArgumentType));
        }

        return boundEvent;
    }

    [GeneratedRegex(@"^(?:(?<target>.+?)\s*->\s*)?(?:(?<type>\w+)\.)?(?<method>\w+)(?:\((?<arguments>.*)\))?$")]
    private static partial Regex CallForm();

    private static bool IsOfType(SceneMember member, string name)
    {
        // Compares simple names up the chain of base classes, so a base's name fits too. An empty
        // name, from a call without a type, matches none and is accepted at the end.
        for (var type = member.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name == name)
                return true;
        }

        return name.Length == 0;
    }

    /// <summary>
    /// For Open(bool fast, int times = 1), one argument fits because times is optional; none or
    /// three do not.
    /// </summary>
    private static bool Accepts(MethodInfo method, int count) =>
        method.GetParameters() is var parameters && parameters.Length >= count && parameters.Skip(count).All(rest => rest.IsOptional);

    private static IReadOnlyList<ContentNode> ParseArguments(ContentNode call, string text)
    {
        try
        {
            return ContentParser.Parse(call.File, new string('\n', call.Line - 1) + $"[{text}]").Items;
        }
        catch (ContentException)
        {
            throw call.Error($"The arguments '{text}' cannot be read.");
        }
    }

    private BoundCall ReadCall(ContentNode call, Type? eventArgument)
    {
        if (CallForm().Match(call.Text) is not { Success: true, Groups: var parts })
            throw call.Error($"'{call.Text}' is not a call such as '^Gate -> Open(true)'.");

        // Null means that no parentheses were written, which differs from an empty pair. Only
        // without them may a method receive the event's own argument.
        var arguments = parts["arguments"].Success ? ParseArguments(call, parts["arguments"].Value) : null;
        foreach (var receiver in Receivers((ScalarNode)call, parts["target"].Value).Where(member => IsOfType(member, parts["type"].Value)))
        {
            var methods = NamedCalls.Find(receiver.GetType(), parts["method"].Value);
            if (arguments is null && Array.Find(methods, method => TakesOnly(method, eventArgument)) is { } passing)
                return new BoundCall(receiver, passing, null);
            if (Array.Find(methods, method => Accepts(method, arguments?.Count ?? 0)) is { } fitting)
                return new BoundCall(receiver, fitting, ReadArguments(fitting, arguments ?? []));
        }

        throw call.Error($"Nothing takes the call '{call.Text}'.");
    }

    /// <summary>
    /// An event without an argument passes null here, and IsAssignableFrom answers false for null.
    /// </summary>
    private static bool TakesOnly(MethodInfo method, Type? argument) =>
        method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(argument);

    private object?[] ReadArguments(MethodInfo method, IReadOnlyList<ContentNode> arguments) =>
    [
        .. method.GetParameters().Select(
            (parameter, i) => i < arguments.Count ? reader.Read(arguments[i], parameter.ParameterType) : parameter.DefaultValue),
    ];

    private IEnumerable<SceneMember> Receivers(ScalarNode call, string target)
    {
        if (target.Contains('#'))
            return [reader.Read<Component>(call.With(target))];
        if (target.Length > 0)
            return MembersOf(reader.Read<SceneObject>(call.With(target)));

        var receivers = new List<SceneMember>();
        // Climbs from the owner to the root, so the nearest object with a fitting method wins.
        // Without an owner the list is empty and the call fails.
        for (var transform = reader.Owner?.Transform; transform is not null; transform = transform.Parent)
            receivers.AddRange(MembersOf(transform.SceneObject));
        return receivers;

        static SceneMember[] MembersOf(SceneObject owner) => [.. owner.Components, owner, owner.Transform];
    }
}
