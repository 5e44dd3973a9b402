/*
 * Each constant's value is its own identifier, so renaming one changes the key, and GameSettings
 * throws KeyNotFoundException for a key without a setting.
 */
namespace Vyr;

/// <summary>The settings that code reads by name.</summary>
public static class GameSettingKeys
{
    public const string pixel_perfect = nameof(pixel_perfect);
    public const string camera_height = nameof(camera_height);
    public const string joystick_auto_aim = nameof(joystick_auto_aim);
    public const string left_joystick_type = nameof(left_joystick_type);
    public const string auto_release_charge = nameof(auto_release_charge);
}
