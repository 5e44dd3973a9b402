namespace Vyr;

/// <summary>Holds a hero who enters inside its bounds, and enemies who enter on one path graph.</summary>
public sealed class RestrictArea : Component, ITriggerEnter
{
    [Authored] private int traversableGraph = 1;

    public void WhenTriggerEntered(Collider other)
    {
        switch (other.Get<StageActor>())
        {
            case StageHero hero:
                hero.SetRestrictArea(this.Require<Collider>());
                break;
            case EnemyStageActor enemy:
                enemy.Get<PathSeeker>()?.GraphMask = 1 << traversableGraph;
                break;
        }
    }
}
