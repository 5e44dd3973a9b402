namespace Vyr.Tools.Baking;

/// <summary>One sprite on its way into a sheet. The pivot is in pixels from the top left.</summary>
public sealed record Picture(Texture Texture, Vector2 Pivot)
{
    public Picture(Texture texture) : this(texture, new Vector2(texture.Width / 2, texture.Height / 2))
    {
    }

    public SpriteBorder Border { get; init; }
    public Picture? Shadow { get; init; }
    public Picture? MirroredShadow { get; init; }
    public SheetNode[]? Nodes { get; init; }

    /// <summary>The same picture without its clear margins.</summary>
    public Picture Trimmed()
    {
        int left = Texture.Width, top = Texture.Height, right = -1, bottom = -1;
        for (var row = 0; row < Texture.Height; row++)
        {
            for (var x = 0; x < Texture.Width; x++)
            {
                if (Texture[x, row].A != 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, row), Math.Max(right, x), row);
            }
        }

        return right < 0 ? Cropped(0, 0, 1, 1) : Cropped(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>A rectangle of the picture, which may reach beyond it.</summary>
    public Picture Cropped(int left, int top, int width, int height)
    {
        var cropped = new Texture(width, height);
        cropped.Draw(Texture, -left, -top);
        return this with { Texture = cropped, Pivot = Pivot - new Vector2(left, top) };
    }

    /// <summary>Draws the picture with its pivot on a pixel corner of the target.</summary>
    public void DrawOn(Texture target, Vector2 at) => target.Draw(Texture, (int)(at.X - Pivot.X), (int)(at.Y - Pivot.Y));
}
