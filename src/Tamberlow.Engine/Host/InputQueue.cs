using System.Collections.Concurrent;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Host;

/// <summary>The one path input takes into a frame: the window's events and scripted events wait here in arrival order.</summary>
public sealed class InputQueue
{
    readonly ConcurrentQueue<InputEvent> queue = new();

    /// <summary>Safe from any thread; the event is handled in the next frame, exactly as a real one would be.</summary>
    public void Enqueue(InputEvent e) => queue.Enqueue(e);

    public int Count => queue.Count;

    internal bool TryDequeue(out InputEvent e) => queue.TryDequeue(out e!);
}
