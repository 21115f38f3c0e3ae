using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Watches work that nobody awaits, so that its failure reaches the log instead of vanishing.</summary>
public static class Background
{
    /// <summary>Logs the task's failure under the given name; a cancelled task is an ordinary end and is not logged.</summary>
    public static void Watch(Task task, string name)
    {
        if (task.IsCompletedSuccessfully || task.IsCanceled) return;
        task.ContinueWith(
            t => Log.Fault($"{name} failed", t.Exception!.InnerExceptions.Count == 1 ? t.Exception.InnerException! : t.Exception),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
