namespace Vyr.Engine.Ui;

/// <summary>Four margins, written as one number, <c>[horizontal, vertical]</c> or <c>[left, top, right, bottom]</c>.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom) : IReadable<Edges>
{
    /// <summary>What the margins take from a rectangle's width and height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Edges Read(ContentNode node, ContentReader reader) => reader.Read<float[]>(node) switch
    {
        [var all] => new(all, all, all, all),
        [var x, var y] => new(x, y, x, y),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw node.Error("Margins are one, two or four numbers."),
    };
}
