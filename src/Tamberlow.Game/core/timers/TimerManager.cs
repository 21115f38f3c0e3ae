using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Runs the game's timeouts and intervals from the frame loop. New timers join at the end of the frame and cleared
/// ones leave at the start of the next, so the running set never changes while it is walked.
/// </summary>
public sealed class TimerManager : Component
{
    public const float ONE_FRAME_DELAY = 0.01f;

    static TimerManager? instance;
    static readonly Dictionary<int, Timer> curTimers = [];
    static readonly Dictionary<int, Timer> waitAddTimers = [];
    static readonly List<Timer> waitDestroyTimers = [];
    static readonly List<Timer> walk = [];
    static int curId;

    double lastRealTime;

    public static Timer SetTimeout(float delay, Action callBackOnComplete) => new(delay, false, callBackOnComplete);

    public static Timer SetTimeout(double delay, Action callBackOnComplete) => new((float)delay, false, callBackOnComplete);

    public static Timer SetTimeout(float delay, bool isIgnoreTimeScale, Action callBackOnComplete) =>
        new(delay, isIgnoreTimeScale, callBackOnComplete);

    public static Timer SetWaitOneFrame(Action callBackOnComplete) => SetTimeout(ONE_FRAME_DELAY, callBackOnComplete);

    /// <summary>A tick every second on scaled time.</summary>
    public static Timer SetInterval(int repeatCount, Action? callBackOnComplete, Action? callBackOnInterval) =>
        new(0, repeatCount, 1000, false, callBackOnComplete, callBackOnInterval);

    /// <param name="interval">Milliseconds.</param>
    public static Timer SetInterval(float delay, int repeatCount, float interval, bool isIgnoreTimeScale, Action? callBackOnComplete, Action? callBackOnInterval) =>
        new(delay, repeatCount, interval, isIgnoreTimeScale, callBackOnComplete, callBackOnInterval);

    public static void ClearTimer(Timer? timer, bool runCompletion = false)
    {
        if (timer != null) ClearTimer(timer.id, runCompletion);
    }

    /// <summary>Cancels a timer, running its completion when asked unless it already had its turn. Unknown ids do nothing.</summary>
    public static void ClearTimer(int id, bool runCompletion = false)
    {
        if (curTimers.TryGetValue(id, out var running) && !running.IsDone)
        {
            waitDestroyTimers.Add(running);
            running.Finish(runCompletion);
        }
        if (waitAddTimers.Remove(id, out var pending)) pending.Finish(runCompletion);
    }

    /// <summary>Ends every running timer, running their completions when asked.</summary>
    public static void ClearAllTimer(bool runCompletion = false)
    {
        var all = curTimers.Values.ToArray();
        curTimers.Clear();
        foreach (var timer in all) timer.Finish(runCompletion);
    }

    /// <summary>Called by the timer constructors: hands out the next id and makes sure a manager exists to drive it.</summary>
    internal static int AddTimer(Timer timer)
    {
        if (instance == null) new GameObject(nameof(TimerManager), SceneManager.Persistent).AddComponent<TimerManager>();
        waitAddTimers[++curId] = timer;
        return curId;
    }

    protected override void Awake()
    {
        if (instance != null)
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad();
        lastRealTime = SceneManager.RealTime;
    }

    protected override void Update(float deltaTime)
    {
        float unscaled = (float)(SceneManager.RealTime - lastRealTime);
        lastRealTime = SceneManager.RealTime;
        foreach (var timer in waitDestroyTimers) curTimers.Remove(timer.id);
        waitDestroyTimers.Clear();

        walk.Clear();
        walk.AddRange(curTimers.Values);
        foreach (var timer in walk) timer.Advance(deltaTime, unscaled);
    }

    protected override void LateUpdate(float deltaTime)
    {
        foreach (var (id, timer) in waitAddTimers) curTimers[id] = timer;
        waitAddTimers.Clear();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        waitAddTimers.Clear();
        waitDestroyTimers.Clear();
        ClearAllTimer(false);
        instance = null;
    }
}
