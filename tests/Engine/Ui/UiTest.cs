/*
 * Supplies the UI tests with a theme, a headless host and short ways to show, find and drag
 * things. The constructor writes the theme before a test can show a canvas, since labels take
 * their font from it. Show then turns a piece of YAML into a live canvas, and PixelOf and Drag
 * translate its objects into pointer input.
 */
using System.IO;
using Vyr.Engine.Ui;

namespace Vyr.Engine.Tests;

/// <summary>Starts the engine with the game's own fonts, and builds canvases from YAML.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>
    /// Numbers the resource paths, so that a test can show several canvases without one overwriting
    /// another.
    /// </summary>
    private int canvases;

    protected UiTest()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the folder of the test binaries until content/Fonts is found below; one of
        // the parents has to contain it.
        while (!Directory.Exists(Path.Combine(folder.FullName, "content", "Fonts")))
            folder = folder.Parent!;
        string fonts = Path.Combine(folder.FullName, "content", "Fonts");
        Write("Ui/Theme", $$"""
            is: UiTheme
            font:
              faces:
                - { file: '{{fonts}}/ClearSans-Medium.ttf', height: 1.352 }
                - { file: '{{fonts}}/WenQuanYiMicroHei.ttf', height: 1.172 }
            """);
    }

    protected HeadlessHost Host { get; } = new();

    protected static string? Focused => UiFocus.Current?.Name;

    protected static T Find<T>(string name)
        where T : class => Scenes.Find(name)!.Require<T>();

    protected static Vector2 PixelOf(string name) => UiSystem.ToScreen(Find<UiRect>(name).WorldBounds.Center);

    protected SceneObject Show(string children, int order = 0)
    {
        string path = $"Canvas{canvases++}";
        // Each further line is indented by two spaces, so that a text of several lines stays
        // nested under children.
        Write(path, $"Canvas: {{ sortingOrder: {order} }}\nchildren:\n  {children.Replace("\n", "\n  ")}");
        var canvas = Resources.Load<SceneObject>(path).Instantiate();
        Step(2);
        return canvas;
    }

    /// <summary>
    /// Press, move and release each get a frame of their own, so the UI sees them as separate
    /// events.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        Input.MoveMouse(from);
        Input.Set(MouseButton.Left, true);
        Step();
        Input.MoveMouse(to);
        Step();
        Input.Set(MouseButton.Left, false);
        Step();
    }
}
