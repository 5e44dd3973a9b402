using System.IO;

namespace Vyr.Tests;

/// <summary>
/// The real content, copied once for the fights of a test class that adds files of its own. A copy in a new folder for each
/// fight would have every fight decode its sheets and fonts again, as they are kept by their place on disk.
/// </summary>
public sealed class FightContent : IDisposable
{
    public FightContent()
    {
        var content = Launcher.FindContent();
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(Folder, Path.GetRelativePath(content, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("qtx-fight-content-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
