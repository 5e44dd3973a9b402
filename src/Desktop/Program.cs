/*
 * Prepares the data folder, crash log and content in turn, then runs the host until it ends and
 * returns the exit code. Expected start-up failures end with a message and code 1; a missing
 * display is reported on standard error.
 */
using System.IO;
using System.Runtime.InteropServices;
using Vyr;
using Vyr.Desktop;

try
{
    DataFolder.Open(DataFolder.DefaultPath);
    Launcher.CompileAhead(DataFolder.Path, "start");
    CrashLog.Install();
    Launcher.Start(Launcher.FindContent(), seed: Environment.TickCount);
    ContentFault.Install();
    Http.Browser = SystemBrowser.Open;
    Time.StartedAtUtc = DateTime.UtcNow;

    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
    using var host = new DesktopHost();
    host.Run();
    return Environment.ExitCode;
}
catch (Exception problem) when (problem is DirectoryNotFoundException or ContentException)
{
    ContentFault.Show(problem.Message);
    return 1;
}
catch (DataFolderInUseException problem)
{
    ContentFault.Show(SecondCopy.Message(problem, Launcher.FindContent));
    return 1;
}
catch (NoDisplayException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}

// Logging out or Ctrl+C saves like closing the window. A second signal ends the process at once.
static void QuitInOrder(PosixSignalContext signal)
{
    // Must be read before Quit sets the request: the first signal is cancelled, leaving the loop
    // time to end by itself.
    signal.Cancel = !Runtime.IsQuitRequested;
    Runtime.Quit();
}
