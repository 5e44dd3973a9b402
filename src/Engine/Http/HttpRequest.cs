/*
 * Runs one POST on a background task from construction on; the caller polls IsDone, then reads
 * TimedOut and Error before relying on Body, which stays empty after either failure.
 */
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Vyr.Engine;

/// <summary>A request that runs in the background and is polled from a routine.</summary>
public sealed class HttpRequest
{
    private readonly Task work;

    internal HttpRequest(HttpClient client, string address, HttpContent content, TimeSpan timeout) =>
        work = Task.Run(() => Post(client, address, content, timeout));

    public bool IsDone => work.IsCompleted;

    public bool TimedOut { get; private set; }

    /// <summary>What went wrong with the connection, or the error status; null when nothing did.</summary>
    public string? Error { get; private set; }

    public string Body { get; private set; } = "";

    private async Task Post(HttpClient client, string address, HttpContent content, TimeSpan timeout)
    {
        // One deadline spans both the sending and the reading of the reply.
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var reply = await client.PostAsync(address, content, deadline.Token);
            // An error status throws before the assignment, so it ends up in Error and its page
            // never reaches Body.
            Body = await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            // The client's own timeout also surfaces as a cancellation, so it counts as timing out
            // too.
            TimedOut = true;
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or InvalidOperationException
                                            or UriFormatException or NotSupportedException)
        {
            Error = failure.Message;
        }
    }
}
