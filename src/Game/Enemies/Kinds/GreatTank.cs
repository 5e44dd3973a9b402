namespace Vyr;

/// <summary>The heavy tank. All that it does comes from its template.</summary>
public sealed class GreatTank : EnemyStageActor;
