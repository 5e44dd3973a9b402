/*
 * Posts a signed form to the update address and turns the JSON reply into a blocking dialog or
 * nothing. CheckUpdated starts IE_CheckUpdated on CoHelper, which sends the request, polls it once
 * per step and passes a finished body to Receive. Receive parses it and leaves the decision to
 * ActOn, whose FormatException it catches along with parse errors. Callers get no result back.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vyr;

/// <summary>Asks the publisher's server whether a newer version must be installed. Every failure is only logged.</summary>
public sealed class NetworkClient
{
    /// <summary>Seconds of real time.</summary>
    public const int TIME_OUT = 5;

    private const string GameId = "10001";
    private const int SuccessCode = 100;

    /// <summary>
    /// Gives 32 lowercase hex digits. ASCII encoding turns any character outside its range into a
    /// question mark before hashing.
    /// </summary>
    public static string MD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.ASCII.GetBytes(text)));

    public void CheckUpdated()
    {
        if (BuildSettings.Current.ChecksForUpdates && Http.IsReachable)
            CoHelper.StartCo(IE_CheckUpdated());
    }

    public Steps IE_CheckUpdated()
    {
        var start = Time.UnscaledNow;
        var request = Send();
        // Ends on the routine's own clock too, so a request that never reports completion cannot
        // keep it waiting.
        while (!request.IsDone && Time.UnscaledNow - start <= TIME_OUT)
            yield return null;

        Log.Info($"Response Time:  {Time.UnscaledNow - start}");
        // Unfinished requests are sorted out first, so Error and Body are read only once the
        // request is done.
        if (!request.IsDone || request.TimedOut)
            Log.Info("Connect to server timeout.");
        else if (request.Error is { } error)
            Log.Info($"Unable to connect to server: {error}");
        else
            Receive(request.Body);
    }

    private static HttpRequest Send()
    {
        // Whole seconds since 1970 in UTC, with the fraction cut off: 12.9 becomes 12. The same
        // text goes into the token and the form, so the two agree.
        var ts = $"{(long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds}";
        var token = MD5($"#{GameId}&{BuildSettings.Current.updateSigningKey}*{ts}|");
        Log.Info($"time:{ts}");
        Log.Info($"gameid:{GameId}");
        return Http.PostForm(
            GameConsts.CHECK_UPDATE_URL,
            [new("ac", "readgameversion"), new("ts", ts), new("gameid", GameId), new("token", token)],
            TIME_OUT);
    }

    private static void Receive(string body)
    {
        Log.Info($"Received: {body}");
        try
        {
            ActOn(JsonSerializer.Deserialize<UpdateResponse>(body));
        }
        catch (Exception failure) when (failure is JsonException or FormatException)
        {
            Log.Error($"Unable to process data from update serve: {failure.Message}, stacktrace: {failure.StackTrace}");
        }
    }

    private static void ActOn(UpdateResponse? response)
    {
        // Needed even when the code reports failure, because the message to show is inside the
        // result. A body of JSON null also ends here.
        if (response?.result is not { } result)
            throw new FormatException("The reply has no result.");
        if (response.code != SuccessCode)
        {
            UIHelper.ShowBlockingDialog(result.msg ?? "", UIHelper.HideBlockingDialog);
        }
        else if (response.ClientVersion.IsNewerThan(App.Version) && result.force_update == 1)
        {
            // Reached only with code 100, a newer version and force_update 1; a newer version with
            // force_update 0 passes without a dialog.
            var text = Localization.Get("common.update.found.you.have.to.update");
            UIHelper.ShowBlockingDialog(text, () => Http.OpenAddress(result.download_url));
        }
    }

    /// <summary>
    /// Parameter names are the JSON keys and match case-sensitively, so renaming one breaks
    /// parsing. A missing code reads as 0 and so counts as failure.
    /// </summary>
    private sealed record UpdateResponse(int code, UpdateResponseResult? result)
    {
        /// <summary>The newest version that the server knows, read once from its text.</summary>
        [JsonIgnore]
        public Version ClientVersion => field ??= new Version(result?.last_client_version ?? "");
    }

    private sealed record UpdateResponseResult(string? msg, string? download_url, int force_update, string? last_client_version);
}
