using System.Globalization;
using System.Text.Json;
using Tamberlow.ContractData;

// Writes the contracts' generated sources, or with --game the game's balance class:
//   tamberlow-contractdata BALANCE_JSON EFFECT_READS_JSON OUTPUT_DIR
//   tamberlow-contractdata --game BALANCE_JSON OUTPUT_FILE
bool game = args.Length == 3 && args[0] == "--game";
if (args.Length != 3)
{
    Console.Error.WriteLine("Usage: tamberlow-contractdata BALANCE_JSON EFFECT_READS_JSON OUTPUT_DIR | --game BALANCE_JSON OUTPUT_FILE");
    return 2;
}

try
{
    using var balance = JsonDocument.Parse(File.ReadAllText(args[game ? 1 : 0]));
    if (game)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[2]))!);
        WriteIfChanged(args[2], GameBalanceSource.Write(balance.RootElement));
        return 0;
    }

    using var reads = JsonDocument.Parse(File.ReadAllText(args[1]));
    Directory.CreateDirectory(args[2]);
    WriteIfChanged(Path.Combine(args[2], "TamberTerrain.sol"), TerrainSource.Write());
    WriteIfChanged(Path.Combine(args[2], "Balance.sol"), BalanceSource.Write(balance.RootElement));
    WriteIfChanged(Path.Combine(args[2], "EffectReads.sol"), EffectReadsSource.Write(reads.RootElement));
    WriteIfChanged(Path.Combine(args[2], "Recipes.sol"), RecipesSource.Write(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args[0]))!, "CSV")));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Wrote the terrain, the balance constants, the effect reads and the recipes to {args[2]}."));
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or BalanceException)
{
    Console.Error.WriteLine($"Could not write the contract data: {e.Message}");
    return 1;
}

// Leaves an unchanged file alone, so that the contract build sees no change.
static void WriteIfChanged(string path, string text)
{
    if (!File.Exists(path) || File.ReadAllText(path) != text)
    {
        File.WriteAllText(path, text);
    }
}
