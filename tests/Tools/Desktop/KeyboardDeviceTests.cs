/*
 * Presses keys through KeyboardDevice in a booted game and checks which ones switch the full
 * screen and which reach the game. The switch must show in both the Screen and the saved setting.
 */
using Vyr.Desktop;

namespace Vyr.Tools.Tests;

/// <summary>The window's own keys for the full screen, pressed as the window reports them.</summary>
public sealed class KeyboardDeviceTests
{
    [Theory]
    [InlineData(Key.None, Key.F11)]
    [InlineData(Key.LeftAlt, Key.Enter)]
    [InlineData(Key.RightAlt, Key.Enter)]
    public void TheFullScreenKeysSwitchTheWindowAndTheSettingAndReachNothingElse(Key held, Key key)
    {
        using var driver = new GameDriver();
        driver.Boot();
        if (held != Key.None)
            Input.Set(held, true);

        // Goes there and back with Alt still held, so it need not be let go between two switches.
        foreach (var fullScreen in (bool[])[true, false])
        {
            KeyboardDevice.Press(key);
            driver.Host.Step();
            Assert.Equal((fullScreen, fullScreen), (Screen.FullScreen, GameSettings.instance.GetBool("full_screen")));
            Assert.False(Input.IsHeld(key), "The switch must not also reach the game as a key.");
        }
        Assert.Empty(driver.TakeErrors());
    }

    [Fact]
    public void EnterAloneIsAKeyOfTheGame()
    {
        using var driver = new GameDriver();
        driver.Boot();

        // No step follows: the press alone must make the key held.
        KeyboardDevice.Press(Key.Enter);

        Assert.True(Input.IsHeld(Key.Enter));
        Assert.False(Screen.FullScreen);
    }

    /// <summary>During the logos the settings do not exist yet; loading them must not undo the switch.</summary>
    [Fact]
    public void F11DuringTheLogosHoldsOnceTheSettingsLoad()
    {
        using var driver = new GameDriver();
        // Pressed before Boot, so the switch comes before there is a setting to store it in.
        KeyboardDevice.Press(Key.F11);
        driver.Boot(withLogos: true);

        Assert.True(Screen.FullScreen);
        Assert.True(GameSettings.instance.GetBool("full_screen"));
        Assert.Empty(driver.TakeErrors());
    }
}
