namespace Vyr;

/// <summary>An item that counts against one of the level's drop caps as soon as it exists in a running fight.</summary>
public abstract class CappedItem : StageItem
{
    protected abstract DropKind? Kind { get; }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (Stage is not FightStage fight || Kind is null)
        {
            return;
        }

        if (fight.IsReady)
        {
            RegisterToWorldCap();
        }
        else
        {
            StartRoutine(CoHelper.IE_WaitAndDo(Wait.Until(() => fight.IsReady), RegisterToWorldCap));
        }
    }

    /// <summary>Counts the item against the level's cap on its kind. Picking it up later does not uncount it.</summary>
    public void RegisterToWorldCap()
    {
        if (Stage is FightStage fight && Kind is { } kind)
        {
            fight.World.Config.dropCap.Add(kind);
        }
    }
}
