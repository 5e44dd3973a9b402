/*
 * Reads content nodes into .NET values, led by the type that is wanted. Read goes through a fixed
 * order of cases: nullable types, nodes, plain values, events, types with a reader of their own,
 * collections, and at last ReadObject, which resolves a reference or creates a record. ReadFields
 * fills a record and calls back into Read for its members, so nested content is read by recursion.
 * The optional owner is passed on to References as the starting point.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vyr.Engine;

/// <summary>Turns content nodes into values of the types that the code asks for.</summary>
/// <param name="owner">The object that references such as <c>./Gun</c> start from.</param>
public sealed class ContentReader(SceneObject? owner = null)
{
    /// <summary>
    /// A null entry marks a type that was searched and has no reader of its own, so its interfaces
    /// are not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<ContentNode, ContentReader, object?>?> OwnReaders = [];

    public SceneObject? Owner => owner;

    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    public object? Read(ContentNode node, Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return node.IsNull ? null : Read(node, inner);
        if (type.IsAssignableTo(typeof(ContentNode)))
            return type.IsInstanceOfType(node) ? node : throw node.Error($"Expected a {type.Name} here.");
        if (ValueReaders.TryRead(node, type, out var value))
            return value;
        if (type.IsSubclassOf(typeof(BoundEventBase)))
            return new EventBinder(this).Bind(node, (BoundEventBase)Instantiate(type, node));
        // A null node gives null for a class without asking its reader, while a struct's reader
        // receives the null node and decides.
        if (OwnReaders.GetOrAdd(type, FindOwnReader) is { } ownReader)
            return node.IsNull && !type.IsValueType ? null : ownReader(node, this);

        // ReadCollection returns null for a type that is no collection, which lets the later cases
        // run. It also sees a null node before the null test does.
        return ReadCollection(node, type) ?? (node.IsNull && !type.IsValueType ? null : ReadObject(node, type));
    }

    /// <summary>Sets a target's authored members from a mapping, and returns the target.</summary>
    public T ReadFields<T>(ContentNode node, T target)
        where T : notnull
    {
        // Reflection sets members on an object, so a struct is boxed once here and unboxed at the
        // return. Passing target itself would box it anew for each member and lose the changes.
        object boxed = target;
        var members = AuthoredMember.Of(boxed.GetType());
        foreach (var (key, value) in node.AsMapping().Entries)
        {
            if (key == "is")
                continue;
            if (!members.TryGetValue(AuthoredMember.KeyOf(key), out var member))
                throw value.Error($"{boxed.GetType().Name} has no field '{key}'. It has: {string.Join(", ", members.Keys)}.");

            ReadMember(value, member, boxed);
        }

        Resources.NotifyRead(boxed, node);
        // The hook runs after the loop, so it sees the members that the content has set.
        if (boxed is Asset asset)
            FinishAsset(node, asset);
        return (T)boxed;
    }

    /// <summary>A new instance of the type that a node names with <c>is:</c>, or else of the expected type.</summary>
    internal static object Create(ContentNode node, Type expected)
    {
        // A mapping names its type under "is", while a scalar is the name itself: a bare Circle
        // makes a Circle with no fields set.
        var name = node is MappingNode mapping ? mapping["is"] : node;
        var type = name is null
            ? expected
            : ContentTypes.Find(name.Text, expected) ?? throw name.Error($"There is no {expected.Name} called '{name.Text}'.");
        return Instantiate(type, node);
    }

    internal static object Instantiate(Type type, ContentNode node)
    {
        if (type.IsAbstract)
            throw node.Error($"{type.Name} is abstract: name one of its kinds.");

        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw node.Error($"{type.Name} has no constructor without parameters.");
        }
    }

    private static void FinishAsset(ContentNode node, Asset asset)
    {
        try
        {
            asset.WhenLoaded();
        }
        catch (ContentException exception) when (!exception.HasLocation)
        {
            throw node.Error(exception.Message);
        }
    }

    /// <summary>
    /// Accepts IReadable of exactly this type, so a subclass does not take over its base's reader.
    /// A static interface member can be called through a type parameter, hence the generic
    /// ReadOwnForm, closed over the type here.
    /// </summary>
    private static Func<ContentNode, ContentReader, object?>? FindOwnReader(Type type) =>
        type.GetInterfaces().Any(
            face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IReadable<>) && face.GenericTypeArguments[0] == type)
            ? typeof(ContentReader).GetMethod(nameof(ReadOwnForm), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type).CreateDelegate<Func<ContentNode, ContentReader, object?>>()
            : null;

    private static object? ReadOwnForm<T>(ContentNode node, ContentReader reader)
        where T : IReadable<T> => T.Read(node, reader);

    /// <summary>A mapping changes the record that a member starts with, so the defaults that its owner gave it stay.</summary>
    private static bool IsAmendable(object? current, ContentNode node) =>
        current is not null && node is MappingNode mapping && mapping["is"] is null && !current.GetType().IsValueType
        && CopyPlan.For(current.GetType()).Kind == CopyKind.Record && OwnReaders.GetOrAdd(current.GetType(), FindOwnReader) is null;

    private void ReadMember(ContentNode node, AuthoredMember member, object target)
    {
        // An error without a position gets this node's. A ContentException that has one passes the
        // filter, so a mistake deep in a tree is reported where it was found.
        try
        {
            var current = node is MappingNode ? member.Storage?.GetValue(target) : null;
            member.SetValue(target, IsAmendable(current, node) ? ReadFields(node, current!) : Read(node, member.Type));
            Resources.NotifyRead(member, node);
        }
        catch (Exception exception) when (exception is ContentException { HasLocation: false } or ArgumentException or FormatException)
        {
            throw node.Error(exception.Message);
        }
    }

    private object ReadObject(ContentNode node, Type type)
    {
        if (type == typeof(object) && node is ScalarNode scalar)
            return ValueReaders.Guess(scalar);
        bool namesNoType = node is ScalarNode && ContentTypes.Find(node.Text, type) is null;
        if (type.IsAssignableTo(typeof(SceneMember)) || (type.IsInterface && namesNoType))
            return References.Resolve(node, type, owner);
        // An existing resource wins over a class of the same name. Without such a resource, the
        // text is still a reference unless it names a fitting asset class.
        if (type.IsAssignableTo(typeof(Asset)) && node is ScalarNode && (Resources.Exists(node.Text) || namesNoType))
            return References.Resolve(node, type, owner);

        var record = Create(node, type);
        // A scalar has no fields, but the empty mapping still sends the new record through
        // ReadFields, which reports the read and finishes an asset.
        return ReadFields(node as MappingNode ?? new MappingNode(node.File, node.Line), record);
    }

    private object? ReadCollection(ContentNode node, Type type)
    {
        if (type.IsSZArray)
            return ReadArray(node, type.GetElementType()!);
        if (!type.IsGenericType || !type.IsAssignableTo(typeof(IEnumerable)) || type.Namespace != typeof(List<>).Namespace)
            return null;

        var arguments = type.GenericTypeArguments;
        // Two type arguments mean a dictionary; for an interface, OrderedDictionary keeps the
        // order of the content.
        if (arguments is [var key, var value])
            return ReadDictionary(node, type.IsInterface ? typeof(OrderedDictionary<,>).MakeGenericType(arguments) : type, key, value);
        var listType = type.IsInterface ? typeof(List<>).MakeGenericType(arguments) : type;
        return Activator.CreateInstance(listType, [ReadArray(node, arguments[0])]);
    }

    private Array ReadArray(ContentNode node, Type itemType)
    {
        var items = node.Items;
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType), i);
        return array;
    }

    private IDictionary ReadDictionary(ContentNode node, Type type, Type keyType, Type valueType)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // A key becomes a node at its value's position, so it is read by the same rules as a
        // value. When two keys read as equal, the indexer keeps the later value.
        foreach (var (key, value) in node.AsMapping().Entries)
            dictionary[Read(new ScalarNode(value.File, value.Line, key, isQuoted: true), keyType)!] = Read(value, valueType);
        return dictionary;
    }
}
