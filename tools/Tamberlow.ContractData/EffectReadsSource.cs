using System.Text;
using System.Text.Json;

namespace Tamberlow.ContractData;

/// <summary>
/// Turns the table of building effect reads into the Solidity base <c>EffectReads</c>: for each read, a pure read at a
/// level that applies its rule, and the read of an empire's capital, settlement or whole empire that applies it at the
/// level that stands there. The reads keep the names, arguments and results that the game's records hold.
/// </summary>
public static class EffectReadsSource
{
    public static string Write(JsonElement table)
    {
        var s = new StringBuilder();
        s.Append("// SPDX-License-Identifier: UNLICENSED\n");
        s.Append("// Generated from contracts/effect-reads.json by tools/Tamberlow.ContractData; do not edit.\n");
        s.Append("pragma solidity ^0.8.28;\n\n");
        s.Append("import {TamberBase} from \"../core/TamberBase.sol\";\n");
        s.Append("import {Balance} from \"./Balance.sol\";\n");
        s.Append("import {EffectRules} from \"../rules/EffectRules.sol\";\n");
        s.Append("import {IBuildingLevels, ITowns} from \"../core/Interfaces.sol\";\n\n");
        s.Append("/// @notice What each building gives at a level, and in an empire's capital, settlement or whole empire.\n");
        s.Append("abstract contract EffectReads is TamberBase {\n");
        var seen = new HashSet<string>();
        foreach (var row in table.GetProperty("reads").EnumerateArray())
        {
            Read(s, row, seen);
        }

        s.Append("    function _capital(uint256 empireId, uint256 buildingId) internal view returns (uint256) {\n");
        s.Append("        return _level(empireId, 0, buildingId);\n    }\n\n");
        s.Append("    function _level(uint256 empireId, uint256 townId, uint256 buildingId) internal view returns (uint256) {\n");
        s.Append("        return IBuildingLevels(externalContracts.buildingsOwnership()).getLevelOfBuilding(empireId, townId, buildingId);\n");
        s.Append("    }\n}\n");
        return s.ToString();
    }

    static void Read(StringBuilder s, JsonElement row, HashSet<string> seen)
    {
        string read = Text(row, "read") ?? throw new BalanceException("an effect read has no \"read\".");
        string byLevel = Text(row, "byLevel") ?? read + "ByLevel";
        string rule = Text(row, "rule") ?? throw new BalanceException($"the read {read} has no rule.");
        string building = "Balance.BUILDING_" + (Text(row, "building") ?? throw new BalanceException($"the read {read} has no building."));
        string? input = Text(row, "input");
        bool after = row.TryGetProperty("inputAfterLevel", out var a) && a.GetBoolean();
        string levelReturns = Text(row, "levelReturns") ?? "uint256";
        string returns = Text(row, "returns") ?? "uint256";
        if (!seen.Add(read) || !seen.Add(byLevel))
        {
            throw new BalanceException($"the read {read} stands twice.");
        }

        // The rule's arguments, the level in its place among them.
        string Args(string level) => input == null ? level : after ? $"{level}, {input}" : $"{input}, {level}";
        string inputParameter = input == null ? "" : $"uint256 {input}";

        Function(s, $"{byLevel}({Join(after ? "uint256 _buildingLevel" : inputParameter, after ? inputParameter : "uint256 _buildingLevel")})",
            "public pure", levelReturns, [$"return EffectRules.{rule}({Args("_buildingLevel")});"]);
        switch (Text(row, "of"))
        {
            case "capital":
                Function(s, $"{read}(uint256 _empireId)", "external view", returns,
                    [$"return {byLevel}({Args($"_capital(_empireId, {building})")});"]);
                break;
            case "settlement":
                Function(s, $"{read}({Join(inputParameter, "uint256 _empireId, uint256 _townId")})", "external view", returns,
                    [$"return {byLevel}({Args($"_level(_empireId, _townId, {building})")});"]);
                break;
            case "empire":
                s.Append("    /// @notice The sum over the empire's capital and every town.\n");
                Function(s, $"{read}({Join("uint256 _empireId", inputParameter)})", "external view", returns,
                [
                    $"uint256 total = {byLevel}({Args($"_capital(_empireId, {building})")});",
                    "uint256[] memory towns = ITowns(externalContracts.townOwnership()).townsOfEmpire(_empireId);",
                    "for (uint256 i = 0; i < towns.length; i++) {",
                    $"    uint256 level = _level(_empireId, towns[i], {building});",
                    $"    total += {byLevel}({Args("level")});",
                    "}",
                    "return total;",
                ]);
                break;
            default:
                throw new BalanceException($"the read {read} is not of \"capital\", \"settlement\" or \"empire\".");
        }
    }

    static void Function(StringBuilder s, string header, string modifiers, string returns, string[] body)
    {
        // One line while it fits the formatter's 120 columns; else the name, each modifier and the results on lines of their own.
        string oneLine = $"    function {header} {modifiers} returns ({returns}) {{";
        s.Append(oneLine.Length <= 120
            ? oneLine + "\n"
            : $"    function {header}\n{string.Concat(modifiers.Split(' ').Select(m => $"        {m}\n"))}        returns ({returns})\n    {{\n");
        foreach (string line in body)
        {
            s.Append("        ").Append(line).Append('\n');
        }

        s.Append("    }\n\n");
    }

    static string Join(string first, string second) => first.Length == 0 ? second : second.Length == 0 ? first : first + ", " + second;

    static string? Text(JsonElement row, string name) => row.TryGetProperty(name, out var value) ? value.GetString() : null;
}
