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
        if (request.Content != null)
        {
            string body = await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
            lock (bodies)
            {
                if (recording) bodies.Add(body);
            }
        }
        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
