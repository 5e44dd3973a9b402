namespace Vyr;

/// <summary>
/// Stages the fight of the boss beside it: the wait for the hero, the entrance, music, bar and view, the phases and the end.
/// A boss with more to tell derives from it and overrides <see cref="Entrance"/>.
/// </summary>
public class BossScript : CueScript
{
    /// <summary>The view stops framing the boss when the hero is farther away than this.</summary>
    private const float FramingDistance = 16;

    /// <summary>Seconds for which the view stays on the last form's death.</summary>
    private const float WatchingTheDeath = 3.5f;

    /// <summary>Where the boss waits, from the arena's centre that it is put on.</summary>
    [Authored] private Vector2 offset;

    /// <summary>From the boss, or from the centre of the arena.</summary>
    [Authored] private float wakeDistance = 10;

    /// <summary>Seconds for which the title has the screen to itself.</summary>
    [Authored] private float leadInSeconds;

    [Authored] private float entranceSeconds = 2.5f;
    [Authored, Term] private string title = "";
    [Authored, SoundId] private string music = "";

    /// <summary>False for a form that another follows, whose death ends neither the music nor the fight.</summary>
    [Authored] private bool isLastForm = true;

    /// <summary>Whose health the bar and the phases follow, when it is not the boss's own.</summary>
    [Authored] private EnemyStageActor? heart;

    [Authored] private BoundEvent? onEntrance;
    [Authored] private BoundEvent? onFight;
    [Authored] private BoundEvent? onKilled;

    /// <summary>Raised once, when a boss that began the fight invincible can first be hurt.</summary>
    [Authored] private BoundEvent? onExposed;

    /// <summary>In order of falling health.</summary>
    [Authored] private Phase[] phases = [];

    private List<EnemyStageActor> shields = [];
    private Routine? fight;
    private bool isAwake;
    private bool isShielded;

    public bool IsFighting { get; private set; }

    /// <summary>How many of the phases have begun.</summary>
    public int PhasesBegun { get; private set; }

    public EnemyStageActor Boss { get; private set; } = null!;

    public EnemyStageActor Heart => heart ?? Boss;

    /// <summary>
    /// Whose health the bar shows: the heart's, or while it is shielded the most worn of the parts that have a bar of their own.
    /// </summary>
    public EnemyStageActor BarHolder =>
        Heart.Invincible && shields.Where(part => part.IsAlive() && part.Health.Ratio < 1).MinBy(part => part.Health.Ratio) is { } worn
            ? worn
            : Heart;

    protected IStage Stage => Boss.Stage;

    protected override Vector2 CueSpot => Heart.IndicatorTarget.Position;

    /// <summary>A boss is heard wherever the hero stands.</summary>
    public override void Sound([SoundId] string id) => AudioService.PlaySound(id);

    public void Hint([Term] string term) => LevelContext.ShowNotice(term);

    /// <summary>Bursts the enemies' bullets, and takes away the marks and lights that announce more.</summary>
    public void ClearBullets()
    {
        var (bullets, harmless) = (QelBulletManager.instance, Layers.Mask("Default"));

        // Quietly, and first: a mark that burst would set off what it announces.
        foreach (var omen in bullets.ActiveBullets.Where(bullet => IsHostileOmen(bullet, harmless)).ToList())
            QelObjectPool.ReleaseBullet(omen);
        bullets.ExplodeAll(Layers.Mask("EB_G", "EB_A"));
    }

    /// <summary>Takes a child out of the boss, so that it outlasts it.</summary>
    public void LeaveBehind(Transform scenery) => scenery.SetParent(null);

    /// <summary>Kills the boss's parts and the other enemies in its arena.</summary>
    public void Rout()
    {
        foreach (var enemy in Scenes.FindAll<EnemyStageActor>())
        {
            if (enemy != Boss && enemy.IsAlive() && Vector2.Distance(enemy.Location, Boss.Location) < FramingDistance)
                enemy.Die();
        }
    }

