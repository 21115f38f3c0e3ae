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
    // The shop, milestone and recipe tables lie beside the balance table, in its CSV folder.
    string csv = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args[0]))!, "CSV");
    WriteIfChanged(Path.Combine(args[2], "Recipes.sol"), RecipesSource.Write(csv));
    WriteIfChanged(Path.Combine(args[2], "ShopSeed.sol"), ShopSeedSource.Write(File.ReadAllText(Path.Combine(csv, "ShopCSV.csv")), File.ReadAllText(Path.Combine(csv, "TrinketsCSV.csv"))));
    WriteIfChanged(Path.Combine(args[2], "MilestoneTable.sol"),
        MilestoneSource.Write(balance.RootElement, MilestoneSource.Keys(File.ReadAllText(Path.Combine(csv, "MilestoneCSV.csv")))));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Wrote the terrain, the balance constants, the effect reads, the recipes, the shop seed and the milestones to {args[2]}."));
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
