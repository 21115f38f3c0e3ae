using System.Globalization;
using System.Text;

namespace Tamberlow.ContractData;

/// <summary>
/// Turns the workshop's recipe tables (content/CSV: architecture, clothing, crests, and the trinket list that names
/// their trinkets) into the Solidity library <c>Recipes</c>, so that the crafters charge what the workshop shows. Each
/// recipe is one record of 17 bytes in a table sorted by its key: the key (4 bytes), five trinket types (one byte each,
/// 0 for an empty slot), the gold and the inspiration in whole units (4 bytes each). The random finds are a list of
/// trinket types, each repeated by how common its quality makes it.
/// </summary>
public static class RecipesSource
{
    const int TrinketSlots = 5;

    public static string Write(string csvFolder)
    {
        var icons = new Dictionary<string, int>(StringComparer.Ordinal);
        var finds = new List<int>();
        foreach (var row in Rows(Path.Combine(csvFolder, "TrinketsCSV.csv"), 5))
        {
            int id = Number(row[0]);
            if (id is < 1 or > 255)
            {
                throw new BalanceException($"trinket {row[0]} is outside 1 to 255.");
            }

            icons[row[3]] = id;
            int weight = Number(row[4]) switch { 1 => 6, 2 => 4, 3 => 2, 4 => 1, _ => 0 };
            finds.AddRange(Enumerable.Repeat(id, weight));
        }

        var s = new StringBuilder();
        s.Append("// SPDX-License-Identifier: UNLICENSED\n");
        s.Append("// Generated from content/CSV by tools/Tamberlow.ContractData; do not edit.\n");
        s.Append("pragma solidity ^0.8.28;\n\n");
        s.Append("/// @notice The workshop's recipes, one 17-byte record a recipe sorted by key (see RecipeBook), and the random finds.\n");
        s.Append("library Recipes {\n");
        s.Append("    uint256 internal constant TRINKET_TYPES = ").Append(Text(icons.Count)).Append(";\n");
        s.Append("    uint256 internal constant BORDER_BLUEPRINT = ").Append(Text(Icon(icons, "Tr_BP_Border"))).Append(";\n");
        s.Append("    /// @dev The paint of colour c (1 Red to 13 Silver) is trinket PAINT_BEFORE + c.\n");
        int red = Icon(icons, "Tr_Paints_Red");
        s.Append("    uint256 internal constant PAINT_BEFORE = ").Append(Text(red - 1)).Append(";\n");
        var paints = icons.Where(p => p.Key.StartsWith("Tr_Paints_", StringComparison.Ordinal)).Select(p => p.Value).ToHashSet();
        int colours = 0;
        while (paints.Contains(red + colours))
        {
            colours++;
        }

        s.Append("    uint256 internal constant PAINT_COLOURS = ").Append(Text(colours)).Append(";\n");
        Table(s, "ARCHITECTURE", Rows(Path.Combine(csvFolder, "ArchitectureCSV.csv"), 16)
            .Select(r => (Key(Number(r[0]), Number(r[1]), Number(r[2])), r[4..9], r)), icons);
        // As the workshop loads them: Standard clothing only in Pink and Green.
        Table(s, "CLOTHING", Rows(Path.Combine(csvFolder, "ClothingCSV.csv"), 16)
            .Where(r => Number(r[1]) != 1 || Number(r[2]) is 4 or 7)
            .Select(r => (Key(Number(r[0]), Number(r[1]), Number(r[2])), r[4..9], r)), icons);
        Table(s, "CRESTS", Rows(Path.Combine(csvFolder, "CrestsCSV.csv"), 16)
            .Select(r => ((uint)(Number(r[0]) << 8 | Number(r[1])), r[4..7], r)), icons);
        Bytes(s, "FINDS", string.Concat(finds.Select(f => f.ToString("x2", CultureInfo.InvariantCulture))));
        s.Append("}\n");
        return s.ToString();
    }

    static void Table(StringBuilder s, string name, IEnumerable<(uint Key, string[] Trinkets, string[] Row)> recipes, Dictionary<string, int> icons)
    {
        var sorted = recipes.OrderBy(r => r.Key).ToList();
        for (int i = 1; i < sorted.Count; i++)
        {
            if (sorted[i].Key == sorted[i - 1].Key)
            {
                throw new BalanceException($"the {name.ToLowerInvariant()} recipe \"{sorted[i].Row[3]}\" stands twice.");
            }
        }

        var hex = new StringBuilder();
        foreach (var (key, trinkets, row) in sorted)
        {
            hex.Append(key.ToString("x8", CultureInfo.InvariantCulture));
            for (int slot = 0; slot < TrinketSlots; slot++)
            {
                string trinket = slot < trinkets.Length ? trinkets[slot] : "";
                hex.Append((trinket.Length == 0 ? 0 : Icon(icons, trinket)).ToString("x2", CultureInfo.InvariantCulture));
            }

            hex.Append(((uint)Number(row[14])).ToString("x8", CultureInfo.InvariantCulture));
            hex.Append(((uint)Number(row[13])).ToString("x8", CultureInfo.InvariantCulture));
        }

        Bytes(s, name, hex.ToString());
    }

    /// <summary>A bytes constant as the contracts' formatter lays out a long one: the literal on a line of its own.</summary>
    static void Bytes(StringBuilder s, string name, string hex) =>
        s.Append("    bytes internal constant ").Append(name).Append(" =\n        hex\"").Append(hex).Append("\";\n");

    /// <summary>A kind (16 bits), a culture and a colour (8 bits each) in one number.</summary>
    static uint Key(int kind, int culture, int colour) => (uint)kind << 16 | (uint)culture << 8 | (uint)colour;

    static int Icon(Dictionary<string, int> icons, string name) =>
        icons.TryGetValue(name, out int id) ? id : throw new BalanceException($"no trinket has the icon \"{name}\".");

    /// <summary>The lines after the header, split at commas; CR and LF both end a line and blank lines vanish.</summary>
    static IEnumerable<string[]> Rows(string path, int fields)
    {
        foreach (string line in File.ReadAllText(path).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            string[] row = line.Split(',');
            yield return row.Length >= fields ? row : throw new BalanceException($"{Path.GetFileName(path)}: \"{line}\" has fewer than {fields} fields.");
        }
    }

    static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new BalanceException($"\"{text}\" is not a whole number.");

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
