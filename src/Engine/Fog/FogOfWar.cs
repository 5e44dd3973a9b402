using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Darkness over a level that <see cref="FogRevealer"/>s clear for good, with a soft edge.</summary>
public sealed class FogOfWar : Renderer
{
    public const int Resolution = 256;

    /// <summary>The fog reaches this far past the level, so that its rim can be cleared as softly as the rest.</summary>
    private const float Margin = 8;
    private const float FarAway = 1000;

    public Color color = new(0.04f, 0.05f, 0.09f, 0.96f);

    /// <summary>The width, in world units, of the band outside a revealer's radius in which the fog thickens.</summary>
    public float softness = 3;

    private bool isAllClear;

    public FogOfWar() => SortingLayer = "Fog";

    /// <summary>The fog that revealers clear.</summary>
    public static FogOfWar? Current { get; private set; }

    public Texture Texture { get; } = new(Resolution, Resolution, TextureFilter.Smooth);

    /// <summary>The square of the world that <see cref="Texture"/> lies on.</summary>
    public Rect Area { get; private set; }

    public override Rect Bounds => new(-FarAway, -FarAway, 2 * FarAway, 2 * FarAway);

    internal float CellSize => Area.Width / Resolution;

    /// <summary>Lays fresh fog over a level.</summary>
    public void Cover(Rect level)
    {
        float side = MathF.Max(level.Width, level.Height) + (2 * Margin);
        Area = new Rect(level.Center.X - (side / 2), level.Center.Y - (side / 2), side, side);
        Fill(color);
        Current = this;
    }

    public void RevealAll() => Fill(color with { A = 0 });

    /// <remarks>
    /// Compiled at its final tier ahead of the fight: its first busy loop would otherwise have its code recompiled in the middle of
    /// a frame, twice, for up to six milliseconds.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Reveal(Vector2 position, float radius)
    {
        Vector2 centre = (position - new Vector2(Area.X, Area.Y)) / CellSize;
        float reach = (radius + softness) / CellSize;
        bool changed = false;
        for (int y = Math.Max(0, (int)(centre.Y - reach)); y <= Math.Min(Resolution - 1, centre.Y + reach); y++)
        {
            for (int x = Math.Max(0, (int)(centre.X - reach)); x <= Math.Min(Resolution - 1, centre.X + reach); x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) * CellSize;
                changed |= Thin(x, Resolution - 1 - y, Maths.Clamp01((distance - radius) / softness));
            }
        }

        if (changed)
        {
            Texture.Apply();
        }
    }

    protected internal override void Draw(QuadList quads)
    {
        if (isAllClear || Current != this)
        {
            return;
        }

        quads.Add(Texture, new Rect(0, 0, Resolution, Resolution), Area, Matrix3x2.Identity, Pixel.White);
        quads.AddFill(new Rect(Area.X - FarAway, -FarAway, FarAway, 2 * FarAway), color);
        quads.AddFill(new Rect(Area.X + Area.Width, -FarAway, FarAway, 2 * FarAway), color);
        quads.AddFill(new Rect(Area.X, Area.Y - FarAway, Area.Width, FarAway), color);
        quads.AddFill(new Rect(Area.X, Area.Y + Area.Height, Area.Width, FarAway), color);
    }

    internal static void Reset() => Current = null;

    private void Fill(Color fill)
    {
        isAllClear = fill.A == 0;
        Texture.Fill(fill);
        Texture.Apply();
    }

    private bool Thin(int x, int row, float depth)
    {
        byte alpha = (byte)(depth * depth * (3 - (2 * depth)) * color.A * byte.MaxValue);
        Pixel pixel = Texture[x, row];
        if (alpha >= pixel.A)
        {
            return false;
        }

        Texture[x, row] = pixel with { A = alpha };
        return true;
    }
}
