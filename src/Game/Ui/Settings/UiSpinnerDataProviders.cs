namespace Vyr;

/// <summary>Supplies the choices of the spinner on the same object.</summary>
public abstract class UiSpinnerDataProvider : Component
{
    public abstract List<string> GetLabels();
}

/// <summary>Automatic or manual release of the charge.</summary>
public sealed class UiAutoReleaseChargeSpinnerDataProvider : UiSpinnerDataProvider
{
    public override List<string> GetLabels() => ["settings.auto.release.charge", "settings.manual.release.charge"];
}

/// <summary>A movement stick that follows the finger, or a fixed one.</summary>
public sealed class UiLeftJoystickTypeSpinnerDataProvider : UiSpinnerDataProvider
{
    public override List<string> GetLabels() => ["settings.dynamic.joystick", "settings.fixed.joystick"];
}

/// <summary>The game's camera heights.</summary>
public sealed class UiCameraHeightSpinnerDataProvider : UiSpinnerDataProvider
{
    public override List<string> GetLabels() => [.. Game.AllCameraHeights.Select(height => height.label)];
}

/// <summary>The languages, each by its own name.</summary>
public sealed class UiLanguageSpinnerDataProvider : UiSpinnerDataProvider
{
    public override List<string> GetLabels() => [.. App.langs.Select(lang => lang.label)];
}

/// <summary>The display's resolutions.</summary>
public sealed class UiScreenResolutionSpinnerDataProvider : UiSpinnerDataProvider
{
    public override List<string> GetLabels() => [.. App.CachedScreenResolutions.Select(size => $"{size.Width} x {size.Height}")];
}
