namespace Vyr;

/// <summary>What an enemy's decision graph works on.</summary>
public class EnemyStageActorContext(EnemyStageActor stageActor, IStage stage) : IAiContext
{
    public IStage Stage { get; } = stage;

    public EnemyStageActor Actor { get; } = stageActor;

    /// <summary>The places that <see cref="ScanForPositions"/> found, for the position scorers to rate.</summary>
    public List<Vector2> SampledPositions { get; } = [];
}

/// <summary>The context of a boss whose scorers and actions need its own type.</summary>
public class GenericEnemyStageActorContext<T>(EnemyStageActor stageActor, IStage stage, T actor)
    : EnemyStageActorContext(stageActor, stage)
    where T : EnemyStageActor
{
    public T GenericActor { get; } = actor;
}
