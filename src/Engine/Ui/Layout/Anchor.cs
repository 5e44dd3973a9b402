namespace Vyr.Engine.Ui;

/// <summary>Where a rectangle hangs in its parent. Edges, rows and columns stretch along their length.</summary>
public enum Anchor
{
    /// <summary>Centred when the rectangle has a size, filling its parent when it has none.</summary>
    Auto,
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
    TopEdge, Row, BottomEdge,
    LeftEdge, Column, RightEdge,
    Fill,
}

/// <summary>Turns anchors into fractions of a rectangle, with (0, 0) at the bottom left.</summary>
internal static class Anchors
{
    public static Vector2 Point(this Anchor anchor) => new(
        anchor switch
        {
            Anchor.TopLeft or Anchor.Left or Anchor.BottomLeft or Anchor.LeftEdge => 0,
            Anchor.TopRight or Anchor.Right or Anchor.BottomRight or Anchor.RightEdge => 1,
            _ => 0.5f,
        },
        anchor switch
        {
            Anchor.BottomLeft or Anchor.Bottom or Anchor.BottomRight or Anchor.BottomEdge => 0,
            Anchor.TopLeft or Anchor.Top or Anchor.TopRight or Anchor.TopEdge => 1,
            _ => 0.5f,
        });

    public static Vector2 Stretch(this Anchor anchor) => new(
        anchor is Anchor.TopEdge or Anchor.Row or Anchor.BottomEdge or Anchor.Fill ? 1 : 0,
        anchor is Anchor.LeftEdge or Anchor.Column or Anchor.RightEdge or Anchor.Fill ? 1 : 0);
}
