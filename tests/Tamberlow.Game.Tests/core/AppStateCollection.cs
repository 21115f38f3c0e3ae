namespace Tamberlow.Game.Tests;

/// <summary>
/// Tests that touch class-wide state (facade, scenes, timers, tweens, jobs, the wallet, the realm's addresses, the window's
/// render settings) run one at a time in this collection. The collection itself runs beside the tests that touch none of
/// it (the rule scans, the record codecs, the models), each of which is a collection of its own.
/// </summary>
[CollectionDefinition(Name)]
public sealed class AppStateCollection
{
    public const string Name = "Application state";
}
