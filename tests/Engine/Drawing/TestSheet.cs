using System.IO;

namespace Vyr.Engine.Tests;

/// <summary>Writes sheets of one-pixel frames, each known by its column.</summary>
internal static class TestSheet
{
    public static SheetFrame Frame(int column) =>
        new(new SheetRegion(column, 0, 1, 1, 0, 0)) { Nodes = [new(40 * column, 40, 30)] };

    public static void Save(string recipe, SheetFile sheet)
    {
        new Texture(sheet.Frames.Count, 1).SavePng(Path.ChangeExtension(SheetPaths.FileOf(recipe), ".png"));
        sheet.Save(SheetPaths.FileOf(recipe));
    }
}
