/*
 * Makes deep copies of scene trees and assets with the help of compiled CopyPlans. A tree takes
 * two passes: CopyStructure creates twins of the objects, transforms and components and enters
 * them in the copies table, then the plans fill the components. CopyValue looks in that table
 * first, which is how a reference inside the tree finds its twin. A copier is borrowed per thread
 * and handed back by Finish.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>
/// Copies object trees and assets: references inside the tree lead into the copy, records and lists are copied, and
/// assets and other templates are shared.
/// </summary>
internal sealed class Copier
{
    [ThreadStatic]
    private static Copier? spare;

    /// <summary>
    /// Keys are compared by reference, so two equal but separate records get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy, CopyPlan Plan)> components = [];
    private bool makesTemplates;

    /// <summary>Copies the tree under a member's object, outside any scene and with no hook run.</summary>
    public static T CopyTree<T>(T member)
        where T : SceneMember => Borrow().Copy(member, asTemplate: false);

    /// <summary>Copies a template into an inert tree that is let go, which compiles every plan that copying it needs.</summary>
    public static void Rehearse(SceneObject template) => Borrow().Copy(template, asTemplate: true);

    public static T CopyAsset<T>(T asset)
        where T : Asset
    {
        var copier = Borrow();
        // Calls CopyRecord directly, because CopyValue would treat the asset as shared and return
        // the original.
        var copy = copier.Finish((T)copier.CopyRecord(asset, CopyPlan.For(asset.GetType())));
        copy.ResourcePath = asset.ResourcePath;
        // Runs after Finish has handed the copier back, so a copy made inside the hook can borrow
        // it.
        copy.WhenCopied();
        return copy;
    }

    /// <summary>What a copy holds in place of a value of the original.</summary>
    public object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        // Must come before the plan: scene members count as shared, so one outside the tree is
        // kept while one inside is swapped for its twin here. A record reached by two paths also
        // stays one record.
        if (copies.TryGetValue(value, out var known))
            return known;

        var plan = CopyPlan.For(value.GetType());
        return plan.Kind switch
        {
            CopyKind.Shared => value,
            CopyKind.Dropped => null,
            CopyKind.Event => CopyEvent((BoundEventBase)value, (BoundEventBase)plan.Create()),
            CopyKind.Collection => plan.CopyCollection(value, this),
            _ => CopyRecord(value, plan),
        };
    }

    internal static object CopyArray<T>(object original, Copier copier)
    {
        var copy = (T[])((T[])original).Clone();
        copier.CopyItems(copy.AsSpan());
        return copy;
    }

    /// <summary>
    /// An array of several dimensions is cloned as it stands: its items do not go through
    /// CopyValue.
    /// </summary>
    internal static object CopyGrid(object original, Copier copier) => ((Array)original).Clone();

    internal static object CopyList<T>(object original, Copier copier)
    {
        // The new list starts with the original items, which are then replaced in place through
        // the span. The list must not grow or shrink meanwhile, or the span would lose touch with
        // it.
        var copy = new List<T>((List<T>)original);
        copier.CopyItems(CollectionsMarshal.AsSpan(copy));
        return copy;
    }

    internal static object CopyCollection<T>(object original, Copier copier)
    {
        var copy = (ICollection<T>)Activator.CreateInstance(original.GetType())!;
        foreach (var item in (ICollection<T>)original)
            copy.Add((T)copier.CopyValue(item)!);
        return copy;
    }

    internal static object CopyDictionary(object original, Copier copier)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in (IDictionary)original)
            copy.Add(copier.CopyValue(entry.Key)!, copier.CopyValue(entry.Value));
        return copy;
    }

    private static Copier Borrow()
    {
        var copier = spare ?? new Copier();
        // Emptying the slot gives a copy that starts during this one a copier of its own, so the
        // two do not mix their tables. A copier whose work throws is not put back.
        spare = null;
        return copier;
    }

    private T Finish<T>(T result)
    {
        // Clearing costs as much as the table is large, so one that a whole scene has grown is not kept.
        if (copies.Count < 256)
        {
            copies.Clear();
            components.Clear();
            spare = this;
        }

        return result;
    }

    private T Copy<T>(T member, bool asTemplate)
        where T : SceneMember
    {
        makesTemplates = asTemplate;
        // Every twin must exist before the first Fill, since a component may refer to one that
        // comes later in the tree. Starting from a component still copies its whole object, and
        // the twin of that component is returned.
        CopyStructure(member.SceneObject);
        foreach (var (original, copy, plan) in components)
            plan.Fill(original, copy, this);
        return Finish((T)copies[member]);
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name, isTemplate: makesTemplates)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            ActiveSelf = original.ActiveSelf,
            ResourcePath = original.ResourcePath,
        };
        var (from, to) = (original.Transform, copy.Transform);
        (to.LocalPosition, to.LocalAngle, to.LocalScale, to.Z) = (from.LocalPosition, from.LocalAngle, from.LocalScale, from.Z);
        copies[original] = copy;
        copies[from] = to;

        foreach (var component in original.Components)
        {
            var plan = CopyPlan.For(component.GetType());
            var twin = (Component)plan.Create();
            twin.IsSwitchedOn = component.IsSwitchedOn;
            copy.Attach(twin);
            copies[component] = twin;
            components.Add((component, twin, plan));
        }

        for (var i = 0; i < from.Children.Count; i++)
            CopyStructure(from.Children[i].SceneObject).Transform.LinkTo(to);
        return copy;
    }

    private object CopyRecord(object original, CopyPlan plan)
    {
        // The copy is entered before it is filled, so a record that leads back to itself finds its
        // copy instead of recursing without end.
        var copy = copies[original] = plan.Create();
        plan.Fill(original, copy, this);
        return copy;
    }

    private BoundEventBase CopyEvent(BoundEventBase original, BoundEventBase copy)
    {
        // A target inside the tree becomes its twin, and one outside stays. Arguments go through
        // CopyValue as an array, or remain null.
        foreach (var call in original.Calls)
            copy.Calls.Add(new BoundCall((SceneMember)CopyValue(call.Target)!, call.Method, (object?[]?)CopyValue(call.Arguments)));
        return copy;
    }

    private void CopyItems<T>(Span<T> items)
    {
        // Plain items were already copied by the clone or the list constructor.
        if (CopyPlan.IsPlain(typeof(T)))
            return;

        foreach (ref var item in items)
            item = (T)CopyValue(item)!;
    }
}
