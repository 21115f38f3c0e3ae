using System.Globalization;
using System.Text;
using System.Text.Json;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.ContractData;

/// <summary>
/// Turns the balance table into the Solidity library <c>Balance</c>: every number that the rules use, amounts in
/// millionths, with the planet's harvest table scaled by the table's harvest speed.
/// </summary>
public static class BalanceSource
{
    const long Scale = 1_000_000;
    static readonly string[] Places = ["both", "capital", "town"];

    public static string Write(JsonElement root)
    {
        var s = new Lines();
        s.Add("// SPDX-License-Identifier: UNLICENSED");
        s.Add("// Generated from content/balance.json by tools/Tamberlow.ContractData; do not edit.");
        s.Add("pragma solidity ^0.8.28;");
        s.Add("");
        s.Add("/// @notice The realm's numbers, from the balance table: amounts in millionths, times in seconds.");
        s.Add("library Balance {");

        var empire = root.GetProperty("empire");
        Constant(s, "CAPITALS_PER_WORLD", Int(empire, "capitalsPerWorld"));
        Constant(s, "HIGHEST_WORLD_ID", Int(empire, "highestWorldId"));
        Constant(s, "TOWNS_PER_EMPIRE", Int(empire, "townsPerEmpire"));
        Constant(s, "RENAME_GOLD", Int(empire, "renameGold") * Scale);
        Constant(s, "MIGRATION_GOLD", Int(empire, "migrationGold") * Scale);
        Constant(s, "CAPITAL_SPREAD_STEPS", Int(empire, "capitalSpreadSteps"));

        var harvest = root.GetProperty("harvest");
        long speed = Int(harvest, "speed");
        long settlementSpeed = Int(harvest, "settlementTileSpeed");
        Constant(s, "HARVEST_MAX_HOURS", Int(harvest, "maxHours"));
        Constant(s, "FIRST_HARVEST_SECONDS", Int(harvest, "firstHarvestSeconds"));
        Constant(s, "IRRIGATION_FOOD_PER_HOUR", Int(harvest, "irrigationFoodPerHour") * Scale);
        Constant(s, "YIELD_PERIOD_SECONDS", TerrainYields.PeriodSeconds);

        var workshop = root.GetProperty("workshop");
        foreach (string level in (string[])["borderLevel", "crestLevel", "clothingLevel", "architectureLevel", "smeltSeconds",
                     "metalworksCostMultiplier", "metalworksSpeedPermille", "advancedMetalworksSpeedPermille"])
        {
            Constant(s, "WORKSHOP_" + Snake(level), Int(workshop, level));
        }

        foreach (string amount in (string[])["smeltWood", "smeltStone", "smeltMetal"])
        {
            Constant(s, "WORKSHOP_" + Snake(amount), Int(workshop, amount) * Scale);
        }

        var upgrades = root.GetProperty("upgrades");
        Constant(s, "UPGRADE_QUEUE_LIMIT", Int(upgrades, "queueLimit"));
        Constant(s, "MAX_LEVEL", Int(upgrades, "maxLevel"));
        Constant(s, "COST_GROWTH_PERMILLE", Int(upgrades, "costGrowthPermille"));
        Constant(s, "TIME_GROWTH_PERMILLE", Int(upgrades, "timeGrowthPermille"));
        Constant(s, "MAX_UPGRADE_SECONDS", Int(upgrades, "maxSeconds"));

        foreach (var effect in root.GetProperty("effects").EnumerateObject())
        {
            long value = effect.Value.GetInt64();
            Constant(s, Snake(effect.Name), value);
        }

        var policies = root.GetProperty("policies");
        Constant(s, "RESCIND_SECONDS", Int(policies, "rescindSeconds"));
        Constant(s, "FIRST_POINT_GOLD", Int(policies, "firstPointGold") * Scale);
        Constant(s, "POINT_GROWTH_PERMILLE", Int(policies, "pointGrowthPermille"));
        var names = policies.GetProperty("names").EnumerateArray().Select(n => n.GetString() ?? "").ToArray();
        Constant(s, "POLICY_COUNT", names.Length);
        var buildings = BuildingRow.Read(root);
        Constant(s, "BUILDING_COUNT", buildings.Length);
        s.Add("    /// @notice A town's plot without a modular building: the code after the last building.");
        Constant(s, "EMPTY_SLOT", buildings.Length);
        Ids(s, "BUILDING_", [.. buildings.Select(b => b.Name)]);
        Ids(s, "POLICY_", names);
        s.Add("");

        Amounts(s, "startingStock", Units(empire.GetProperty("startingStock")));
        Amounts(s, "baseCapacity", Units(empire.GetProperty("baseCapacity")));
        YieldTable(s, speed, settlementSpeed);
        Buildings(s, root.GetProperty("buildings"));
        Modular(s, buildings);
        Locks(s, root.GetProperty("locks"));
        PolicyNames(s, names);
        Offers(s, policies.GetProperty("offered"), names.Length);
        War(s, root.GetProperty("war"), root.GetProperty("units"));
        s.Add("}");
        return s.ToString();
    }

