using System.Globalization;
using System.Text.Json;
using Tamberlow.ContractData;

// Writes the contracts' generated sources, or with --game the game's balance class:
//   tamberlow-contractdata BALANCE_JSON OUTPUT_DIR
//   tamberlow-contractdata --game BALANCE_JSON OUTPUT_FILE
bool game = args.Length == 3 && args[0] == "--game";
if (args.Length != 2 && !game)
{
    Console.Error.WriteLine("Usage: tamberlow-contractdata BALANCE_JSON OUTPUT_DIR | --game BALANCE_JSON OUTPUT_FILE");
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

    Directory.CreateDirectory(args[1]);
    string terrain = TerrainSource.Write();
    string constants = BalanceSource.Write(balance.RootElement);
    WriteIfChanged(Path.Combine(args[1], "TamberTerrain.sol"), terrain);
    WriteIfChanged(Path.Combine(args[1], "Balance.sol"), constants);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Wrote the terrain and the balance constants to {args[1]}."));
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