    public void OnKilled()
    {
        StopRoutine(fight);
        Silence();
        IsFighting = isAwake = false;
        LingerOnTheDeath();
        onKilled?.Invoke();
        if (!isLastForm)
            return;
        ClearBullets();
        AudioService.PlayMusic(Stage.World?.Config.bmg);
    }

    protected override void WhenStarted()
    {
        Boss = this.Require<EnemyStageActor>();
        fight = StartRoutine(Fight());
    }

    protected override void AfterFrame()
    {
        if (isAwake && HeroDistanceTo(Boss.Location) < FramingDistance)
            Frame(0);
    }

    /// <summary>Runs while the boss and its parts can neither act nor be hurt.</summary>
    protected virtual Steps Entrance()
    {
        yield return new WaitForSecondsInStage(entranceSeconds);
    }

    private Steps Fight()
    {
        var parts = this.GetAllInChildren<EnemyStageActor>();
        shields = parts.FindAll(part => part.showHpBar && part != Heart && part != Boss);
        var exposed = parts.FindAll(part => !part.Invincible);
        parts.ForEach(part => part.EnableAI(false));
        exposed.ForEach(part => part.Invincible = true);

        yield return Wait.For(AwaitHero());
        Announce();
        if (leadInSeconds > 0)
            yield return new WaitForSecondsInStage(leadInSeconds);
        onEntrance?.Invoke();
        yield return Wait.For(Entrance());

        parts.ForEach(part => part.EnableAI(true));
        exposed.ForEach(part => part.Invincible = false);
        IsFighting = true;
        isShielded = Heart.Invincible;
        onFight?.Invoke();
        while (true)
        {
            Watch();
            yield return null;
        }
    }

    private Steps AwaitHero()
    {
        // A challenge puts its boss in place only as the stage starts.
        while (!Stage.IsStarted)
            yield return null;
        var centre = Boss.Location;
        Boss.Location += offset;
        while (Stage.IsPaused || MathF.Min(HeroDistanceTo(centre), HeroDistanceTo(Boss.Location)) > wakeDistance)
            yield return null;
    }

    private static bool IsHostileOmen(QelBullet bullet, LayerMask harmless) =>
        harmless.Contains(bullet.SceneObject.Layer) && (bullet.parentShot?.parentWeapon ?? bullet.parentWeapon)?.owner is EnemyStageActor;

    /// <summary>Ends the patterns of a boss that has died and of its parts, which would otherwise go on after it.</summary>
    private void Silence()
    {
        foreach (var weapon in Scenes.FindAll<Weapon>())
        {
            if (weapon.owner.IfExists()?.Transform.IsWithin(Boss.Transform) == true)
                weapon.Silence();
        }
    }

    private float HeroDistanceTo(Vector2 place) =>
        Stage.Hero.IfExists() is { } hero ? Vector2.Distance(hero.Location, place) : float.PositiveInfinity;

    private void Announce()
    {
        AudioService.PlayMusic(music);
        if (title.Length > 0)
            LevelContext.ShowWarning(title);
        isAwake = true;
    }

    private void Watch()
    {
        if (SceneVariables.GetValueOrDefault("context") is LevelContext context && context.hud.Exists())
            context.hud.uiEnemyBossHp.Follow(BarHolder);
        if (isShielded && !Heart.Invincible)
        {
            isShielded = false;
            onExposed?.Invoke();
        }
        while (PhasesBegun < phases.Length && Heart.Health.Ratio < phases[PhasesBegun].below)
            phases[PhasesBegun++].onBegin?.Invoke();
    }

    /// <summary>Keeps the boss, and a heart that is not one of its parts, in the view.</summary>
    private void Frame(float seconds)
    {
        if (CameraRig.Current?.Get<BossFraming>() is not { } framing)
            return;
        framing.Hold(Boss, seconds);
        if (Heart.Exists() && !Heart.Transform.IsWithin(Boss.Transform))
            framing.Hold(Heart, seconds);
    }

    private void LingerOnTheDeath()
    {
        if (isLastForm)
            Frame(WatchingTheDeath);
    }

    /// <summary>What happens once, when the boss's health falls below a share of its maximum.</summary>
    public sealed class Phase
    {
        public float below;
        public BoundEvent? onBegin;
    }
}
