using System.Net.Http;
using System.Net.NetworkInformation;

namespace Vyr.Engine;

/// <summary>The little that the game asks of the network: a form POST, reachability, and opening a web page.</summary>
public static class Http
{
    private const int MaxReplyBytes = 1 << 20;

    private static readonly Lazy<HttpClient> client = new(() => new HttpClient { MaxResponseContentBufferSize = MaxReplyBytes });

    /// <summary>Answers <see cref="IsReachable"/>; tests put their own here.</summary>
    public static Func<bool> ReachabilityProbe { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Shows a web page to the player. Without a window there is none, and nothing opens.</summary>
    public static Action<Uri>? Browser { get; set; }

    public static bool IsReachable => ReachabilityProbe();

    public static HttpRequest PostForm(string address, IEnumerable<KeyValuePair<string, string>> fields, int timeoutSeconds) =>
        new(client.Value, address, new FormUrlEncodedContent(fields), TimeSpan.FromSeconds(timeoutSeconds));

    /// <summary>Opens an absolute https address. Anything else could name a file or a program, and is refused.</summary>
    public static void OpenAddress(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps)
            Browser?.Invoke(page);
        else
            Log.Error($"Refused to open '{address}': not an https address.");
    }

    internal static void Reset()
    {
        ReachabilityProbe = NetworkInterface.GetIsNetworkAvailable;
        Browser = null;
    }
}
