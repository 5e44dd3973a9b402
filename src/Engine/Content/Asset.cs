namespace Vyr.Engine;

/// <summary>Data that content describes and that everything referring to it shares.</summary>
public abstract class Asset
{
    /// <summary>The path that the asset was loaded from; empty for one written in place or made by code.</summary>
    public string ResourcePath { get; internal set; } = "";

    public override string ToString() => $"{ResourcePath} ({GetType().Name})";

    /// <summary>Runs when every field has been read. A <see cref="ContentException"/> thrown here gets the file and line.</summary>
    protected internal virtual void WhenLoaded()
    {
    }

    /// <summary>Runs on a copy when every field has been copied.</summary>
    protected internal virtual void WhenCopied()
    {
    }
}

public static class AssetExtensions
{
    /// <summary>A copy with records and lists of its own, which shares other assets and templates with the original.</summary>
    public static T Copy<T>(this T asset)
        where T : Asset => Copier.CopyAsset(asset);
}
