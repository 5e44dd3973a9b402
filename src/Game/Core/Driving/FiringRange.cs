namespace Vyr;

/// <summary>
/// An empty field in the running game where tests and tools hand the hero arms and use them on standing targets.
/// </summary>
public sealed class FiringRange
{
    private const string Level = "Levels/GreenField";
    private const string TargetTemplate = "Enemies/Rifleman";
    private const float TargetHealth = 100_000;

    private readonly GameDriver driver;
    private readonly List<EnemyStageActor> targets = [];

    public FiringRange(GameDriver driver, HeroId hero = HeroId.Jeep)
    {
        this.driver = driver;
        Hero = driver.FightLevel(Level, hero).Hero!;
        Hero.Invincible = false;
        Hero.EnsureInvincible();
        Origin = Hero.Location;
    }

    public static IEnumerable<WeaponType> AllWeapons => Enum.GetValues<WeaponType>().Where(type => type != WeaponType.None);

    public StageHero Hero { get; }

    /// <summary>Where the hero started, which targets and aims are measured from.</summary>
    public Vector2 Origin { get; }

    public IReadOnlyList<EnemyStageActor> Targets => targets;

    public float DamageDealt => targets.Sum(target => TargetHealth - target.Health.Current);

    /// <summary>An enemy that neither acts nor dies.</summary>
    public EnemyStageActor AddTarget(Vector2 offset)
    {
        var target = Resources.Load<EnemyStageActor>(TargetTemplate).Instantiate(Origin + offset);
        target.EnableAI(false);
        driver.Host.Step();
        target.Health.Set(new Attribute(TargetHealth, TargetHealth));
        targets.Add(target);
        return target;
    }

    /// <summary>Puts the hero back and takes the targets away.</summary>
    public void Clear()
    {
        targets.ForEach(target => target.Release());
        targets.Clear();
        Hero.Location = Origin;
        driver.Host.Step();
    }

    /// <summary>Puts the weapon into the first slot of its inventory, in place of what was there, and on its HUD button.</summary>
    public PlayerWeapon Arm(WeaponType type, int level = 0)
    {
        var weapon = App.Game.WeaponRegistry.CreateWeapon(type, level)!;
        var inventory = (PlayerWeaponInventory)Hero.WeaponSystem.GetInventoryOf(type);
        inventory.Remove(0);
        if (inventory is SecondWeaponInventory secondaries)
            secondaries.Add(weapon);
        else
            inventory.Set(0, weapon);
        inventory.SwitchTo(0);
        return weapon;
    }

    public ActorSkill Learn(ActorSkillType type)
    {
        var skill = App.Game.MeleeSkillRegistry.CreateMeleeSkill(type, 0)!;
        Hero.MeleeSkillInventory.Set(0, skill);
        return skill;
    }

    /// <summary>Presses the fire button for a primary, or fires the first secondary the way that it is aimed.</summary>
    public void Pull(PlayerWeapon weapon, Vector2 aim)
    {
        if (weapon != Hero.WeaponSystem.Secondary.GetWeapon(0))
            Input.Set(MouseButton.Left, true);
        else if (weapon.opMode == WeaponOpMode.InstantFire)
            Hero.ShootSecondaryWeaponAtSelf(0);
        else
            Hero.WeaponSystem.Secondary.Shoot(0, aim.Degrees(), aim.Length(), Hero.Location + aim);
    }

    /// <summary>Lets time pass with the cursor this far from the hero.</summary>
    public void Hold(Vector2 aim, float seconds)
    {
        for (var frames = Math.Max(1, Maths.RoundToInt(seconds / driver.Host.FrameSeconds)); frames > 0; frames--)
        {
            Input.MoveMouse(Camera.Main!.WorldToScreen(Hero.Location + aim));
            driver.Host.Step();
        }
    }

    public void LetGo()
    {
        Input.Set(MouseButton.Left, false);
        driver.Host.Step(2);
    }

    public void Fire(PlayerWeapon weapon, Vector2 aim, float seconds)
    {
        Pull(weapon, aim);
        Hold(aim, seconds);
        LetGo();
    }
}
