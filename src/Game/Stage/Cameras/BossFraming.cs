using System.Runtime.CompilerServices;

namespace Vyr;

/// <summary>
/// Frames the bosses being fought together with the hero: the view moves and, as far as the level allows, widens until
/// both fit between the boss bar at the top and the controls at the bottom. An enemy with a boss bar in view counts too.
/// Where they cannot both fit, the hero stays in view.
/// </summary>
public sealed class BossFraming : CameraRule
{
    /// <summary>A boss held for no time is held for this long, so that the order of a frame's updates does not matter.</summary>
    private const float HoldGrace = 0.1f;

    /// <summary>World units by which the view's size is near enough to the one wanted to take it.</summary>
    private const float Settled = 0.01f;

    private static readonly ConditionalWeakTable<EnemyStageActor, List<SpriteRenderer>> Looks = [];

    /// <summary>The share of the view's height at the top that the boss bar covers, with some air.</summary>
    [Authored] private float topShare = 0.1f;

    /// <summary>The share of the view's height at the bottom that the controls cover, which the hero must stay above.</summary>
    [Authored] private float bottomShare = 0.17f;

    /// <summary>The share of the view's width kept clear at each side.</summary>
    [Authored] private float sideShare = 0.04f;

    /// <summary>How far around its centre the hero must show.</summary>
    [Authored] private float heroRadius = 1.5f;

    /// <summary>How many times the level's own view height the view may grow to.</summary>
    [Authored] private float maxZoom = 1.5f;

    /// <summary>Seconds in which the view mostly catches up, when it widens and when it narrows again.</summary>
    [Authored] private float widening = 0.35f;
    [Authored] private float narrowing = 1;

    private readonly List<Held> held = [];
    private Vector2 offset;
    private float levelHalfHeight;
    private float shownHalfHeight;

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

    /// <summary>Keeps the boss in the frame for this frame, or for some seconds more; one that is gone by then, where it was.</summary>
    public void Hold(EnemyStageActor boss, float seconds = 0)
    {
        var until = Time.Now + MathF.Max(seconds, HoldGrace);
        if (Find(boss) is { } hold)
            hold.Until = MathF.Max(hold.Until, until);
        else
            held.Add(new Held(boss) { Until = until });
    }

    public override Vector2 OverridePosition(float deltaTime, Vector2 position)
    {
        var camera = Rig.Camera;

        // Someone else sized the view, as the settings do: that is the level's size from now on.
        if (camera.HalfHeight != shownHalfHeight)
            levelHalfHeight = shownHalfHeight = camera.HalfHeight;

        var (centre, halfHeight) = Framing(position) ?? (position, levelHalfHeight);
        offset += (centre - position - offset) * CatchUp(deltaTime, widening);
        shownHalfHeight += (halfHeight - shownHalfHeight) * CatchUp(deltaTime, halfHeight > shownHalfHeight ? widening : narrowing);
        if (MathF.Abs(halfHeight - shownHalfHeight) < Settled)
            shownHalfHeight = halfHeight;
        camera.HalfHeight = shownHalfHeight;
        return position + offset;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (Rig.Camera.HalfHeight == shownHalfHeight)
            Rig.Camera.HalfHeight = levelHalfHeight;
        (offset, shownHalfHeight) = (Vector2.Zero, 0);
        held.Clear();
    }

    private static float CatchUp(float deltaTime, float lag) => lag > 0 && deltaTime > 0 ? 1 - MathF.Exp(-deltaTime / lag) : 1;

