using System.IO;
using Vyr.Tools.Trials;

namespace Vyr.Tools.Tests;

public sealed class SaveKillTrialTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("qtx-savekill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AProfileOutlivesEveryKillOfACopyThatIsSavingIt()
    {
        var outcome = new SaveKillTrial(folder, seed: 1).Run(kills: 6, longestWait: 200);

        // The new record replaces the old in one step, so a kill never even leaves the backup to fall back on.
        Assert.True(outcome.Passed, outcome.ToString());
        Assert.True(outcome.Saves > 6, outcome.ToString());
        Assert.Empty(Directory.GetFiles(folder, "*.damaged*"));
    }

    [Fact]
    public void ACopyThatCannotSaveIsReportedWithWhatItSaid()
    {
        // A folder where the new record's file should go stops every save.
        Directory.CreateDirectory(Path.Combine(folder, "qtx_user_0.sav.tmp"));

        var error = Assert.Throws<InvalidOperationException>(() => new SaveKillTrial(folder, seed: 1).Run(kills: 1));

        Assert.Contains("exit code 1", error.Message);
        Assert.Contains("refused", error.Message);
    }
}
