using System.Runtime.CompilerServices;

namespace Vyr;

/// <summary>
/// Lifts the view while a boss's head would go under the boss bar at the top of the screen, as far as the hero stays
/// clear of the controls at the bottom.
/// </summary>
public sealed class BossFraming : CameraRule
{
    private static readonly ConditionalWeakTable<EnemyStageActor, List<SpriteRenderer>> Looks = [];

    /// <summary>World units at the top of the view that the boss bar covers, with some air.</summary>
    [Authored] private float topMargin = 1.4f;

    /// <summary>World units at the bottom of the view that the hero must stay above.</summary>
    [Authored] private float heroMargin = 2.5f;

    [Authored] private float smoothness = 0.25f;

    private float lift;

    /// <summary>Before the level's own rules, which keep the view inside the level.</summary>
    public override int Order => 3000;

    /// <summary>What the boss's sprites cover, or none while it shows none.</summary>
    public static Rect? OutlineOf(EnemyStageActor boss)
    {
        var renderers = Looks.GetValue(boss, static boss => boss.SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true));
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var renderer in renderers)
        {
            if (renderer.Exists() && renderer.IsActiveAndEnabled && renderer.Sprite != null)
                (min, max) = (Vector2.Min(min, renderer.Bounds.Min), Vector2.Max(max, renderer.Bounds.Max));
        }
        return min.X <= max.X ? Rect.FromCorners(min, max) : null;
    }

    public override Vector2 OverridePosition(float deltaTime, Vector2 position)
    {
        float wanted = App.FightStage is { Hero: { } hero } stage ? Wanted(stage, hero, position) : 0;
        lift += (wanted - lift) * (smoothness > 0 && deltaTime > 0 ? 1 - MathF.Exp(-deltaTime / smoothness) : 1);
        return position + new Vector2(0, lift);
    }

    private float Wanted(FightStage stage, StageHero hero, Vector2 position)
    {
        Vector2 half = Rig.HalfExtents;
        float top = position.Y + half.Y - topMargin;
        float wanted = 0;
        foreach (var enemy in stage.Enemies)
        {
            // Only a boss that stands in view, whose head alone is under the bar.
            if (enemy.showHpBar && !enemy.IsDead && MathF.Abs(enemy.Location.X - position.X) < half.X
                && enemy.Location.Y < top && OutlineOf(enemy) is { } outline)
                wanted = MathF.Max(wanted, outline.Max.Y - top);
        }
        float room = hero.Location.Y - (position.Y - half.Y) - heroMargin;
        return Math.Clamp(wanted, 0, MathF.Max(0, room));
    }
}
