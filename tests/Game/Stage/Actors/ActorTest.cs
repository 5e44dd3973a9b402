namespace Vyr.Tests;

/// <summary>A fight on the empty field, with helpers to hurt the hero and to put things beside it.</summary>
public abstract class ActorTest : GameTest
{
    protected void Fight(HeroId hero = HeroId.Jeep, string level = "Levels/GreenField")
    {
        Driver.FightLevel(level, hero);
        Step(3);
        Hero.Invincible = false;
    }

    protected static void Kill(StageActor actor)
    {
        actor.Invincible = false;
        actor.ApplyDamage(DamageType.Physical, 9999);
    }

    /// <summary>An enemy that makes no decisions of its own.</summary>
    protected EnemyStageActor Dummy(Vector2 offset)
    {
        var enemy = Resources.Load<EnemyStageActor>("Enemies/Rifleman").Instantiate(Hero.Location + offset, 0);
        enemy.EnableAI(false);
        Step();
        enemy.Invincible = false;
        return enemy;
    }

    protected static void Wall(Vector2 from, Vector2 to) =>
        new SceneObject("Wall") { Layer = Layers.Index("Blockage"), Tag = "Blockage" }.Add<EdgeCollider>().SetPoints(from, to);
}
