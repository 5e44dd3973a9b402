namespace Vyr;

/// <summary>An order that a commanding skill gives to one of its followers.</summary>
public sealed class ControlledEnemyAction
{
    public int controlledEnemyIndex;
    public EnemyStageActor.ActionType actionType = EnemyStageActor.ActionType.Shoot;
    public int actionIndex;
}
