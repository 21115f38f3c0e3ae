/*
 * Checks that an agent moves its object in a straight line at the set speed, turns it to face its
 * way and stops at the goal. The test loads an empty scene, sets speed, start and destination, and
 * then advances time only through ticks of 0.1 seconds.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class NavAgentTests : IDisposable
{
    public NavAgentTests() => SceneManager.Reset();

    public void Dispose() => SceneManager.Reset();

    static Scene Load()
    {
        SceneManager.Register(0, "Walk", _ => { });
        var loading = SceneManager.LoadSceneAsync("Walk");
        SceneManager.Tick(0.02f);
        return loading.Result;
    }

    [Fact]
    public void An_agent_walks_to_its_destination_at_its_speed_facing_the_way_it_goes()
    {
        var walker = new GameObject("Walker", Load());
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 2;
        agent.Warp(Vector3.Zero);
        agent.Destination = new Vector3(3, 0, 0);
        Assert.Equal(3, agent.RemainingDistance, 4);

        // Ten ticks make one second, so at speed 2 the walker covers 2 of the 3 units and 1
        // remains.
        for (int i = 0; i < 10; i++) SceneManager.Tick(0.1f);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), walker.Transform.Position) < 1e-4f, $"at {walker.Transform.Position}");
        Assert.True(Vector3.Distance(walker.Transform.Forward, Vector3.UnitX) < 1e-3f, $"facing {walker.Transform.Forward}");
        Assert.Equal(1, agent.RemainingDistance, 4);

        // Another second would carry it 2 units further, but only 1 is left: it must stop at x = 3
        // and not overshoot.
        for (int i = 0; i < 10; i++) SceneManager.Tick(0.1f);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), walker.Transform.Position) < 1e-4f, $"at {walker.Transform.Position}");
        Assert.True(agent.RemainingDistance < 0.5f);
        Assert.False(agent.PathPending);
    }
}
