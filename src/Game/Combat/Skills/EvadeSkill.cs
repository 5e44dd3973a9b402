namespace Vyr;

/// <summary>The figures of the evade, which a walking hero performs itself for as long as the button is held.</summary>
public sealed class EvadeSkill : ActorSkill
{
    public float evadeSpeed;
    public float maxEvadeTimeInMs;

    protected override Routine? OnPlay(Vector2 dir) => null;
}
