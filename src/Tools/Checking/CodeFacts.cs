using System.Reflection;
using System.Reflection.Emit;

namespace Vyr.Tools.Checking;

/// <summary>What the compiled engine and game say about content: the texts they hold and the components they add.</summary>
internal sealed class CodeFacts
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public CodeFacts(Assembly game, params Assembly[] hosts)
    {
        Game = game;
        Types = [.. typeof(Runtime).Assembly.GetTypes(), .. game.GetTypes(), .. hosts.SelectMany(host => host.GetTypes())];
        foreach (var type in Types)
        {
            if (type.BaseType is { IsGenericType: true } parent)
                NoteMade(parent.GetGenericTypeDefinition().GetGenericArguments(), parent.GenericTypeArguments);
            if (type.IsEnum && type.Assembly == game)
                Names.UnionWith(Enum.GetNames(type));
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                Scan(method);
        }
    }

    public Assembly Game { get; }

    public Type[] Types { get; }

    /// <summary>Every text literal.</summary>
    public HashSet<string> Texts { get; } = [];

    /// <summary>The names of enum members, which the game builds resource paths from.</summary>
    public HashSet<string> Names { get; } = [];

    /// <summary>The literals handed straight to a parameter or field marked <see cref="SoundIdAttribute"/>.</summary>
    public HashSet<string> SoundIds { get; } = [];

    /// <summary>The literals handed straight to a parameter or field marked <see cref="TermAttribute"/>.</summary>
    public HashSet<string> Terms { get; } = [];

    /// <summary>The classes that code makes instances of.</summary>
    public HashSet<Type> Made { get; } = [];

    /// <summary>Follows the stack through plain pushes and calls; any other instruction forgets what is on it.</summary>
    private void Scan(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType!.GetGenericArguments();
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var stack = new Stack<string?>();
        foreach (var (code, token) in MethodCode.Instructions(il))
        {
            if (code == OpCodes.Ldstr)
                NoteText(method.Module.ResolveString(token), stack);
            else if (code.FlowControl == FlowControl.Call && code.OperandType == OperandType.InlineMethod)
                NoteCall(method.Module.ResolveMethod(token, typeArguments, methodArguments)!, code == OpCodes.Newobj, stack);
            else if (code == OpCodes.Stfld)
                NoteUse(method.Module.ResolveField(token, typeArguments, methodArguments)!, stack);
            else if (code is { StackBehaviourPop: StackBehaviour.Pop0, StackBehaviourPush: not StackBehaviour.Push0 })
                stack.Push(null);
            else if (code != OpCodes.Ldfld && code != OpCodes.Nop)
                stack.Clear();
        }
    }

    private void NoteText(string text, Stack<string?> stack)
    {
        Texts.Add(text);
        stack.Push(text);
    }

    private void NoteCall(MethodBase callee, bool isConstruction, Stack<string?> stack)
    {
        foreach (var parameter in callee.GetParameters().Reverse())
            NoteUse(parameter, stack);
        if (isConstruction)
            Made.Add(callee.DeclaringType!);
        else if (!callee.IsStatic)
            stack.TryPop(out _);

        if (callee is MethodInfo { IsGenericMethod: true } generic)
            NoteMade(generic.GetGenericMethodDefinition().GetGenericArguments(), generic.GetGenericArguments());
        if (isConstruction || (callee as MethodInfo)?.ReturnType != typeof(void))
            stack.Push(null);
    }

    private void NoteUse(ICustomAttributeProvider receiver, Stack<string?> stack)
    {
        if (!stack.TryPop(out var text) || string.IsNullOrEmpty(text))
            return;

        if (receiver.IsDefined(typeof(SoundIdAttribute), inherit: false))
            SoundIds.Add(text);
        else if (receiver.IsDefined(typeof(TermAttribute), inherit: false))
            Terms.Add(text);
    }

    /// <summary>A type argument for a parameter with a <c>new()</c> constraint is there to be made.</summary>
    private void NoteMade(Type[] parameters, Type[] arguments) =>
        Made.UnionWith(arguments.Where(
            (_, i) => parameters[i].GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint)));
}
