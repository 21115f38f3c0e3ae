using System.Globalization;
using System.Text;

namespace Tamberlow.ContractData;

/// <summary>
/// Turns the shop table and the trinket table into the Solidity library <c>ShopSeed</c>, from which the shop and the
/// rarity table start: every trinket type with its quality as its rarity; the trinkets that the shop table puts on sale
/// with their prices; the price of each chest in order; and every cosmetic with the fields its purchase sends, in the
/// purchase's order. Prices are whole gold in the table and millionths
/// in the library.
/// </summary>
public static class ShopSeedSource
{
    const long Scale = 1_000_000;
    const int Trinkets = 3, Cosmetics = 4;

    public static string Write(string csv, string trinketsCsv)
    {
        var rarities = new List<(long id, long rarity)>();
        foreach (var (row, line) in Lines(trinketsCsv))
        {
            var f = row.Split(',');
            if (f.Length < 5 || !long.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out long id)
                || !long.TryParse(f[4], NumberStyles.None, CultureInfo.InvariantCulture, out long quality) || quality > 5)
                throw new BalanceException($"Trinket table line {line} has no id and quality from 0 to 5.");
            rarities.Add((id, quality));
        }
        var trinkets = new List<(long id, long price)>();
        var chests = new List<long>();
        var cosmetics = new List<(long kind, long[] fields, long price)>();
        foreach (var (row, line) in Lines(csv))
        {
            var f = row.Split(',');
            if (f.Length < 12) throw new BalanceException($"Shop table line {line} has {f.Length} fields, not 12.");
            long Number(int i) => long.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
                ? v : throw new BalanceException($"Shop table line {line}: field {i} is no whole number.");
            long Price() => decimal.TryParse(f[6], NumberStyles.Number, CultureInfo.InvariantCulture, out var p) && p >= 0
                ? (long)(p * Scale) : throw new BalanceException($"Shop table line {line}: the price is no amount of gold.");
            long page = Number(0);
            if (page == Trinkets && Number(2) == 0) chests.Add(Price());
            else if (page == Trinkets && f[8] == "1") trinkets.Add((Number(2), Price()));
            else if (page == Cosmetics) cosmetics.Add((Number(2), PurchaseFields(Number(2), f[11], line), Price()));
        }

        var s = new StringBuilder();
        void Add(string text) => s.Append(text).Append('\n');
        Add("// SPDX-License-Identifier: UNLICENSED");
        Add("// Generated from content/CSV/ShopCSV.csv by tools/Tamberlow.ContractData; do not edit.");
        Add("pragma solidity ^0.8.28;");
        Add("");
        Add("/// @notice What the shop and the rarity table start with, from the shop table; prices in millionths of gold.");
        Add("library ShopSeed {");
        Add("    /// @notice Every trinket type with its rarity (its quality in the trinket table).");
        Add("    function rarities() internal pure returns (uint256[] memory ids, uint256[] memory rarities) {");
        Add($"        ids = new uint256[]({rarities.Count});");
        Add($"        rarities = new uint256[]({rarities.Count});");
        for (int i = 0; i < rarities.Count; i++) Add($"        (ids[{i}], rarities[{i}]) = ({Text(rarities[i].id)}, {Text(rarities[i].rarity)});");
        Add("    }");
        Add("");
        Add("    /// @notice The trinkets on sale and their prices.");
        Add("    function trinkets() internal pure returns (uint256[] memory ids, uint256[] memory prices) {");
        Add($"        ids = new uint256[]({trinkets.Count});");
        Add($"        prices = new uint256[]({trinkets.Count});");
        for (int i = 0; i < trinkets.Count; i++) Add($"        (ids[{i}], prices[{i}]) = ({Text(trinkets[i].id)}, {Text(trinkets[i].price)});");
        Add("    }");
        Add("");
        Add("    /// @notice The price of each chest tier, tier 0 first.");
        Add("    function chests() internal pure returns (uint256[] memory prices) {");
        Add($"        prices = new uint256[]({chests.Count});");
        for (int i = 0; i < chests.Count; i++) Add($"        prices[{i}] = {Text(chests[i])};");
        Add("    }");
        Add("");
        Add("    /// @notice Every cosmetic on sale: its page kind (0 border, 1 crest, 2 clothing, 3 architecture), the four fields");
        Add("    /// that its purchase sends, and its price.");
        Add("    function cosmetics()");
        Add("        internal");
        Add("        pure");
        Add("        returns (uint256[] memory kinds, uint16[4][] memory fields, uint256[] memory prices)");
        Add("    {");
        Add($"        kinds = new uint256[]({cosmetics.Count});");
        Add($"        fields = new uint16[4][]({cosmetics.Count});");
        Add($"        prices = new uint256[]({cosmetics.Count});");
        for (int i = 0; i < cosmetics.Count; i++)
        {
            var c = cosmetics[i];
            Add($"        (kinds[{i}], prices[{i}]) = ({Text(c.kind)}, {Text(c.price)});");
            Add($"        fields[{i}] = [uint16({Text(c.fields[0])}), {Text(c.fields[1])}, {Text(c.fields[2])}, {Text(c.fields[3])}];");
        }
        Add("    }");
        Add("}");
        return s.ToString();
    }

    /// <summary>
    /// The fields of a cosmetic's purchase from its row's parameters: a border sends inner, outer and border type 1; a
    /// crest figure, shape colour, shape and figure colour; clothing and architecture culture, colour and the unit or building.
    /// </summary>
    public static long[] PurchaseFields(long kind, string parameters, int line)
    {
        var p = parameters.Split('|').Select(v => long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1).ToArray();
        int needed = kind == 1 ? 4 : kind is 0 or 2 or 3 ? kind == 0 ? 2 : 3 : throw new BalanceException($"Shop table line {line}: no cosmetic kind {kind}.");
        if (p.Length < needed || p.Take(needed).Any(v => v < 0 || v > ushort.MaxValue))
            throw new BalanceException($"Shop table line {line}: the cosmetic needs {needed} whole parameters.");
        return kind switch
        {
            0 => [p[1], p[0], 1, 0],
            1 => [p[3], p[0], p[2], p[1]],
            _ => [p[0], p[2], p[1], 0],
        };
    }

    static IEnumerable<(string Row, int Line)> Lines(string csv) =>
        csv.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Skip(1).Select((r, i) => (r, i + 2));

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
