using Microsoft.Xna.Framework.Input;
using GameWindow = Microsoft.Xna.Framework.GameWindow;

namespace Vyr.Desktop;

/// <summary>Feeds keys and typed text, and keeps Alt+Enter and F11 for switching to the full screen.</summary>
internal static class KeyboardDevice
{
    private const string FullScreenSetting = "full_screen";

    private static readonly Dictionary<Keys, Key> KeysByCode =
        Enum.GetValues<Key>().Where(key => key != Key.None).ToDictionary(CodeOf);

    public static void Listen(GameWindow window)
    {
        window.KeyDown += (_, press) => Press(KeysByCode.GetValueOrDefault(press.Key));
        window.KeyUp += (_, release) => Input.Set(KeysByCode.GetValueOrDefault(release.Key), false);
        window.TextInput += (_, typed) =>
        {
            if (typed.Character == '\b' || !char.IsControl(typed.Character))
                Input.Type(typed.Character.ToString());
        };
    }

    /// <summary>A key that the window reports going down.</summary>
    internal static void Press(Key key)
    {
        if (key == Key.F11 || (key == Key.Enter && (Input.IsHeld(Key.LeftAlt) || Input.IsHeld(Key.RightAlt))))
            ToggleFullScreen();
        else if (key != Key.None)
            Input.Set(key, true);
    }

    /// <summary>Goes through the settings once they exist, so that their menu agrees; before that, into the stored ones they will read.</summary>
    private static void ToggleFullScreen()
    {
        Screen.FullScreen = !Screen.FullScreen;
        if (GameSettings.instance.IfExists() is { } settings)
            settings.SetBool(FullScreenSetting, Screen.FullScreen, saveImmediately: true);
        else
            GameSettings.StoreBoolAhead(FullScreenSetting, Screen.FullScreen);
    }

    private static Keys CodeOf(Key key) => key switch
    {
        Key.Backspace => Keys.Back,
        Key.Backquote => Keys.OemTilde,
        _ => Enum.Parse<Keys>(key.ToString()),
    };
}
