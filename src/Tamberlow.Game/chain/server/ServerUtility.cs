using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The transport of the game server's functions: one JSON object POSTed, JSON back.</summary>
public static class ServerUtility
{
    public const string CHAIN_VERSION = "chainVersion";
    public const string APP_VERSION = "appVersion";
    public const string EMPIRE_ID = "empireId";
    public const string WALLET = "wallet";
    public const string MNEMO = "mnemo";

    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(30) };

    static readonly JsonSerializerOptions replyOptions = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Whether this build is a beta build (a setting).</summary>
    public static bool IsBetaVersion { get; private set; }

    public static string ChainVersion => IsBetaVersion ? "beta" : "offical";

    public static string AppVersion => IsBetaVersion ? "beta" : "launch";

    /// <summary>Extra headers for one request (the mail functions sign theirs).</summary>
    public delegate void HeaderWriter(HttpRequestHeaders headers, string path, string body);

    /// <summary>Posts the body and reads the reply into a T; nothing on a transport failure or an HTTP error status.</summary>
    public static async Task<T?> Post<T>(string url, string body, HeaderWriter? headers = null) where T : class
    {
        var (built, refusal) = await Build(url, body, "application/json;charset=utf-8", headers);
        using var request = built;
        if (request == null)
        {
            Log.Line(refusal!);
            return null;
        }
        string text;
        try
        {
            using var response = await client.SendAsync(request);
            if ((int)response.StatusCode >= 400)
            {
                Log.Line($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
                return null;
            }
            text = await response.Content.ReadAsStringAsync();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            Log.Line(e.Message);
            return null;
        }
        if (string.IsNullOrWhiteSpace(text)) return null;
        return JsonSerializer.Deserialize<T>(text, replyOptions);
    }

    /// <summary>Posts the body and answers (failed, text): the transport's error text, or the reply unparsed.</summary>
    public static async Task<(bool Failed, string Text)> Post(string url, string body, HeaderWriter? headers = null)
    {
        var (built, refusal) = await Build(url, body, "application/json", headers);
        using var request = built;
        if (request == null)
        {
            Log.Line(refusal!);
            return (true, refusal!);
        }
        try
        {
            using var response = await client.SendAsync(request);
            if ((int)response.StatusCode >= 400)
            {
                string error = $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";
                Log.Line(error);
                return (true, error);
            }
            return (false, await response.Content.ReadAsStringAsync());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            Log.Line(e.Message);
            return (true, e.Message);
        }
    }

    /// <summary>Plain http is allowed only to this machine; anything else must be https.</summary>
    public static bool IsAllowedAddress(string url, out Uri? uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
    }

    /// <summary>The request, or why it cannot be sent. Its headers are written off the caller's thread: signing one
    /// takes several milliseconds of elliptic-curve work, which the main thread's frame would wait for.</summary>
    static async Task<(HttpRequestMessage? Request, string? Refusal)> Build(string url, string body, string contentType, HeaderWriter? headers)
    {
        if (!IsAllowedAddress(url, out var uri))
            return (null, "The server address is not usable: plain http is allowed only to this machine.");
        var request = new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        if (headers != null)
        {
            try
            {
                await Task.Run(() => headers(request.Headers, uri!.AbsolutePath, body)).ConfigureAwait(false);
            }
            catch
            {
                request.Dispose();
                throw;
            }
        }
        return (request, null);
    }
}
