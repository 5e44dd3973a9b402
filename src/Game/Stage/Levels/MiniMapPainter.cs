/*
 * Keeps a texture of the level in which walls are filled and walkable cells cleared. The
 * constructor tests the ground once and stores the result; each Paint restores that copy, draws
 * the actors and gates over it, and applies the texture. Walls that change later are therefore not
 * seen without a new painter.
 */
namespace Vyr;

/// <summary>Paints a level's mini map, one pixel to a world unit.</summary>
public sealed class MiniMapPainter
{
    public static readonly Color ENEMY_COLOR = new(0.99f, 0.09f, 0.01f, 1);
    public static readonly Color HERO_COLOR = new(1, 1, 1, 1);
    public static readonly Color ALLY_COLOR = new(1, 1, 1, 1);
    public static readonly Color EXIT_COLOR = new(0.42f, 0.75f, 0.19f, 1);
    public static readonly Color BLOCKAGE_COLOR = new(0, 0.49f, 0, 1);

    private readonly Pixel[] ground;

    public MiniMapPainter(int width, int height, Func<Vector2, bool> isWalkable, Color? walls = null)
    {
        Texture = new Texture(width, height);
        Texture.Fill(walls ?? BLOCKAGE_COLOR);
        // The outermost ring of pixels is left out and stays wall, whatever the ground there is.
        for (int x = 1; x < width - 1; x++)
        {
            for (int y = 1; y < height - 1; y++)
            {
                // Tests the middle of the cell: pixel (3, 7) asks about (3.5, 7.5).
                if (isWalkable(new Vector2(x + 0.5f, y + 0.5f)))
                {
                    Texture.SetPixel(x, y, default);
                }
            }
        }

        // A copy, because Paint draws into the texture's own pixels.
        ground = [.. Texture.Pixels];
    }

    public Texture Texture { get; }

    public void Paint(List<EnemyStageActor> enemies, List<WorldGate> gates, StageHero? hero)
    {
        // Wipes the last frame's markers. Later drawing covers earlier, so the hero ends up on
        // top.
        ground.CopyTo(Texture.Pixels, 0);
        foreach (EnemyStageActor enemy in enemies)
        {
            // Enemies that have not been placed yet stand at the origin.
            if (enemy.role != StageRole.Hero && (enemy.Location.X >= 1 || enemy.Location.Y >= 1))
            {
                DrawSquare(enemy.Location, 0, enemy.role == StageRole.Enemy ? ENEMY_COLOR : ALLY_COLOR);
            }
        }

        foreach (WorldGate gate in gates)
        {
            if (gate.Exists())
            {
                DrawSquare(gate.Transform.Position, 1, EXIT_COLOR);
            }
        }

        if (hero.Exists())
        {
            DrawSquare(hero.Location, 1, HERO_COLOR);
        }

        Texture.Apply();
    }

    /// <summary>Cells outside the map are skipped.</summary>
    public void DrawSquare(Vector2 centre, int halfSize, Color color)
    {
        // A half size of 0 gives one pixel, 1 gives a square of 3 by 3.
        for (int x = -halfSize; x <= halfSize; x++)
        {
            for (int y = -halfSize; y <= halfSize; y++)
            {
                Texture.SetPixel((int)centre.X + x, (int)centre.Y + y, color);
            }
        }
    }
}
