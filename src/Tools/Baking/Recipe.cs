namespace Vyr.Tools.Baking;

/// <summary>A file under <c>Art/</c> that bakes into one sheet. Each kind of art is a subclass.</summary>
public abstract class Recipe : Asset
{
    /// <summary>False for a file that only holds pieces for others to use.</summary>
    public virtual bool HasSheet => true;

    /// <summary>Draws the sheet. The same recipe must always give the same pixels.</summary>
    public abstract void Bake(SheetBuilder sheet);

    /// <summary>Computes the items on all cores. The function must not load content.</summary>
    protected static T[] InParallel<T>(int count, Func<int, T> compute)
    {
        var results = new T[count];
        System.Threading.Tasks.Parallel.For(0, count, i => results[i] = compute(i));
        return results;
    }
}
