namespace Tamberlow.Dev.Bench;

/// <summary>
/// Passes the chain client's requests on and, while recording, keeps each request's body in order; off the caller's
/// thread, so that recording adds nothing to the game's main thread.
/// </summary>
public sealed class RpcRecorder() : DelegatingHandler(new HttpClientHandler())
{
    readonly List<string> bodies = [];
    bool recording;

    public void Start()
    {
        lock (bodies)
        {
            bodies.Clear();
            recording = true;
        }
    }

    public List<string> Stop()
    {
        lock (bodies)
        {
            recording = false;
            return [.. bodies];
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string method = "";
        if (request.Content != null)
        {
            string body = await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
            lock (bodies)
            {
                if (recording) bodies.Add(body);
            }
            if (OrderSteps.Heard) method = MethodOf(body);
        }
        if (method.Length > 0) OrderSteps.Mark(method + " asked");
        var answer = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (method.Length > 0) OrderSteps.Mark(method + " answered");
        return answer;
    }

    /// <summary>The method a request's body names, for the order's step table.</summary>
    static string MethodOf(string body)
    {
        const string key = "\"method\":\"";
        int start = body.IndexOf(key, StringComparison.Ordinal);
        if (start < 0) return "request";
        start += key.Length;
        int end = body.IndexOf('"', start);
        return end < 0 ? "request" : body[start..end];
    }
}
