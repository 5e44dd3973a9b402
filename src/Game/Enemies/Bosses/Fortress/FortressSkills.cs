namespace Vyr;

/// <summary>Makes the surviving sub-fortresses fire in turn.</summary>
public sealed class MilitaryControllShoot : CommandSkill<MainFortress>
{
    public int shootIndex;

    protected override IEnumerable<EnemyStageActor> Parts => Owner.subFortressArray;

    protected override Wait? Delay => null;

    public Routine AllShoot() => OrderAll();

    protected override bool IsCooling(EnemyStageActor part) => part.Weapons.GetWeapon(shootIndex) is { IsCoolDown: true };

    protected override void Order(EnemyStageActor part) => part.SQ_ShootAction(shootIndex);
}

/// <summary>Sends support out through the keep's gate, and harder support once the keep can be hurt.</summary>
public sealed class MilitaryEnemySuppot : EnemySupportSkill
{
    public SupportEnemy[] supportEnemyiesInDanger = [];

    protected override Steps Perform(Vector2 dir)
    {
        PlayGate(actor.Require<MainFortress>().openClip);
        return IE_SpawnEnemy(actor.invincible ? supportEnemyies : supportEnemyiesInDanger);
    }

    protected override void Finish()
    {
        PlayGate(actor.Require<MainFortress>().closeClip);
        base.Finish();
    }

    private void PlayGate(SpriteClip? clip)
    {
        if (clip is not null)
            actor.GetInChildren<SpritePlayer>()?.Play(clip);
    }
}
