using Vyr.Engine.Ui;

namespace Vyr.Tests;

/// <summary>A running fight on an empty field, with the hero in its middle.</summary>
public abstract class FieldTest : GameTest
{
    protected const string Field = "Levels/GreenField";

    protected static readonly Vector2 Middle = new(20, 14);

    protected FieldTest() => EnterField();

    protected static UiInGameHud Hud => Stage.Hud!;

    protected static bool IsShown(string element) =>
        UIManager.GetUiElement(element) is { isVisible: true, SceneObject.IsActive: true };

    /// <summary>Puts a copy of a template at an offset from the hero.</summary>
    protected static SceneObject Put(string path, float x, float y = 0) =>
        Resources.Load<SceneObject>(path).Instantiate(Hero.Location + new Vector2(x, y));

    protected static EnemyStageActor PutIdleEnemy(float x, float y = 0)
    {
        var enemy = Put("Enemies/Rifleman/1", x, y).Require<EnemyStageActor>();
        enemy.EnableAI(false);
        return enemy;
    }

    protected static void Kill(StageActor actor)
    {
        actor.Invincible = false;
        actor.ApplyDamage(DamageType.Physical, 10_000);
    }

    protected static void PointAt(float x, float y) =>
        Input.MoveMouse(Camera.Main!.WorldToScreen(Hero.Location + new Vector2(x, y)));

    protected void EnterField(HeroId hero = HeroId.Jeep)
    {
        Driver.FightLevel(Field, hero);
        Stage.TeleportHero(Middle);
        Step();
    }

    /// <summary>Clicks the control of that name with the mouse, once it can be reached.</summary>
    protected void Click(string name)
    {
        StepUntil(() => Find() is not null, 5, $"the control {name}");
        StepSeconds(0.3f);
        Host.Click(UiSystem.ToScreen(Find()!.UiRect.WorldBounds.Center));

        Control? Find() => UiSystem.Reachable.Find(control => control.SceneObject.Name == name);
    }
}
