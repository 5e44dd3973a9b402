namespace Vyr.Tests;

/// <summary>Puts a boss into its arena, against a hero that cannot be hurt unless a test says so.</summary>
public abstract class BossTest : GameTest
{
    private readonly HashSet<Type> patternsSeen = [];

    protected static BossScript Script => Scenes.Find<BossScript>()!;

    private static IEnumerable<Type> PatternsInFlight =>
        QelBulletManager.instance.ActiveBullets.Select(bullet => bullet.parentShot?.GetType()).OfType<Type>();

    /// <summary>Returns when the entrance is over.</summary>
    protected EnemyStageActor Meet(string name)
    {
        Driver.FightLevel($"Levels/Arena{name}", HeroId.Jeep);
        Hero.EnsureInvincible();
        var boss = Resources.Load<EnemyStageActor>($"Bosses/{name}").Instantiate(Stage.World.BossLocator!.Position);
        StepUntil(() => Script.IsFighting);
        return boss;
    }

    /// <summary>Waits for the boss to be open to harm, and leaves it with a share of its health.</summary>
    protected void WearDown(float share)
    {
        var heart = Script.Heart;
        StepUntil(() => heart.IsVulnerable, 60);
        heart.ApplyDamage(DamageType.Physical, heart.Health.Current - (heart.Health.Max * share));
        Step(2);
    }

    /// <summary>At each share of health in turn: an attack, a pause, another attack, a revival and an attack after it.</summary>
    protected void FightOnThroughPauseAndRevival(params float[] shares)
    {
        foreach (var share in shares)
        {
            WearDown(share);
            AwaitAttack();
            PauseFor(2);
            AwaitAttack();
            EjectDieAndRevive();
            AwaitAttack();
        }
    }

    /// <summary>Runs until a bullet of each of the patterns has flown.</summary>
    protected void AwaitPatterns(params Type[] patterns)
    {
        patternsSeen.Clear();
        for (var end = Time.Now + 120; Time.Now < end && !patternsSeen.IsSupersetOf(patterns); Step(6))
            patternsSeen.UnionWith(PatternsInFlight);
        Assert.Empty(patterns.Except(patternsSeen));
    }

    /// <summary>Runs until the boss starts another attack.</summary>
    protected void AwaitAttack()
    {
        var weapons = Scenes.FindAll<Weapon>().Where(weapon => weapon.owner == Script.Heart).ToList();
        StepUntil(() => !weapons.Exists(weapon => weapon.IsShooting), 40);
        StepUntil(() => weapons.Exists(weapon => weapon.IsShooting), 40);
    }

    protected void PauseFor(float seconds)
    {
        Stage.Pause(true, true, true);
        StepSeconds(seconds);
        Stage.Pause(false, true, true);
    }

    /// <summary>Wrecks the vehicle, then the pod, and revives the hero after a while without one.</summary>
    protected void EjectDieAndRevive()
    {
        var vehicle = Hero;
        Stage.HasReborn = false;
        App.AdProvider.CheckRewardAdLoaded();
        vehicle.Die();
        StepUntil(() => Hero.Exists() && Hero != vehicle);
        StepSeconds(0.5f);
        Hero.Die();
        StepUntil(() => Scenes.Find<UiWatchAdRebornDialog>() is not null);
        App.AdProvider.ShowRewardAd(PlayAdReason.REBORN_FROM_DEATH);
        StepUntil(() => Hero.IsAlive() && !Stage.IsPaused);
        if (Hero.heroId.IsEscapePod())
            Stage.RebornFromEscapePod();
        StepUntil(() => Hero.heroId == HeroId.Jeep);
        Hero.EnsureInvincible();
    }
}
