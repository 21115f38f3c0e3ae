namespace Tamberlow.Planet.Tests;

/// <summary>The shipped planet's tables, built once for all the tests that read them.</summary>
internal static class ShippedPlanet
{
    static readonly Lazy<PlanetTables> Built = new(() => PlanetTables.Build());

    internal static PlanetTables Tables => Built.Value;
}
