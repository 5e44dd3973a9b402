/*
 * Supplies two boss skills whose sequencing lies in their base classes. The shooting skill names
 * the sub-fortresses as its parts, tells which are cooling and orders the shot. The support skill
 * plays the gate's clips around the spawning of enemies.
 */
namespace Vyr;

/// <summary>Makes the surviving sub-fortresses fire in turn.</summary>
public sealed class MilitaryControllShoot : CommandSkill<MainFortress>
{
    public int shootIndex;

    private SubFortress[] subFortressArray = [];

    protected override IEnumerable<EnemyStageActor> Parts => subFortressArray;

    protected override Wait? Delay => null;

    public Routine AllShoot() => OrderAll();

    /// <summary>
    /// A null weapon fails the pattern, so its part counts as not cooling.
    /// </summary>
    protected override bool IsCooling(EnemyStageActor part) => part.Weapons.GetWeapon(shootIndex) is { IsCoolDown: true };

    protected override void Order(EnemyStageActor part) => part.SQ_ShootAction(shootIndex);

    protected override void OnInit()
    {
        base.OnInit();
        // Without a target actor the array is empty and there are no parts to order.
        subFortressArray = targetActor?.subFortressArray ?? [];
    }
}

/// <summary>Sends support out through the keep's gate, and harder support once the keep can be hurt.</summary>
public sealed class MilitaryEnemySuppot : EnemySupportSkill
{
    public SupportEnemy[] supportEnemyiesInDanger = [];

    private MainFortress? mainFortress;
    private SpritePlayer? gateAnim;

    protected override void OnInit()
    {
        base.OnInit();
        mainFortress = actor.Get<MainFortress>();
        gateAnim = actor.GetInChildren<SpritePlayer>();
    }

    protected override Steps Perform(Vector2 dir)
    {
        PlayGate(Fortress.openClip);
        // Perform is no iterator, so the gate opens and the list is chosen at the call itself; a
        // keep that loses its invincibility later changes only the next use.
        return IE_SpawnEnemy(actor.invincible ? supportEnemyies : supportEnemyiesInDanger);
    }

    protected override void Finish()
    {
        PlayGate(Fortress.closeClip);
        base.Finish();
    }

    private MainFortress Fortress => mainFortress ??= actor.Require<MainFortress>();

    private void PlayGate(SpriteClip? clip)
    {
        if (clip is not null)
            (gateAnim ??= actor.GetInChildren<SpritePlayer>())?.Play(clip);
    }
}