    static void YieldTable(Lines s, long speed, long settlementSpeed)
    {
        s.Add("    /// @notice What a tile of a harvest type yields an hour, in millionths: the planet's table times " + Text(speed) + ",");
        s.Add("    /// the settlement's own tile (Capital, Town) times " + Text(settlementSpeed) + ".");
        s.Add("    function hourlyYield(uint256 harvestType) internal pure returns (uint256[6] memory) {");
        foreach (var row in TerrainYields.Rows)
        {
            long factor = row.Type is HarvestType.Capital or HarvestType.Town ? settlementSpeed : speed;
            long[] amounts = [.. row.InChainOrder().Select(a => a * factor * Scale)];
            s.Add($"        if (harvestType == {Text((int)row.Type)}) return {Array(amounts)};");
        }

        s.Add("        return [uint256(0), 0, 0, 0, 0, 0];");
        s.Add("    }");
        s.Add("");
    }

    static void Buildings(Lines s, JsonElement buildings)
    {
        var rows = buildings.EnumerateArray().ToArray();
        for (int i = 0; i < rows.Length; i++)
        {
            if (Int(rows[i], "id") != i)
            {
                throw new BalanceException($"building {i} stands out of order.");
            }
        }

        s.Add("    /// @notice The cost of leaving level 0 of a building, in millionths.");
        s.Add("    function baseCost(uint256 buildingId) internal pure returns (uint256[6] memory) {");
        foreach (var row in rows)
        {
            s.Add($"        if (buildingId == {Text(Int(row, "id"))}) return {Array(Units(row.GetProperty("cost")))};");
        }

        s.Add("        return [uint256(0), 0, 0, 0, 0, 0];");
        s.Add("    }");
        s.Add("");
        s.Add("    /// @notice The seconds of leaving level 0 of a building.");
        s.Add("    function baseSeconds(uint256 buildingId) internal pure returns (uint256) {");
        Returns(s, "buildingId", [.. rows.Select(r => Int(r, "seconds"))]);
        s.Add("    }");
        s.Add("");
        s.Add("    /// @notice Where a building stands: 0 in every settlement, 1 in the capital only, 2 in towns only.");
        s.Add("    function place(uint256 buildingId) internal pure returns (uint256) {");
        Returns(s, "buildingId", [.. rows.Select(r => (long)System.Array.IndexOf(Places, r.GetProperty("where").GetString()))]);
        s.Add("    }");
        s.Add("");
        s.Add("    function buildingName(uint256 buildingId) internal pure returns (string memory) {");
        foreach (var row in rows)
        {
            s.Add($"        if (buildingId == {Text(Int(row, "id"))}) return \"{row.GetProperty("name").GetString()}\";");
        }

        s.Add("        return \"\";");
        s.Add("    }");
        s.Add("");
    }

