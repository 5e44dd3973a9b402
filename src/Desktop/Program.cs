using System.IO;
using Vyr;
using Vyr.Desktop;

try
{
    DataFolder.Open(DataFolder.DefaultPath);
    CrashLog.Install();
    Launcher.Start(Launcher.FindContent(), seed: Environment.TickCount);
    Http.Browser = SystemBrowser.Open;
    Time.StartedAtUtc = DateTime.UtcNow;

    using var host = new DesktopHost();
    host.Run();
    return 0;
}
catch (Exception problem) when (problem is NoDisplayException or DataFolderInUseException or DirectoryNotFoundException)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
