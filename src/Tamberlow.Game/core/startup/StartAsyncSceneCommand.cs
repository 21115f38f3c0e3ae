using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Replaces the current scenes by the scene of a build index. The loading routine runs on the application object, so
/// it outlives the command and the scene it unloads; a failed load offers try-again and quit.
/// </summary>
public sealed class StartAsyncSceneCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        Log.Line(nameof(StartAsyncSceneCommand));
        var buildIndex = notification.Body is int index
            ? index
            : throw new ArgumentException($"{StartUpNames.StartAsyncScene} carries a build index, not {notification.Body ?? "nothing"}.");
        App.Instance.StartCoroutine(LoadSceneYield(buildIndex));
    }

    static IEnumerator<object?> LoadSceneYield(int buildIndex)
    {
        Log.Line("LoadSceneYield");
        var load = SceneManager.LoadSceneAsync(buildIndex, LoadSceneMode.Single);
        while (!load.IsCompleted)
        {
            yield return new WaitForEndOfFrame();
            // A scene builds within one frame, so until the load is done nothing of it is loaded.
            TB_Facade.SendNtf(StartUpNames.LoadingProgress, 0f);
        }
        if (load.Exception is { } error)
        {
            StartUpFailure.Show("Loading scene " + buildIndex, error.InnerException ?? error,
                () => TB_Facade.SendNtf(StartUpNames.StartAsyncScene, buildIndex));
            yield break;
        }
        Log.Line("LoadSceneYield Finish");
        TB_Facade.SendNtf(StartUpNames.FinishAsyncScene);
    }
}
