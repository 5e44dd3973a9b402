using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vyr.Engine;

/// <summary>The JSON file beside a baked PNG: what the baker writes and <see cref="SpriteSheet"/> reads.</summary>
public sealed class SheetFile
{

    /// <summary>A hash of the recipe and all that it uses, by which a stale sheet is recognised.</summary>
    public string Source { get; set; } = "";

    public float PixelsPerUnit { get; set; } = DrawList.PixelsPerUnit;
    public bool Smooth { get; set; }
    public List<SheetFrame> Frames { get; set; } = [];
    public List<SheetClip> Clips { get; set; } = [];

    public static SheetFile Load(string file) =>
        JsonSerializer.Deserialize(File.ReadAllBytes(file), SheetJson.Default.SheetFile) ?? throw new JsonException("The file is empty.");

    /// <summary>Writes a line for each frame and clip, so that changes are easy to review.</summary>
    public void Save(string file) => File.WriteAllText(file, $$"""
        {"source":{{Json(Source)}},"pixelsPerUnit":{{Json(PixelsPerUnit)}},"smooth":{{Json(Smooth)}},
        "frames":[{{Lines(Frames)}}],
        "clips":[{{Lines(Clips)}}]}

        """);

    private static string Json<T>(T value) => JsonSerializer.Serialize(value, typeof(T), SheetJson.Default);

    private static string Lines<T>(List<T> items) => string.Join(",", items.Select(item => "\n" + Json(item)));
}

/// <summary>How sheet files are read and written, worked out when the engine is built rather than each time it starts.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault)]
[JsonSerializable(typeof(SheetFile))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(bool))]
internal sealed partial class SheetJson : JsonSerializerContext;

/// <summary>A rectangle of the PNG in pixels from its top left, and a pivot in pixels from the rectangle's top left.</summary>
public sealed record SheetRegion(int X, int Y, int W, int H, float PivotX, float PivotY);

/// <summary>A node in pixels from the pivot with y up, and degrees anticlockwise from the x axis.</summary>
public readonly record struct SheetNode(float X, float Y, float Angle);

/// <summary>One picture of a sheet. Frames that only clips use need no name.</summary>
public sealed record SheetFrame(SheetRegion Region)
{
    public string? Name { get; init; }
    public SpriteBorder Border { get; init; }

    /// <summary>The ground shadow, in its final colour and opacity.</summary>
    public SheetRegion? Shadow { get; init; }

    /// <summary>
    /// The shadow of the mirrored model under the same sun. Without it, a mirrored frame keeps its plain shadow.
    /// </summary>
    public SheetRegion? MirroredShadow { get; init; }

    public SheetNode[]? Nodes { get; init; }
}

/// <summary>A clip as indices into the frames. One that exists for several directions is named like <c>walk_8</c>.</summary>
public sealed record SheetClip(string Name, int[] Frames, float Fps, bool Loop = false, ClipEvent[]? Events = null);
