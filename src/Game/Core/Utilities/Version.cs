namespace Vyr;

/// <summary>A client or record version, major.minor.revision.build. The build is never compared.</summary>
public sealed class Version
{
    /// <exception cref="FormatException">The text is not three numbers and a build, separated by dots.</exception>
    public Version(string text)
    {
        if (text.Split('.') is not [var first, var second, var third, var build, ..]
            || !int.TryParse(first, out var major) || !int.TryParse(second, out var minor)
            || !int.TryParse(third, out var revision))
        {
            throw new FormatException($"'{text}' is not a version of the form 1.2.3.4.");
        }
        (Major, Minor, Revision, BuildNum, VersionString) = (major, minor, revision, build, text);
    }

    public int Major { get; }

    public int Minor { get; }

    public int Revision { get; }

    public string BuildNum { get; }

    public string VersionString { get; }

    public bool IsNewerThan(Version other) => (Major, Minor, Revision).CompareTo((other.Major, other.Minor, other.Revision)) > 0;

    public override string ToString() => VersionString;
}
