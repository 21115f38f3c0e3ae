using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The tutorial scene's start-up: the proxies and the planet tables (each once per run) and the light before the game.
/// The tutorial scene's views wait for <see cref="IsSetuped"/>, which the application object clears when the scene unloads.
/// </summary>
public sealed class StartUpTutorialSceneCommand : OrderSimpleCommand
{
    public static bool IsSetuped { get; internal set; }

    public override async Task AsyncExecute(INotification notification)
    {
        try
        {
            Log.Line(nameof(StartUpTutorialSceneCommand));
            PlayerPrefsManager.Init();
            SetupInitProxys.Execute();
            if (!await InitLoadTables.Execute()) throw new InvalidOperationException("The planet tables did not load.");
            RenderManager.Instance.SetEnvironmentLight(TBEnvironmentLightMode.BeforeGameTutorial);
            IsSetuped = true;
        }
        catch (Exception e)
        {
            StartUpFailure.Show(nameof(StartUpTutorialSceneCommand), e, () => TB_Facade.SendNtf(StartUpNames.StartUpTutorialScene));
        }
    }
}
