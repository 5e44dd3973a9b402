/*
 * Checks the data folder's lock, log and preferences on real files. DataFolder and Preferences are
 * static, so a test imitates a restart by opening the same folder again, and Dispose closes it so
 * that it does not stay open for the next test.
 */
using System.IO;

namespace Vyr.Engine.Tests;

public class DataFolderTests : EngineTest
{
    private string Folder => Path.Combine(ContentFolder, "data");

    public override void Dispose()
    {
        DataFolder.Close();
        base.Dispose();
    }

    [Fact]
    public void ASecondCopyOfTheGameIsTurnedAway()
    {
        // Opening once creates the folder and its lock file, which stays there after closing.
        // Holding that file with FileShare.None then plays the part of the other copy.
        DataFolder.Open(Folder);
        DataFolder.Close();
        using var otherCopy = new FileStream(Path.Combine(Folder, "qtx.lock"), FileMode.Open, FileAccess.Read, FileShare.None);
        Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(Folder));
    }

    [Fact]
    public void TheLogReachesTheDiskAcrossARestartOfTheRuntime()
    {
        DataFolder.Open(Folder);
        Runtime.Reset();
        Log.Warning("last words");
        DataFolder.Close();
        Assert.Contains("last words", Assert.Single(File.ReadAllLines(Path.Combine(Folder, "qtx.log"))));
    }

    [Fact]
    public void PreferencesLastOnceSavedAndSurviveADamagedFile()
    {
        DataFolder.Open(Folder);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.Save();
        // The second save keeps the first as a backup, which holds only the volume. That is why
        // the damaged file further down still gives 0.25, while count falls back to the default of
        // 5.
        Preferences.SetInt("count", 3);
        Preferences.Save();
        Preferences.SetString("unsaved", "gone");

        DataFolder.Open(Folder);
        Assert.Equal(
            (0.25f, 3, false), (Preferences.GetFloat("volume"), Preferences.GetInt("count"), Preferences.Has("unsaved")));

        File.WriteAllText(Path.Combine(Folder, "preferences.json"), "{ \"volu");
        DataFolder.Open(Folder);
        Assert.Equal((0.25f, 5), (Preferences.GetFloat("volume"), Preferences.GetInt("count", 5)));
    }

    [Fact]
    public void AnOversizedPreferencesFileIsReadAsDamaged()
    {
        DataFolder.Open(Folder);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.Save();
        Preferences.SetFloat("volume", 0.5f);
        Preferences.Save();
        // 2 << 20 is 2,097,152 characters. The JSON itself is well formed, yet the volume must
        // come from the earlier save, as 0.25.
        string junk = new('9', 2 << 20);
        File.WriteAllText(Path.Combine(Folder, "preferences.json"), $"{{ \"volume\": \"0.5\", \"junk\": \"{junk}\" }}");

        DataFolder.Open(Folder);

        Assert.Equal((0.25f, false), (Preferences.GetFloat("volume"), Preferences.Has("junk")));
    }
}
