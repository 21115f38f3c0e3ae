using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests.World;

/// <summary>A loaded, empty scene so components wake and register as they would in the game; reset afterwards.</summary>
sealed class SceneFixture : IDisposable
{
    public SceneFixture()
    {
        SceneManager.Reset();
        SceneManager.Register(0, "World test", _ => { });
        var loading = SceneManager.LoadSceneAsync("World test");
        for (int i = 0; i < 100 && !loading.IsCompleted; i++) SceneManager.Tick(1 / 60f);
        Assert.True(loading.IsCompleted, "the test scene did not load");
        Scene = loading.Result;
    }

    public Scene Scene { get; }

    public void Dispose() => SceneManager.Reset();
}
