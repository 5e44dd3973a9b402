namespace Vyr;

/// <summary>What a publisher fills in for a build: where updates are announced, and the analytics account.</summary>
public sealed class BuildSettings : Asset
{
    /// <summary>Scheme and host of the activity server. While this or the key is empty, no update check is made.</summary>
    public string updateHost = "";

    public string updateSigningKey = "";
    public string analyticsKey = "";
    public string analyticsChannel = "";

    /// <summary>Where the title screen's two web buttons lead. Anything but an https address hides its button.</summary>
    public string shareHost = "";

    /// <inheritdoc cref="shareHost"/>
    public string forumHost = "";

    public static BuildSettings Current => Resources.Load<BuildSettings>("Configs/BuildSettings");

    public bool ChecksForUpdates => updateHost.Length > 0 && updateSigningKey.Length > 0;
}