    /// <summary>
    /// The modular buildings: which codes they are (one bit a code), the policy that unlocks each, the terrain it works
    /// and the resource it raises. A code that is no modular building is refused.
    /// </summary>
    static void Modular(Lines s, BuildingRow[] buildings)
    {
        var modular = buildings.Where(b => b.Modular).ToArray();
        if (buildings.Length > 256)
        {
            throw new BalanceException("the modular mark holds 256 building codes.");
        }

        var mask = modular.Aggregate(System.Numerics.BigInteger.Zero, (m, b) => m | (System.Numerics.BigInteger.One << b.Id));
        s.Add("    /// @notice Where a modular building works no terrain of its own.");
        Constant(s, "NO_TERRAIN", NoTerrain);
        s.Add("");
        s.Add("    /// @notice Whether a building code is a modular building: " + string.Join(", ", modular.Select(b => b.Name)) + ".");
        s.Add("    function isModular(uint256 buildingId) internal pure returns (bool) {");
        s.Add($"        return buildingId < 256 && (uint256({mask.ToString(CultureInfo.InvariantCulture)}) >> buildingId) & 1 == 1;");
        s.Add("    }");
        ModularColumn(s, "modularPolicy", "The policy that unlocks a modular building.", modular, b => b.Policy);
        ModularColumn(s, "modularTerrain", "The harvest type whose tiles a modular building works (Water 0 ... Forest 5), or NO_TERRAIN.", modular,
            b => b.Terrain == null ? NoTerrain : (long)Enum.Parse<HarvestType>(b.Terrain));
        ModularColumn(s, "modularResource", "The resource that a modular building raises.", modular, b => b.Resource);
        s.Add("");
    }

    const long NoTerrain = 99;

    static void ModularColumn(Lines s, string function, string notice, BuildingRow[] modular, Func<BuildingRow, long> value)
    {
        s.Add("");
        s.Add("    /// @notice " + notice);
        s.Add($"    function {function}(uint256 buildingId) internal pure returns (uint256) {{");
        foreach (var row in modular)
        {
            s.Add($"        if (buildingId == {Text(row.Id)}) return {Text(value(row))};");
        }

        s.Add("        revert(\"There is no such modular building.\");");
        s.Add("    }");
    }

    static void Locks(Lines s, JsonElement locks)
    {
        s.Add("    /// @notice The building and level that a building needs in its settlement first; level 0 means none.");
        s.Add("    function lockOf(uint256 buildingId) internal pure returns (uint256 needs, uint256 level) {");
        foreach (var row in locks.EnumerateArray())
        {
            s.Add($"        if (buildingId == {Text(Int(row, "building"))}) return ({Text(Int(row, "needs"))}, {Text(Int(row, "level"))});");
        }

        s.Add("        return (0, 0);");
        s.Add("    }");
        s.Add("");
    }

