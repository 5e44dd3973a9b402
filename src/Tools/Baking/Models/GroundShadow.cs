namespace Vyr.Tools.Baking;

/// <summary>Paints the shadow that solids throw on the ground.</summary>
internal static class GroundShadow
{
    /// <summary>Higher than the light that shades the models, so that shadows stay close to their owners.</summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.28f, 0.06f, 0.95f));
    private static readonly Pixel Shade = Palette.Ink with { A = 84 };

    public static Picture Paint(List<Solid> solids, Viewpoint view, float floor)
    {
        var toGround = Space.About(Vector3.UnitZ * floor, Space.Axes(Vector3.UnitX, Vector3.UnitY, -Sun with { Z = 0 } / Sun.Z));
        var window = Window.Around(solids, toGround * view.Projection);
        var caster = new RayCaster(solids, Sun);
        var texture = new Texture(window.Width, window.Height);
        for (var row = 0; row < window.Height; row++)
        {
            for (var x = 0; x < window.Width; x++)
            {
                var place = window.CentreOf(x, row);
                var ground = new Vector3(place.X, (place.Y - floor * view.Rise) / Math.Max(view.Ground, 0.1f), floor);
                if (caster.Cast(ground, 0, float.MaxValue, anyWillDo: true) is not null)
                    Blot(texture, x, row);
            }
        }

        return new Picture(texture, window.Pivot).Trimmed();
    }

    /// <summary>Spreads by a pixel, as the outline does, and by one more downwards to seat the model.</summary>
    private static void Blot(Texture texture, int x, int row) =>
        texture[x, row] = texture[x - 1, row] = texture[x + 1, row] = texture[x, row + 1] = texture[x, row + 2] = Shade;
}
