namespace Tamberlow.Engine.Tests;

/// <summary>Tests that touch the engine's process-wide state (scenes, the window, the render world) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
