using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// One kind of chain estimate of a form (travel time or food): each new request cancels the running one, whose result
/// is dropped, so only the last selection's answer reaches the form.
/// </summary>
public sealed class ChainEstimate<T>(string cancelLine)
{
    CancellationTokenSource source = new();

    public Task? Running { get; private set; }

    public void Start(Func<Task<T>> read, Action<T> apply, Action? before = null)
    {
        source.Cancel();
        var mine = new CancellationTokenSource();
        mine.Token.Register(() => Log.Line(cancelLine));
        source = mine;
        Running = Run(mine.Token, read, apply, before);
    }

    static async Task Run(CancellationToken token, Func<Task<T>> read, Action<T> apply, Action? before)
    {
        before?.Invoke();
        if (token.IsCancellationRequested) return;
        var value = await read();
        if (!token.IsCancellationRequested) apply(value);
    }
}
