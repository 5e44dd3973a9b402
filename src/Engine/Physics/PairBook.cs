namespace Vyr.Engine;

/// <summary>Remembers which colliders touch, and turns each step's findings into enters, stays and exits.</summary>
internal sealed class PairBook
{
    private readonly List<ContactPair> pairs = [];
    private readonly Stack<ContactPair> spare = [];
    private int step;
    private int made;

    /// <summary>Notes that two colliders touch in this step. Returns their pair only if it has just begun.</summary>
    public ContactPair? Note(Collider a, Collider b, bool isTrigger)
    {
        if (Find(a, b, isTrigger) is { } known)
        {
            known.SeenInStep = step;
            return null;
        }

        if (spare.Count == 0)
            Grow();

        var pair = spare.Pop();
        (pair.A, pair.B, pair.IsTrigger, pair.SeenInStep) = (a, b, isTrigger, step);
        (pair.IsNew, pair.IsOver, pair.AKnows, pair.BKnows) = (true, false, false, false);
        pairs.Add(pair);
        Link(pair, a);
        Link(pair, b);
        return pair;
    }

    public void Deliver()
    {
        foreach (var pair in pairs)
        {
            if (!pair.IsOver && pair.SeenInStep != step)
                End(pair);
        }

        foreach (var pair in pairs)
        {
            if (pair.IsOver)
                continue;

            if (pair.IsNew)
                Begin(pair);
            else if (pair.IsTrigger)
                Stay(pair);
        }

        Recycle();
        step++;
    }

    /// <summary>Ends every pair of a collider that has left the world. Only the other sides hear of it.</summary>
    public void Forget(Collider gone, bool silently)
    {
        while (gone.FirstPair is { } pair)
        {
            pair.Knows(gone) = false;
            if (silently)
                Unlink(pair);
            else
                End(pair);
        }
    }

    private static ContactPair? Find(Collider a, Collider b, bool isTrigger)
    {
        var (few, other) = a.PairCount <= b.PairCount ? (a, b) : (b, a);
        for (var pair = few.FirstPair; pair is not null; pair = pair.Next(few))
        {
            if (pair.OtherThan(few) == other && pair.IsTrigger == isTrigger)
                return pair;
        }

        return null;
    }

    private static void Link(ContactPair pair, Collider side)
    {
        (pair.Next(side), pair.Previous(side)) = (side.FirstPair, null);
        if (side.FirstPair is { } older)
            older.Previous(side) = pair;
        side.FirstPair = pair;
        side.PairCount++;
    }

    private static void Unlink(ContactPair pair, Collider side)
    {
        var (previous, next) = (pair.Previous(side), pair.Next(side));
        if (previous is null)
            side.FirstPair = next;
        else
            previous.Next(side) = next;
        if (next is not null)
            next.Previous(side) = previous;
        (pair.Next(side), pair.Previous(side)) = (null, null);
        side.PairCount--;
    }

    private static void Begin(ContactPair pair)
    {
        pair.IsNew = false;
        int lifeOfB = pair.B.Life;
        pair.TellEnter(pair.A);

        // The first side may have ended itself on hearing of it, as a bullet does. The second was hit all the same.
        if (pair.B.Life != lifeOfB || (pair.IsOver && pair.A.IsInWorld))
            return;

        pair.TellEnter(pair.B);
        if (pair.IsOver && pair.B.Life == lifeOfB)
            pair.TellExit(pair.B);
    }

    private static void Stay(ContactPair pair)
    {
        pair.TellStay(pair.A);
        if (!pair.IsOver)
            pair.TellStay(pair.B);
    }

    private static void End(ContactPair pair)
    {
        Unlink(pair);
        pair.TellExit(pair.A);
        pair.TellExit(pair.B);
    }

    private static void Unlink(ContactPair pair)
    {
        pair.IsOver = true;
        Unlink(pair, pair.A);
        Unlink(pair, pair.B);
    }

    /// <summary>
    /// Makes half as many pairs again as there are, at least a few dozen, and room to keep them all, so that the number of touches
    /// settles well inside the pool and no step after the first few makes any.
    /// </summary>
    private void Grow()
    {
        var more = Math.Max(64, made / 2);
        made += more;
        pairs.EnsureCapacity(made);
        spare.EnsureCapacity(made);
        for (var i = 0; i < more; i++)
            spare.Push(new ContactPair());
    }

    private void Recycle()
    {
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.IsOver)
            {
                pair.A = pair.B = null!;
                spare.Push(pair);
            }
            else
                pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }
}
