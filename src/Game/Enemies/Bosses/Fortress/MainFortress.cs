namespace Vyr;

/// <summary>The keep of the fortress boss. Its template makes it invincible; the fall of its sub-fortresses ends that.</summary>
public class MainFortress : EnemyStageActor
{
    public SubFortress[] subFortressArray = [];
    public SpriteClip? openClip;
    public SpriteClip? closeClip;
    public int subFortressDieCount;
    public bool isCenterFortressInvincible = true;
}

/// <summary>An outwork of the fortress.</summary>
public sealed class SubFortress : MainFortress
{
    private const int LossesThatTheKeepWithstands = 3;

    public MainFortress? mainFortressActor;

    protected override bool OnDie()
    {
        if (mainFortressActor.Exists() && ++mainFortressActor.subFortressDieCount > LossesThatTheKeepWithstands)
            mainFortressActor.invincible = false;
        return base.OnDie();
    }
}
