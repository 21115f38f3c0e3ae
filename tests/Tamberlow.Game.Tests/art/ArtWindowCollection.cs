namespace Tamberlow.Game.Tests.Art;

/// <summary>Tests that open the window share the engine's process-wide scene and render state, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArtWindowCollection
{
    public const string Name = "Art window";
}
