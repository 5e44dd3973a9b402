namespace Vyr;

/// <summary>What a drone's graph decides on.</summary>
public sealed class BuddyAIContext(Drone buddy, FightStage? stage) : IAiContext
{
    public Drone Buddy => buddy;

    public FightStage? Stage => stage;

    public List<Vector2> SampledPositions { get; } = [];

    internal bool MayShoot => stage is { IsStarted: true } && buddy.CanShoot;
}

/// <summary>The drone is ready and has an enemy in range; asking also refreshes its list of enemies.</summary>
public sealed class CanBuddyShoot : Condition<BuddyAIContext>
{
    protected override bool Test(BuddyAIContext context) => context.MayShoot && context.Buddy.ScanEnemies();
}

/// <summary>The drone is ready, enemies or not.</summary>
public sealed class CanBuddyTimedShoot : Condition<BuddyAIContext>
{
    protected override bool Test(BuddyAIContext context) => context.MayShoot;
}

/// <summary>Fires at the first enemy that the drone has found.</summary>
public sealed class BuddyShootAction : AiAction<BuddyAIContext>
{
    public override void Execute(BuddyAIContext context) => context.Buddy.ShootAt(FirstTarget(context.Buddy) ?? Vector2.One);

    private static Vector2? FirstTarget(Drone drone)
    {
        foreach (var found in drone.GetFoundEnemies())
        {
            if (found.IfExists()?.Get<StageActor>() is { } actor)
                return actor.IndicatorTarget.Position;
        }

        return null;
    }
}
