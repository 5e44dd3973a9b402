/*
 * Turns a sprite into a hardware mouse cursor, enlarged by whole steps to suit the window's
 * height. Show can be called repeatedly: it rebuilds the cursor only when the sprite or zoom
 * differs from what is shown, and a null sprite brings back the system's arrow.
 */
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Vyr.Desktop;

/// <summary>Has the system draw a sprite as the mouse cursor, which then never lags behind the hand.</summary>
internal sealed class CursorPicture
{
    /// <summary>The window's height for each time that the sprite is enlarged.</summary>
    private const int HeightPerZoom = 720;

    private (Sprite? Sprite, int Zoom) shown;
    private MouseCursor? cursor;

    public void Show(Sprite? sprite, GraphicsDevice device)
    {
        // At least 1, as a height of 300 would round to 0 and leave no pixels; 1440 gives 2.
        var zoom = Math.Max(1, Maths.RoundToInt((float)Screen.Height / HeightPerZoom));
        if (shown == (sprite, zoom))
            return;

        var previous = cursor;
        shown = (sprite, zoom);
        cursor = sprite is null ? null : Create(sprite, zoom, device);
        Mouse.SetCursor(cursor ?? MouseCursor.Arrow);
        // Freed only now that the mouse has another cursor.
        previous?.Dispose();
    }

    private static MouseCursor Create(Sprite sprite, int zoom, GraphicsDevice device)
    {
        var region = sprite.Region;
        var (width, height) = ((int)region.Width * zoom, (int)region.Height * zoom);
        var pixels = new Pixel[width * height];
        // Each sprite pixel becomes a zoom by zoom block. With zoom 2 and width 4, i = 7 reads
        // column 7 % 4 / 2 = 1 of row 7 / 4 / 2 = 0.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = sprite.Texture[(int)region.X + i % width / zoom, (int)region.Y + i / width / zoom];

        using var picture = new Texture2D(device, width, height);
        picture.SetData(pixels);
        var pivot = new Vector2(-sprite.Bounds.X, sprite.Bounds.Max.Y) * sprite.PixelsPerUnit * zoom;
        return MouseCursor.FromTexture2D(picture, (int)pivot.X, (int)pivot.Y);
    }
}
