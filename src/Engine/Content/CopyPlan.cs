/*
 * Decides how values of a type are copied and compiles the code that does it. The constructor
 * sorts a type into a CopyKind, once per cached plan; Create and Fill compile a dynamic method on
 * first use and keep the delegate. Copier calls them while it copies, and CopyValue is called back
 * from the generated code for members that are not plain. Prepare walks the declared member types
 * beforehand, so that this work is done before the first copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vyr.Engine;

internal enum CopyKind
{
    /// <summary>
    /// The copy holds the same value as the original.
    /// </summary>
    Shared,
    /// <summary>
    /// Used for delegates. CopyValue turns one into null, while a member declared as a delegate is
    /// skipped by EmitCopy and keeps what the constructor gave it.
    /// </summary>
    Dropped,
    Event,
    Collection,
    Record,
}

/// <summary>How the values of one type are copied, worked out and compiled once.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = [];
    /// <summary>
    /// A struct is plain when its fields are, tested by recursion: two floats are plain, a float
    /// and a list are not. Primitives are answered first because a type such as int has a field of
    /// its own type and would recurse without end.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, bool> Plain = [];

    private readonly Type type;
    /// <summary>
    /// Both delegates are filled in on demand without a lock. Threads that meet here may compile
    /// twice, but the results do the same work.
    /// </summary>
    private Func<bool, object?>? create;
    private Action<object?, object?, Copier?>? fill;

    private CopyPlan(Type type)
    {
        this.type = type;
        // Collections are sorted out first, because KindOf would call a List shared for its System
        // namespace.
        var copyCollection = CollectionCopierOf(type);
        Kind = copyCollection is null ? KindOf(type) : CopyKind.Collection;
        CopyCollection = copyCollection?.CreateDelegate<Func<object, Copier, object>>()!;
    }

    public CopyKind Kind { get; }

    /// <summary>
    /// Null unless Kind is Collection, so check Kind before calling it.
    /// </summary>
    public Func<object, Copier, object> CopyCollection { get; }

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, static type => new CopyPlan(type));

    /// <summary>
    /// Compiles, on the calling thread, what copying an object of the type takes, with the records, events and collections that it
    /// holds, so that its first copy in a fight compiles nothing. May be called from any thread.
    /// </summary>
    public static void Prepare(Type type)
    {
        var seen = new HashSet<Type> { type };
        // Compiled whatever the Kind says: components and assets count as shared when met as
        // values, yet Copier creates and fills them directly.
        For(type).CompileAhead(filled: true);
        PrepareMembers(type, seen);
    }

    /// <summary>A new object of the type, with nothing copied into it yet.</summary>
    public object Create() => (create ??= CompileCreate())(true)!;

    /// <summary>Copies the authored members from the first object to the second.</summary>
    public void Fill(object from, object to, Copier copier) => (fill ??= CompileFill())(from, to, copier);

    /// <summary>True for types whose values are copied by plain assignment.</summary>
    public static bool IsPlain(Type type) => Plain.GetOrAdd(type, static type =>
        type == typeof(string) || type.IsPrimitive || type.IsEnum || type.IsPointer
        || (type.IsValueType && type.GetFields(AnyInstance).All(member => IsPlain(member.FieldType))));

    private static void PrepareMembers(Type type, HashSet<Type> seen)
    {
        foreach (var (memberType, _) in MembersOf(type))
            PrepareValue(memberType, seen);
    }

    private static void PrepareValue(Type type, HashSet<Type> seen)
    {
        // An abstract class or interface does not tell which type its values will have, so their
        // plans are left to the first real copy. The seen set ends the walk for types that contain
        // each other.
        if (type.IsAbstract || type.ContainsGenericParameters || IsPlain(type) || !seen.Add(type))
            return;

        var plan = For(type);
        if (plan.Kind == CopyKind.Collection)
        {
            foreach (var item in type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments)
                PrepareValue(item, seen);
        }
        else if (plan.Kind is CopyKind.Record or CopyKind.Event)
        {
            // An event needs no Fill, since Copier copies its calls itself.
            plan.CompileAhead(filled: plan.Kind == CopyKind.Record);
            if (plan.Kind == CopyKind.Record)
                PrepareMembers(type, seen);
        }
    }

    /// <summary>Generated code is compiled on its first call: these calls make nothing and copy nothing.</summary>
    private void CompileAhead(bool filled)
    {
        _ = (create ??= CompileCreate())(false);
        if (filled)
            (fill ??= CompileFill())(null, null, null);
    }

    /// <summary>
    /// A struct is copied field by field, private fields included. For a class the authored members
    /// count, taken by their storage where there is one and otherwise through the property; other
    /// state stays as the constructor left it.
    /// </summary>
    private static IEnumerable<(Type Type, MemberInfo Member)> MembersOf(Type type) => type.IsValueType
        ? type.GetFields(AnyInstance).Select(member => (member.FieldType, (MemberInfo)member))
        : AuthoredMember.Of(type).Values.Select(member => (member.Type, member.Storage ?? member.Info));

    private static CopyKind KindOf(Type type)
    {
        // Comes before the namespace test below, which would make an Action shared.
        if (type.IsSubclassOf(typeof(Delegate)))
            return CopyKind.Dropped;
        if (type.IsSubclassOf(typeof(BoundEventBase)))
            return CopyKind.Event;

        var isShared = IsPlain(type) || type.IsDefined(typeof(SharedAttribute), inherit: true)
            || type.IsSubclassOf(typeof(SceneMember)) || type.IsSubclassOf(typeof(Asset)) || type.IsSubclassOf(typeof(Wait))
            || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
        // A class without a parameterless constructor cannot be created anew, so it is shared as
        // well.
        return isShared || !(type.IsValueType || ConstructorOf(type) is not null) ? CopyKind.Shared : CopyKind.Record;
    }

    private static ConstructorInfo? ConstructorOf(Type type) => type.GetConstructor(AnyInstance, Type.EmptyTypes);

    private static MethodInfo? CollectionCopierOf(Type type)
    {
        static MethodInfo Method(string name) => typeof(Copier).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;

        if (type.IsArray)
        {
            return type.IsSZArray
                ? Method(nameof(Copier.CopyArray)).MakeGenericMethod(type.GetElementType()!)
                : Method(nameof(Copier.CopyGrid));
        }
        // A null result sends the type on to KindOf. Interfaces end here too, as they have no
        // constructor.
        if (!type.IsGenericType || type.Namespace != typeof(List<>).Namespace || ConstructorOf(type) is null)
            return null;
        if (typeof(IDictionary).IsAssignableFrom(type))
            return Method(nameof(Copier.CopyDictionary));
        if (type.GetGenericTypeDefinition() == typeof(List<>))
            return Method(nameof(Copier.CopyList)).MakeGenericMethod(type.GenericTypeArguments);

        // Takes types such as HashSet. Queue does not implement the generic ICollection, so it
        // gets null and is then shared for its namespace.
        var isCollection = type.GenericTypeArguments is [var item] && typeof(ICollection<>).MakeGenericType(item).IsAssignableFrom(type);
        return isCollection ? Method(nameof(Copier.CopyCollection)).MakeGenericMethod(type.GenericTypeArguments) : null;
    }

    /// <summary>Makes an object when asked to, and only compiles when not.</summary>
    private Func<bool, object?> CompileCreate()
    {
        // The object starts zeroed, with no constructor run; Fill then sets its fields.
        if (type.IsValueType)
            return make => make ? RuntimeHelpers.GetUninitializedObject(type) : null;

        var method = new DynamicMethod("Create" + type.Name, typeof(object), [typeof(bool)], restrictedSkipVisibility: true);
        var il = method.GetILGenerator();
        // Reached without a constructor by components and assets, whose plans are used without
        // regard to Kind. Private constructors are found too, and skipping visibility checks lets
        // the method call them.
        var constructor = ConstructorOf(type)
            ?? throw new InvalidOperationException($"{type.Name} needs a constructor without parameters.");
        var make = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Brtrue_S, make);
        il.Emit(OpCodes.Ldnull);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(make);
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<bool, object?>>();
    }

    /// <summary>Copies when given a copier, and only compiles when not.</summary>
    private Action<object?, object?, Copier?> CompileFill()
    {
        var method = new DynamicMethod(
            "Fill" + type.Name, null, [typeof(object), typeof(object), typeof(Copier)], restrictedSkipVisibility: true);
        var il = method.GetILGenerator();
        var copy = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Brtrue, copy);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(copy);
        foreach (var (memberType, member) in MembersOf(type))
            EmitCopy(il, memberType, member);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object?, object?, Copier?>>();
    }

    /// <summary>Emits <c>to.member = from.member</c>, through <see cref="Copier.CopyValue"/> unless the member is plain.</summary>
    private void EmitCopy(ILGenerator il, Type memberType, MemberInfo member)
    {
        if (memberType.IsSubclassOf(typeof(Delegate)))
            return;

        // Unbox yields the address inside the box, so the store changes the boxed struct itself
        // and not a copy of it.
        var cast = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        var isPlain = IsPlain(memberType);
        // The target goes on the stack first, as the store expects it beneath the value. The
        // copier comes next, beneath the value that it receives as the argument of CopyValue.
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(cast, type);
        if (!isPlain)
            il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(cast, type);
        if (member is FieldInfo source)
            il.Emit(OpCodes.Ldfld, source);
        else
            il.Emit(OpCodes.Callvirt, ((PropertyInfo)member).GetMethod!);

        if (!isPlain)
        {
            if (memberType.IsValueType)
                il.Emit(OpCodes.Box, memberType);
            il.Emit(OpCodes.Call, typeof(Copier).GetMethod(nameof(Copier.CopyValue))!);
            // For a reference type this is a cast that lets null through; for a struct it takes
            // the value out of the box.
            il.Emit(OpCodes.Unbox_Any, memberType);
        }

        if (member is FieldInfo target)
            il.Emit(OpCodes.Stfld, target);
        else
            il.Emit(OpCodes.Callvirt, ((PropertyInfo)member).SetMethod!);
    }
}
