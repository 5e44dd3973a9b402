namespace Vyr;

/// <summary>Decides, at the moment of a drop, what should fall.</summary>
public abstract class DropPolicy : Asset
{
    /// <summary>Creates the object, if any.</summary>
    public abstract SceneObject? Drop();
}

/// <summary>A policy that hands out a replacement when its own pickup makes no sense just now.</summary>
public abstract class BasicDropPolicy : DropPolicy
{
    public List<WeightedDrop> replaceDropItemList = [];

    /// <summary>The hero, unless it is gone or sits in an escape pod.</summary>
    protected static StageHero? ArmedHero =>
        StageLocator.Instance.Get()?.Hero is { } hero && !hero.heroId.IsEscapePod() ? hero : null;

    public override SceneObject? Drop() => NeedReplaceWithDrop() ? ReplaceItemDrop() : CreatePickup();

    public abstract bool NeedReplaceWithDrop();

    public SceneObject? ReplaceItemDrop() => WeightedDrop.Choose(replaceDropItemList)?.Create();

    protected static bool HasRoomFor(DropKind? kind) => kind is { } capped && App.Game.Stage.World.Config.dropCap.CanAdd(capped);

    protected virtual SceneObject? CreatePickup() => null;
}
