namespace Tamberlow.Game.Tests;

/// <summary>Tests that touch class-wide state (facade, scenes, timers, jobs, the wallet, the realm's addresses) run one at a time in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppStateCollection
{
    public const string Name = "Application state";
}
