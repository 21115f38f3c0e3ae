/*
 * Turns the command line into one planet database: it settles the seed, builds all tables in
 * memory, writes them, then prints a summary, exiting with 0 on success, 1 when writing fails and
 * 2 on bad arguments.
 */
using System.Globalization;
using Tamberlow.Planet;
using Tamberlow.Planet.Storage;
using Tamberlow.Planet.Terrain;

// Writes the planet database that the game ships: tamberlow-planetgen OUTPUT [--seed N]
if (args.Length is not (1 or 3) || (args.Length == 3 && args[1] != "--seed"))
{
    Console.Error.WriteLine("Usage: tamberlow-planetgen OUTPUT [--seed N]");
    return 2;
}

uint seed = TerrainGenerator.DefaultSeed;
// NumberStyles.None admits digits only, so "-1", " 7" and "1,000" are refused, as is 4294967296,
// which overflows uint. Without --seed the default stands.
if (args.Length == 3 && !uint.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out seed))
{
    Console.Error.WriteLine($"The seed must be a whole number from 0 to {uint.MaxValue}, not \"{args[2]}\".");
    return 2;
}

try
{
    var tables = PlanetTables.Build(seed);
    PlanetDatabase.Write(args[0], tables);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"Wrote {args[0]}: seed {seed}, {tables.LandTiles.Length} land tiles in {tables.LandGroups.Length} groups, {tables.GenesisCities.Length} genesis cities, terrain {TerrainExport.Fingerprint(tables.Terrain)}."));
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
{
    Console.Error.WriteLine($"Could not write the planet database {args[0]}: {e.Message}");
    return 1;
}
