/*
 * Checks how a record store protects saves against damage, failed writes and wrong passwords. The
 * tests put broken files straight at the record's path, at its ".bak" backup or at its ".tmp"
 * file, and then read the record back. A read gives the text together with a condition, which
 * tells an intact record from one that was restored, damaged or missing. Save and Load use the
 * default settings, while the encryption tests pass their own.
 */
using System.IO;
using System.Text;

namespace Vyr.Engine.Tests;

public class RecordStoreTests : EngineTest
{
    private const string Key = "slot";

    private static string Main => RecordStore.PathOf(Key);

    [Fact]
    public void EveryTruncationAndFlippedByteFallsBackToTheSaveBefore()
    {
        Save("old");
        Save("new");
        Assert.Equal(("new", RecordCondition.Intact), Load());
        byte[] whole = File.ReadAllBytes(Main);

        // At index i the file is once cut to its first i bytes, beginning with an empty file, and
        // once kept whole with one bit of byte i flipped. The first load must restore the backup,
        // and the second must find a sound main file. The backup has to outlast this, as later
        // rounds fall back on it again.
        for (int i = 0; i < whole.Length; i++)
        {
            byte[] flipped = [.. whole];
            flipped[i] ^= 0x10;
            foreach (byte[] damaged in new[] { whole[..i], flipped })
            {
                File.WriteAllBytes(Main, damaged);
                Assert.Equal(("old", RecordCondition.Restored), Load());
                Assert.Equal(("old", RecordCondition.Intact), Load());
            }
        }
    }

    [Fact]
    public void DamagedFilesAreKeptAsideAndNeverOverwritten()
    {
        // The second round makes sure that newly damaged files do not replace those already set
        // aside. With main and backup moved away, the next load reports Missing.
        for (int round = 0; round < 2; round++)
        {
            File.WriteAllText(Main, $"main {round}");
            File.WriteAllText(Main + ".bak", $"backup {round}");
            Assert.Equal((null, RecordCondition.Damaged), Load());
            Assert.Equal((null, RecordCondition.Missing), Load());
        }

        // Save must set a damaged main file aside as well: two rounds of two files and this one
        // make five.
        File.WriteAllText(Main, "damaged while playing");
        Save("fresh");

        Assert.Equal(
            ["backup 0", "backup 1", "damaged while playing", "main 0", "main 1"],
            Directory.GetFiles(DataFolder.Path, "*.damaged*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AnInterruptedOrRefusedWriteKeepsTheOldRecord()
    {
        Save("old");
        File.WriteAllText(Main + ".tmp", "half a rec");
        Assert.Equal(("old", RecordCondition.Intact), Load());

        File.Delete(Main + ".tmp");
        // A directory under the temporary file's name makes the write fail.
        Directory.CreateDirectory(Main + ".tmp");
        Assert.False(Save("new"));
        Assert.Equal(("old", RecordCondition.Intact), Load());
    }

    [Fact]
    public void ADeletedRecordDoesNotComeBackFromItsBackup()
    {
        Save("old");
        // The second save leaves a backup, from which a load would restore "old" if Delete removed
        // only the main file.
        Save("new");
        Assert.True(RecordStore.Delete(Key));
        Assert.Equal((null, RecordCondition.Missing), Load());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void LengthsAreCheckedBeforeTheyAreUsed(int length)
    {
        // Four bytes follow the length, so 5 is one too many, and adding to int.MaxValue would
        // overflow. The array's item reader consumes no bytes, so the exception has to come from
        // the check of the count.
        byte[] payload = [.. BitConverter.GetBytes(length), 1, 2, 3, 4];
        Assert.Throws<InvalidDataException>(() => new RecordReader(payload).ReadString());
        Assert.Throws<InvalidDataException>(() => new RecordReader(payload).ReadArray(() => 0L));
    }

    /// <summary>
    /// A plain record opens even when a password is given, but an encrypted one read with a wrong
    /// password or none counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("sesame", "sesame", true)]
    [InlineData(null, "sesame", true)]
    [InlineData("sesame", null, false)]
    [InlineData("sesame", "other", false)]
    public void AnEncryptedRecordOpensOnlyWithItsPassword(string? writtenWith, string? readWith, bool opens)
    {
        Assert.True(RecordStore.Write(Key, writer => writer.Write("secret words"), SettingsOf(writtenWith)));
        Assert.Equal(writtenWith == null, Encoding.UTF8.GetString(File.ReadAllBytes(Main)).Contains("secret words"));

        var (text, condition) = RecordStore.CreateReader(Key, SettingsOf(readWith)).Read(reader => reader.ReadString());

        Assert.Equal(opens ? ("secret words", RecordCondition.Intact) : (null, RecordCondition.Damaged), (text, condition));
    }

    [Fact]
    public void EncryptionWithoutAPasswordIsRefusedAndTheOldRecordStands()
    {
        Save("old");
        Assert.False(RecordStore.Write(Key, writer => writer.Write("new"), new RecordSettings(true, "")));
        Assert.Equal(("old", RecordCondition.Intact), Load());
    }

    private static bool Save(string text) => RecordStore.Write(Key, writer => writer.Write(text));

    private static (string?, RecordCondition) Load() => RecordStore.Read(Key, reader => reader.ReadString());

    private static RecordSettings SettingsOf(string? password) =>
        password == null ? RecordSettings.Plain : new RecordSettings(true, password);
}
