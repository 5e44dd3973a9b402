namespace Vyr.Engine;

/// <summary>Remembers which colliders touch, and turns each step's findings into enters, stays and exits.</summary>
internal sealed class PairBook
{
    private readonly List<ContactPair> pairs = [];
    private readonly Stack<ContactPair> spare = [];
    private int step;

    /// <summary>Notes that two colliders touch in this step. Returns their pair only if it has just begun.</summary>
    public ContactPair? Note(Collider a, Collider b, bool isTrigger)
    {
        if (Find(a, b, isTrigger) is { } known)
        {
            known.SeenInStep = step;
            return null;
        }

        var pair = spare.TryPop(out var used) ? used : new ContactPair();
        (pair.A, pair.B, pair.IsTrigger, pair.SeenInStep) = (a, b, isTrigger, step);
        (pair.IsNew, pair.IsOver, pair.AKnows, pair.BKnows) = (true, false, false, false);
        pairs.Add(pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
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
        while (gone.Pairs.Count > 0)
        {
            var pair = gone.Pairs[^1];
            pair.Knows(gone) = false;
            if (silently)
                Unlink(pair);
            else
                End(pair);
        }
    }

    private static ContactPair? Find(Collider a, Collider b, bool isTrigger)
    {
        var (few, other) = a.Pairs.Count <= b.Pairs.Count ? (a, b) : (b, a);
        foreach (var pair in few.Pairs)
        {
            if (pair.OtherThan(few) == other && pair.IsTrigger == isTrigger)
                return pair;
        }

        return null;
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
        pair.A.Pairs.RemoveBySwap(pair);
        pair.B.Pairs.RemoveBySwap(pair);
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