    /// <summary>
    /// An id constant for each name, by its place: "Two-Handed Infantry" is <paramref name="prefix"/>TWO_HANDED_INFANTRY.
    /// An unnamed place (an id kept free) has none.
    /// </summary>
    static void Ids(Lines s, string prefix, string[] names)
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i].Length == 0)
            {
                continue;
            }

            string id = prefix + System.Text.RegularExpressions.Regex.Replace(names[i].ToUpperInvariant(), "[^A-Z0-9]+", "_").Trim('_');
            if (id == prefix || !seen.Add(id))
            {
                throw new BalanceException($"the name \"{names[i]}\" gives no id of its own.");
            }

            Constant(s, id, i);
        }
    }

    static void PolicyNames(Lines s, string[] names)
    {
        s.Add("    /// @notice Every policy's name, indexed by policy id.");
        s.Add("    function policyNames() internal pure returns (bytes32[" + Text(names.Length) + "] memory) {");
        s.Add("        return [");
        for (int i = 0; i < names.Length; i++)
        {
            if (Encoding.UTF8.GetByteCount(names[i]) > 32)
            {
                throw new BalanceException($"the policy name \"{names[i]}\" is longer than 32 bytes.");
            }

            s.Add($"            bytes32(\"{names[i]}\"){(i + 1 < names.Length ? "," : "")}");
        }

        s.Add("        ];");
        s.Add("    }");
        s.Add("");
    }

    static void Offers(Lines s, JsonElement offered, int count)
    {
        s.Add("    /// @notice A policy on offer: its points, seconds to enact, type, and cost in whole units.");
        s.Add("    function policyOffer(uint256 policyId)");
        s.Add("        internal");
        s.Add("        pure");
        s.Add("        returns (bool offered, uint256 points, uint256 seconds_, uint256 policyType, uint256[6] memory cost)");
        s.Add("    {");
        foreach (var row in offered.EnumerateArray())
        {
            long id = Int(row, "id");
            if (id <= 0 || id >= count)
            {
                throw new BalanceException($"policy {id} is not a policy.");
            }

            long[] cost = [.. row.GetProperty("cost").EnumerateArray().Select(c => c.GetInt64())];
            s.Add($"        if (policyId == {Text(id)}) return (true, {Text(Int(row, "points"))}, {Text(Int(row, "seconds"))}, {Text(Int(row, "type"))}, {Array(cost)});");
        }

        s.Add("        return (false, 0, 0, 0, [uint256(0), 0, 0, 0, 0, 0]);");
        s.Add("    }");
    }

    static readonly string[] UnitStats =
        ["size", "speed", "moveCost", "unitClass", "strength", "armor", "piercing", "vsInf", "vsArch", "vsCav", "buildTime", "loot", "policy"];

    /// <summary>The war's numbers as constants (whole units, seconds, percent), and the unit table as one row a type.</summary>
    static void War(Lines s, JsonElement war, JsonElement units)
    {
        s.Add("");
        foreach (var number in war.EnumerateObject())
        {
            Constant(s, "WAR_" + Snake(number.Name), number.Value.GetInt64());
        }

        Constant(s, "UNIT_TYPE_COUNT", units.GetArrayLength());
        JsonElement[] rows = [.. units.EnumerateArray()];
        s.Add("");
        s.Add("    function unitName(uint256 unitType) internal pure returns (string memory) {");
        for (int t = 0; t < rows.Length; t++)
        {
            s.Add($"        if (unitType == {Text(t)}) return \"{rows[t].GetProperty("name").GetString()}\";");
        }

        s.Add("        revert(\"There is no such unit type.\");");
        s.Add("    }");
        s.Add("");
        s.Add("    /// @notice A unit type's " + string.Join(", ", UnitStats) + ".");
        s.Add($"    function unitStats(uint256 unitType) internal pure returns (uint256[{Text(UnitStats.Length)}] memory) {{");
        for (int t = 0; t < rows.Length; t++)
        {
            long[] stats = [.. UnitStats.Select(stat => Int(rows[t], stat))];
            s.Add($"        if (unitType == {Text(t)}) return {Array(stats)};");
        }

        s.Add("        revert(\"There is no such unit type.\");");
        s.Add("    }");
        s.Add("");
        s.Add("    /// @notice What recruiting one unit of a type costs, in whole units.");
        s.Add("    function unitCost(uint256 unitType) internal pure returns (uint256[6] memory) {");
        for (int t = 0; t < rows.Length; t++)
        {
            long[] cost = [.. rows[t].GetProperty("cost").EnumerateArray().Select(c => c.GetInt64())];
            if (cost.Length != 6)
            {
                throw new BalanceException("a unit's cost must have six amounts.");
            }

            s.Add($"        if (unitType == {Text(t)}) return {Array(cost)};");
        }

        s.Add("        revert(\"There is no such unit type.\");");
        s.Add("    }");
    }

    static void Amounts(Lines s, string name, long[] amounts)
    {
        s.Add($"    function {name}() internal pure returns (uint256[6] memory) {{");
        s.Add($"        return {Array(amounts)};");
        s.Add("    }");
        s.Add("");
    }

    static void Constant(Lines s, string name, long value) => s.Add($"    uint256 internal constant {name} = {Text(value)};");

    /// <summary>One return a value, by position; the last value also answers every other input.</summary>
    static void Returns(Lines s, string variable, long[] values)
    {
        for (int i = 0; i < values.Length - 1; i++)
        {
            s.Add($"        if ({variable} == {Text(i)}) return {Text(values[i])};");
        }

        s.Add($"        return {Text(values[^1])};");
    }

    static long[] Units(JsonElement array)
    {
        long[] values = [.. array.EnumerateArray().Select(v => v.GetInt64() * Scale)];
        return values.Length == 6 ? values : throw new BalanceException("a resource list must have six amounts.");
    }

    static string Array(long[] values) => "[uint256(" + Text(values[0]) + "), " + string.Join(", ", values.Skip(1).Select(Text)) + "]";

    static long Int(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) ? value.GetInt64() : throw new BalanceException($"\"{name}\" is missing.");

    static string Snake(string camel) => string.Concat(camel.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + c : char.ToUpperInvariant(c).ToString()));

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Source lines joined with newlines.</summary>
    sealed class Lines
    {
        readonly StringBuilder text = new();

        public void Add(string line) => text.Append(line).Append('\n');

        public override string ToString() => text.ToString();
    }
}
