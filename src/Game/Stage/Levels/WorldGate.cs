namespace Vyr;

/// <summary>Marks an exit, which the mini map shows.</summary>
public sealed class WorldGate : Component
{
    protected override void WhenCreated() => App.FightStage?.World.RegisterGate(this);
}
