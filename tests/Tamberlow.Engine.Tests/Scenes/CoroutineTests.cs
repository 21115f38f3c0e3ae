/*
 * Checks that coroutines stop with their owner and that their waits follow the right clock. Both
 * tests reset the static scene manager, drive it by hand with Tick and reset it again, so nothing
 * advances between ticks. One routine belongs to a component that destroys its own object, while
 * the other two are started without an owner.
 */
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public class CoroutineTests
{
    sealed class SelfDestroying : Component
    {
        public int Steps;

        protected internal override void Start() => StartCoroutine(Run());

        /// <summary>
        /// The step after the last yield must not be reached, as the owner is destroyed before it.
        /// Steps therefore ends at 2.
        /// </summary>
        IEnumerator<object?> Run()
        {
            Steps++;
            yield return null;
            Steps++;
            GameObject.Destroy();
            yield return null;
            Steps++;
        }
    }

    [Fact]
    public async Task ARoutineThatDestroysItsOwnerEndsQuietly()
    {
        SceneManager.Reset();
        SceneManager.Register(0, "Test", scene => new GameObject("host", scene).AddComponent<SelfDestroying>());
        var loading = SceneManager.LoadSceneAsync("Test");
        SceneManager.Tick(0.016f);
        var scene = await loading;
        var component = scene.RootObjects[0].GetComponent<SelfDestroying>()!;
        // More ticks than the routine has steps, so a third step would show if the routine lived
        // on.
        for (int i = 0; i < 4; i++) SceneManager.Tick(0.016f);
        Assert.Equal(2, component.Steps);
        Assert.Empty(scene.RootObjects);
        SceneManager.Reset();
    }

    [Fact]
    public void WaitsCountScaledAndUnscaledTimeApart()
    {
        SceneManager.Reset();
        // One bit for each routine: 1 for the scaled wait and 2 for the real one, so the value
        // tells which have finished.
        int done = 0;
        IEnumerator<object?> Scaled() { yield return new WaitForSeconds(1); done |= 1; }
        IEnumerator<object?> Real() { yield return new WaitForSecondsRealtime(1); done |= 2; }
        Coroutines.Start(Scaled());
        Coroutines.Start(Real());
        SceneManager.TimeScale = 0;
        // Eleven ticks make 1.1 seconds, a margin over the wait of 1 second that rounding cannot
        // eat up. Scaled time stands still meanwhile.
        for (int i = 0; i < 11; i++) SceneManager.Tick(0.1f);
        Assert.Equal(2, done);
        SceneManager.TimeScale = 1;
        for (int i = 0; i < 11; i++) SceneManager.Tick(0.1f);
        Assert.Equal(3, done);
        SceneManager.Reset();
    }
}
