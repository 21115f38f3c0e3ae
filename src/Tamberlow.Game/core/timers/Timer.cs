namespace Tamberlow;

/// <summary>A frame-driven one-shot or repeating timer; keep it only to clear it later.</summary>
public sealed class Timer
{
    /// <summary>A repeating timer: the first tick comes after the delay plus one interval.</summary>
    /// <param name="repeatCount">1 = one-shot, 0 or less = without end, 2 or more = finish after that many intervals.</param>
    /// <param name="interval">Milliseconds.</param>
    public Timer(float delay, int repeatCount, float interval, bool isIngoreTimeScale, Action? callBackOnComplete, Action? callBackOnInterval)
    {
        this.delay = delay;
        this.repeatCount = repeatCount;
        this.interval = interval;
        this.isIngoreTimeScale = isIngoreTimeScale;
        this.callBackOnComplete = callBackOnComplete;
        this.callBackOnInterval = callBackOnInterval;
        id = TimerManager.AddTimer(this);
    }

    /// <summary>A one-shot timer that completes once more than <paramref name="delay"/> seconds have passed.</summary>
    public Timer(float delay, bool isIngoreTimeScale, Action? callBackOnComplete)
        : this(delay, 1, 0, isIngoreTimeScale, callBackOnComplete, null) { }

    public readonly int id;

    public int currentCount { get; private set; }

    public float delay;

    /// <summary>May be changed by a callback; it is read again after every tick.</summary>
    public int repeatCount;

    public bool running { get; private set; } = true;

    float fTimer;

    readonly float interval;

    readonly bool isIngoreTimeScale;

    readonly Action? callBackOnComplete;

    readonly Action? callBackOnInterval;

    /// <summary>Set when the timer finished or was cleared: it advances no more and its completion has had its one chance.</summary>
    internal bool IsDone { get; private set; }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (IsDone || !running) return;
        fTimer += isIngoreTimeScale ? unscaledDelta : scaledDelta;
        if (repeatCount == 1)
        {
            if (fTimer > delay) TimerManager.ClearTimer(id, true);
            return;
        }
        int wholeInterval = (int)interval;
        if (wholeInterval == 0) return;
        int elapsed = (int)((fTimer - delay) * 1000) / wholeInterval;
        if (elapsed < 1) return;
        currentCount += elapsed;
        fTimer -= interval * elapsed / 1000;
        callBackOnInterval?.Invoke();
        if (repeatCount >= 1 && currentCount >= repeatCount) TimerManager.ClearTimer(id, true);
    }

    /// <summary>Ends the timer; the completion runs at most once in its life, even if it throws.</summary>
    internal void Finish(bool runCompletion)
    {
        if (IsDone) return;
        IsDone = true;
        if (runCompletion) callBackOnComplete?.Invoke();
    }
}
