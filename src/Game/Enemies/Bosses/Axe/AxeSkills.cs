namespace Vyr;

/// <summary>Makes the gate guns fire in turn.</summary>
public sealed class AxeControllShoot : CommandSkill<AxeBoss>
{
    /// <summary>Milliseconds.</summary>
    public float delay;

    public int shootIndex;

    private AxeSubMachine[] axeGateGuns = [];

    protected override IEnumerable<EnemyStageActor> Parts => axeGateGuns;

    protected override Wait Delay => Milliseconds(delay);

    public Routine AllSkill() => OrderAll();

    protected override bool IsCooling(EnemyStageActor part) => part.IsWeaponCooldown;

    protected override void Order(EnemyStageActor part) => part.SQ_ShootAction(shootIndex);

    protected override void OnInit()
    {
        base.OnInit();
        axeGateGuns = targetActor?.axeGateGuns ?? [];
    }
}

/// <summary>Makes the gates use a skill in turn. It is their first skill that must be ready, whichever is ordered.</summary>
public sealed class AxeControllSkill : CommandSkill<AxeBoss>
{
    /// <summary>Milliseconds.</summary>
    public float delay;

    public int skillIndex;

    private AxeSubMachine[] axeSubMachines = [];

    protected override IEnumerable<EnemyStageActor> Parts => axeSubMachines;

    protected override Wait Delay => Milliseconds(delay);

    public Routine AllSkill() => OrderAll();

    protected override bool IsCooling(EnemyStageActor part) => part.IsSkillCooldown(0);

    protected override void Order(EnemyStageActor part) => part.SQ_SkillAction(skillIndex);

    protected override void OnInit()
    {
        base.OnInit();
        axeSubMachines = targetActor?.axeGates ?? [];
    }
}

/// <summary>Calls in support, and other support once the boss is in danger.</summary>
public sealed class AxeEnemySuppot : EnemySupportSkill
{
    public SupportEnemy[] supportEnemyiesInDanger = [];

    private AxeBoss? axeBoss;

    protected override void OnInit()
    {
        base.OnInit();
        axeBoss = (enemyActor as AxeSubMachine)?.axeBoss;
    }

    protected override Steps Perform(Vector2 dir) =>
        IE_SpawnEnemy(axeBoss is { IsDangerousMode: true } ? supportEnemyiesInDanger : supportEnemyies);
}
