using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace Vyr.Tools.Trials;

/// <summary>
/// Starts <see cref="SavingLoop"/> in a process of its own, kills it at a random moment after it has begun saving, and then reads
/// the profile as the game would: it must be whole, and hold the last save that was reported or the one after it. A run in which
/// no kill caught a save half written has not tried what it is for, and fails too.
/// </summary>
internal sealed class SaveKillTrial(string folder, int seed)
{
    private const string Key = "qtx_user_0";

    private readonly Random random = new(seed);
    private int coinsBeyondCount = int.MinValue;

    /// <summary>What became of the profile after each kill, and how many kills left a new record's file half written.</summary>
    public sealed record Outcome(int Kills, int Intact, int Restored, int Lost, int Saves, int MidWrite, List<string> Faults)
    {
        /// <summary>Whole after every kill: one that had to be read from its backup was damaged, though the save before it held.</summary>
        public bool Passed => Faults.Count == 0 && Lost == 0 && Restored == 0;

        public override string ToString() =>
            $"kills: {Kills}\nintact: {Intact}\nrestored_from_backup: {Restored}\nlost_or_wrong: {Lost}\nsaves: {Saves}" +
            $"\nkilled_mid_write: {MidWrite}" + string.Concat(Faults.Select(fault => $"\n{fault}"));
    }

    /// <param name="longestWait">How long after its first save the copy may live, in milliseconds.</param>
    public Outcome Run(int kills, int longestWait = 300)
    {
        Directory.CreateDirectory(folder);
        var (intact, restored, saves, midWrite) = (0, 0, 0, 0);
        List<string> faults = [];
        using var driver = new GameDriver();
        for (int kill = 1; kill <= kills; kill++)
        {
            int acknowledged = KillWhileSaving(random.Next(longestWait));
            saves = Math.Max(saves, acknowledged);
            if (File.Exists(NewRecordFile))
                midWrite++;
            var (condition, fault) = Check(acknowledged);
            if (fault != null)
                faults.Add($"kill {kill}: {fault}");
            else if (condition == RecordCondition.Restored)
                restored++;
            else
                intact++;
        }

        foreach (var driverError in driver.TakeErrors())
            faults.Add(driverError);
        if (midWrite == 0)
            faults.Add("no kill landed while a new record was being written, so nothing was tried");
        return new Outcome(kills, intact, restored, kills - intact - restored, saves, midWrite, faults);
    }

    // A save writes the new record beside the old one and then swaps it in, so only a kill during a save leaves this file behind.
    private string NewRecordFile => Path.Combine(folder, Key + ".sav.tmp");

    /// <summary>The number of the last save that the copy reported before it died.</summary>
    private int KillWhileSaving(int wait)
    {
        using var copy = Process.Start(ChildStart()) ?? throw new InvalidOperationException("The saving copy did not start.");
        int acknowledged = -1;
        var firstSave = new ManualResetEventSlim();
        var said = new ConcurrentQueue<string>();
        copy.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref acknowledged, int.Parse(text[6..]));
                firstSave.Set();
            }
            else if (line.Data is { } other)
                said.Enqueue(other);
        };
        copy.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                said.Enqueue(text);
        };
        copy.BeginOutputReadLine();
        copy.BeginErrorReadLine();
        WaitForFirstSave(copy, firstSave, said);
        Thread.Sleep(wait);
        copy.Kill();
        copy.WaitForExit();
        return Volatile.Read(ref acknowledged);
    }

    /// <summary>A copy that ends without saving is reported at once, with what it said, rather than waited for.</summary>
    private static void WaitForFirstSave(Process copy, ManualResetEventSlim firstSave, ConcurrentQueue<string> said)
    {
        var waited = Stopwatch.StartNew();
        while (!firstSave.Wait(TimeSpan.FromMilliseconds(100)))
        {
            if (copy.HasExited && !firstSave.IsSet)
            {
                copy.WaitForExit();
                throw new InvalidOperationException(
                    $"The saving copy ended with exit code {copy.ExitCode} before it saved:\n{string.Join('\n', said)}");
            }
            if (waited.Elapsed > TimeSpan.FromMinutes(2))
                throw new TimeoutException($"The saving copy never saved:\n{string.Join('\n', said)}");
        }
    }

    private (RecordCondition Condition, string? Fault) Check(int acknowledged)
    {
        DataFolder.Open(folder);
        try
        {
            var (user, condition) = RecordStore.Read(Key, reader => reader.ReadRecord<GameUser>());
            if (user is null)
                return (condition, $"the profile is {condition} after save {acknowledged}");

            int number = SavingLoop.NumberOf(user);
            int earliest = condition == RecordCondition.Restored ? acknowledged - 1 : acknowledged;
            if (number < earliest || number > acknowledged + 1)
                return (condition, $"the profile holds save {number} after save {acknowledged} was reported ({condition})");

            int beyond = user.inventory.GetItemCount(SavingLoop.Coin) - number;
            if (coinsBeyondCount == int.MinValue)
                coinsBeyondCount = beyond;
            return beyond == coinsBeyondCount ? (condition, null) : (condition, $"save {number} has a purse that does not match it");
        }
        finally
        {
            DataFolder.Close();
        }
    }

    private ProcessStartInfo ChildStart()
    {
        // Run through the same host as this process: the dotnet muxer for a test run, the program's own launcher otherwise.
        string host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(SaveKillTrial).Assembly.Location);

        foreach (var argument in (string[])["savekill", "--saving-copy", folder])
            start.ArgumentList.Add(argument);
        return start;
    }
}