    /// <summary>Where the view would show the bosses and the hero, and how large; none while there is nothing to frame.</summary>
    private (Vector2 Centre, float HalfHeight)? Framing(Vector2 position)
    {
        if (App.FightStage is not { Hero: { } hero } stage || !hero.Exists() || Subjects(stage, position) is not { } bosses)
            return null;

        var heroBox = Rect.FromCenter(hero.Location, new Vector2(2 * heroRadius));
        var box = bosses.Union(heroBox);
        var shape = Rig.HalfExtents / Rig.Camera.HalfHeight;
        var usable = new Vector2(1 - (2 * sideShare), 1 - topShare - bottomShare);
        var needed = box.Size / (2 * shape * usable);
        var halfHeight = Math.Clamp(MathF.Max(needed.X, needed.Y), levelHalfHeight, MaxHalfHeight(shape));

        // Midway between where the view would follow the hero and the middle of the box, as near as that keeps the box in the
        // usable part of the view; along an axis where the box cannot fit, its middle, as near as that keeps the hero in it.
        var half = shape * halfHeight;
        var toTop = half * new Vector2(1 - (2 * sideShare), 1 - (2 * topShare));
        var toBottom = half * new Vector2(1 - (2 * sideShare), 1 - (2 * bottomShare));
        var middle = box.Center - new Vector2(0, half.Y * (bottomShare - topShare));
        var preferred = Vector2.Lerp(position, middle, 0.5f);
        var (fitLow, fitHigh) = (box.Max - toTop, box.Min + toBottom);
        var (heroLow, heroHigh) = (heroBox.Max - toTop, heroBox.Min + toBottom);
        return (new Vector2(
            Place(preferred.X, middle.X, fitLow.X, fitHigh.X, heroLow.X, heroHigh.X),
            Place(preferred.Y, middle.Y, fitLow.Y, fitHigh.Y, heroLow.Y, heroHigh.Y)), halfHeight);
    }

    private static float Place(float preferred, float middle, float fitLow, float fitHigh, float heroLow, float heroHigh) =>
        fitLow <= fitHigh ? Math.Clamp(preferred, fitLow, fitHigh) : Math.Clamp(middle, MathF.Min(heroLow, heroHigh), heroHigh);

    /// <summary>As wide as the zoom allows, and no wider than the level's limits, where it has some.</summary>
    private float MaxHalfHeight(Vector2 shape)
    {
        var most = levelHalfHeight * maxZoom;
        if (Rig.Get<CameraBounds>() is { area: { } area } bounds)
        {
            var limit = area.Grown(bounds.margin).Size / (2 * shape);
            most = MathF.Min(most, MathF.Min(limit.X, limit.Y));
        }
        return MathF.Max(most, levelHalfHeight);
    }

    /// <summary>What the held bosses and the barred enemies that show in the view cover together.</summary>
    private Rect? Subjects(FightStage stage, Vector2 position)
    {
        Rect? all = null;
        for (var index = held.Count - 1; index >= 0; index--)
        {
            var hold = held[index];
            if (hold.Until < Time.Now)
            {
                held.RemoveAt(index);
                continue;
            }
            if (hold.Boss.Exists() && OutlineOf(hold.Boss) is { } outline)
                hold.Last = outline;
            all = Union(all, hold.Last);
        }

        // What the screen shows now, and where the view would follow the hero: a boss may come into either.
        var (shown, followed) = (Rect.FromCenter(Rig.Position, 2 * Rig.HalfExtents), Rect.FromCenter(position, 2 * Rig.HalfExtents));
        foreach (var enemy in stage.Enemies)
        {
            if (enemy.showHpBar && !enemy.IsDead && Find(enemy) is null && OutlineOf(enemy) is { } outline
                && (outline.Overlaps(shown) || outline.Overlaps(followed)))
                all = Union(all, outline);
        }
        return all;
    }

    private Held? Find(EnemyStageActor boss)
    {
        foreach (var hold in held)
        {
            if (hold.Boss == boss)
                return hold;
        }
        return null;
    }

    private static Rect? Union(Rect? a, Rect? b) => a is { } first ? (b is { } second ? first.Union(second) : first) : b;

    /// <summary>A boss in the frame until a time, and what it last covered, which stays framed after it is gone.</summary>
    private sealed class Held(EnemyStageActor boss)
    {
        public EnemyStageActor Boss { get; } = boss;

        public float Until { get; set; }

        public Rect? Last { get; set; }
    }
}
