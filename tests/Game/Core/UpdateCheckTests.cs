/*
 * Checks how the game asks for a newer version and what it does with the reply. The constructor
 * starts a local listener, boots the game and points the build settings at that listener. Answer
 * then plays the server for one request: it starts the check, reads the request, writes the reply
 * and steps until the game has logged it. Tests look at the dialog, the recorded log and the
 * addresses that would have been opened in a browser.
 */
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Vyr.Tests;

/// <summary>Runs the update check against a server on loopback.</summary>
public sealed class UpdateCheckTests : GameTest
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the endpoint is known only after Start.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly List<string> log = [];
    private readonly List<Uri> opened = [];
    private string request = "";

    public UpdateCheckTests()
    {
        server.Start();
        Http.ReachabilityProbe = () => true;
        Http.Browser = opened.Add;
        Driver.Boot();
        StepSeconds(1);
        // Attached after booting, so the log holds only lines from the test itself. The test that
        // expects an empty log relies on this.
        Log.Written += entry => log.Add(entry.Message);
        BuildSettings.Current.updateHost = $"http://{server.LocalEndpoint}";
        BuildSettings.Current.updateSigningKey = "0123456789abcdef";
    }

    private static SceneObject? Dialog => Scenes.Find<UiBlockingDialog>()?.SceneObject;

    public override void Dispose()
    {
        // The listener goes first, because the base method throws when errors are left over.
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AForcedUpdateCannotBeDismissedAndOpensItsPage()
    {
        // Sets the start of the clock so that the present is 1000.5 seconds after the epoch. The
        // request then carries ts=1000, the fraction cut off, and its token is the same on every
        // run.
        Time.StartedAtUtc = DateTime.UnixEpoch.AddSeconds(1000.5 - Time.UnscaledNow);
        Answer(Release("2.0.0.0", force: 1));
        Assert.StartsWith("POST /zelq/gave/api/ApiGameAction.php ", request);
        Assert.EndsWith("ac=readgameversion&ts=1000&gameid=10001&token=cb00b3984b016a730cf24c903b82cc38", request);

        PressDialogButton();
        Host.Press(Key.Escape);
        StepSeconds(1);

        Assert.Equal([new Uri("https://example.com/get")], opened);
        Assert.NotNull(Dialog);
    }

    [Theory]
    [InlineData("file:///bin/sh")]
    [InlineData("/bin/sh")]
    [InlineData("http://example.com/get")]
    public void OnlyAnHttpsAddressIsOpened(string address)
    {
        Answer(Release("2.0.0.0", force: 1, address));
        PressDialogButton();
        Assert.Empty(opened);
        Assert.Contains("not an https address", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData("2.0.0.0", 0)]
    [InlineData("1.0.0.9", 1)]
    public void AnOptionalOrEqualVersionShowsNothing(string version, int force)
    {
        Answer(Release(version, force));
        Assert.Null(Dialog);
    }

    [Fact]
    public void AMessageIsShownUntilItsButtonIsPressed()
    {
        Answer("""{"code": 101, "result": {"msg": "Back at noon"}}""");
        Assert.Contains(Dialog!.GetAllInChildren<Label>(), label => label.Text == "Back at noon");
        PressDialogButton();
        Assert.Null(Dialog);
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"code": 100}""")]
    [InlineData("""{"code": 100, "result": {"last_client_version": "2.x", "force_update": 1}}""")]
    public void GarbageIsOnlyLogged(string body)
    {
        Answer(body);
        Assert.StartsWith("Unable to process data from update serve: ", Assert.Single(TakeErrors()));
        Assert.Null(Dialog);
    }

    [Fact]
    public void AnErrorStatusAndSilenceAreOnlyLogged()
    {
        Answer(Release("2.0.0.0", force: 1), status: 500);
        Assert.Contains(log, line => line.StartsWith("Unable to connect to server: "));

        // With the game's time stopped the timeout must still come, so it cannot depend on scaled
        // time. The listener accepts nobody here, so no reply arrives within the 5.1 seconds.
        Time.Scale = 0;
        App.Network.CheckUpdated();
        StepSeconds(5.1f);
        Assert.Contains("Connect to server timeout.", log);
        Assert.Null(Dialog);
    }

    [Fact]
    public void NothingIsSentOfflineOrWithoutAKey()
    {
        Http.ReachabilityProbe = () => false;
        App.Network.CheckUpdated();
        Http.ReachabilityProbe = () => true;
        BuildSettings.Current.updateSigningKey = "";
        App.Network.CheckUpdated();
        Assert.Empty(log);
    }

    /// <summary>
    /// With two dollar signs, single braces are JSON and only doubled ones are filled in.
    /// </summary>
    private static string Release(string version, int force, string address = "https://example.com/get") =>
        $$"""
        { "code": 100, "result":
            { "last_client_version": "{{version}}", "force_update": {{force}}, "download_url": "{{address}}" } }
        """;

    private void PressDialogButton()
    {
        Host.Click(UiSystem.ToScreen(Dialog!.GetInChildren<Button>()!.UiRect.WorldBounds.Center));
        StepSeconds(1);
    }

    /// <summary>The game's clock stands still until the reply is in, so that a slow machine cannot time out.</summary>
    private void Answer(string body, int status = 200)
    {
        // The check has to start first, since accepting a client blocks until the game connects.
        // Use this once per test: request and log keep their content, so a second call would take
        // the first exchange for its own.
        App.Network.CheckUpdated();
        using var client = server.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        // Stops 32 characters after "token=", where the body ends. Reading on would block, as the
        // game keeps the connection open while it waits for the reply.
        while (!request.Contains("token=") || request.Length < request.IndexOf("token=") + "token=".Length + 32)
            request += (char)reader.Read();
        // The length counts characters, which equals the bytes sent only for ASCII bodies.
        client.GetStream().Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"));
        while (!log.Exists(line => line.StartsWith("Response Time:")))
        {
            Thread.Sleep(1);
            Runtime.Step(0);
        }
        StepSeconds(1);
    }
}
