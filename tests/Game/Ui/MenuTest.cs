/*
 * Gives menu tests a player's eyes and hands: parts are found by name on the top menu, turned into
 * pixels and clicked through Host, and keys or pad buttons are pressed one after another. Click
 * and Press end with Settle, so the next lookup meets the screen the input led to.
 * EmptyFramesUntil steps frame by frame instead, since settling would pass over black frames
 * unseen.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

/// <summary>Works the real menus as a player does.</summary>
public abstract class MenuTest : GameTest
{
    protected static string? Top => UIManager.TopMenu?.SceneObject.Name;

    protected static string? Focused => UiFocus.Current?.Name;

    /// <summary>The first active object of that name on the top menu.</summary>
    protected static SceneObject Part(string name) =>
        UIManager.TopMenu!.SceneObject.Tree(includeInactive: false).First(part => part.Name == name);

    protected static Vector2 PixelOf(SceneObject part) => UiSystem.ToScreen(part.Require<UiRect>().WorldBounds.Center);

    protected void OpenTitle()
    {
        Driver.Boot();
        Settle();
    }

    protected void Settle() => StepSeconds(0.7f);

    protected void Click(string name) => Click(Part(name));

    protected void Click(SceneObject part)
    {
        Host.Click(PixelOf(part));
        Settle();
    }

    protected void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Press(key);
            Settle();
        }
    }

    protected void Press(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            Host.Press(button);
            Settle();
        }
    }

    /// <summary>The frames that draw nothing at all, which the window shows as black.</summary>
    protected List<int> EmptyFramesUntil(Func<bool> condition, int maxFrames = 60 * 30)
    {
        List<int> empty = [];
        // The condition is asked before the first step, so one that already holds gives an empty
        // list, and frame 0 is the first one stepped here.
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < maxFrames, "The screen never changed.");
            Step();
            var drawn = Host.Draw();
            if (drawn.World.Count + drawn.Ui.Count == 0)
                empty.Add(frame);
        }

        return empty;
    }
}
