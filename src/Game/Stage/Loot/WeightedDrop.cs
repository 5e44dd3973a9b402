namespace Vyr;

/// <summary>A template with its weight in a roll among others.</summary>
public class WeightedDrop
{
    public SceneObject? item;
    public float chanceToDrop;

    /// <summary>Null when there is nothing to choose from.</summary>
    public static T? Choose<T>(List<T> drops)
        where T : WeightedDrop
    {
        var roll = new ChanceRoll();
        drops.ForEach(drop => roll.Add(drop.chanceToDrop));
        return drops.Count == 0 ? null : drops[roll.Roll()];
    }

    public virtual SceneObject? Create() => item?.InstantiateWithSameName();
}
