/*
 * Compares the .sig records of the game with the ABI that the contract build writes. For each
 * record with a built artifact, BuiltEntries indexes the ABI by kind, name and input types, and
 * each recorded line is looked up there by the same kind of key. The two Describe overloads then
 * turn the record and the ABI entry into one text form, so that a plain string comparison finds
 * differences. Faults are gathered over all records and reported together at the end.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tamberlow.Realm.Contracts;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>
/// Holds the game's contract records against the compiled contracts: every function and event that a contract builds
/// under a recorded name has exactly the recorded inputs, results (types and names) and indexed fields.
/// </summary>
public sealed partial class ContractRecordTests
{
    [Fact]
    public void EveryBuiltFunctionAndEventMatchesTheGamesRecord()
    {
        ChainTools tools = ChainTools.Locate();
        string artifacts = ContractBuild.EnsureBuilt(tools);
        string records = Path.Combine(tools.Root, "src", "Tamberlow.Game", "chain", "contracts");
        var faults = new List<string>();
        int checkedEntries = 0;
        foreach (string file in Directory.GetFiles(records, "*.sig"))
        {
            string contract = Path.GetFileNameWithoutExtension(file);
            string artifact = Path.Combine(artifacts, contract + ".sol", contract + ".json");
            if (!File.Exists(artifact))
                continue;
            // The path above expects a contract X in X.sol/X.json; a record with no such artifact
            // has been passed over.
            var built = BuiltEntries(JsonNode.Parse(File.ReadAllText(artifact))!["abi"]!.AsArray());
            // A recorded struct travels as a tuple in the ABI.
            string[] structs = [.. File.ReadAllLines(file).Select(l => StructName().Match(l.Trim())).Where(s => s.Success).Select(s => s.Groups[1].Value)];
            foreach (string line in File.ReadAllLines(file))
            {
                Match m = Entry().Match(line.Trim());
                if (!m.Success)
                    continue;
                // For "event Moved(address indexed who, uint256 to)" the key is "event
                // Moved(address,uint256)". Input types are part of it, so overloads stay apart,
                // while names and indexed marks are left to the comparison below.
                string key = m.Groups["kind"].Value + " " + m.Groups["name"].Value + "(" + string.Join(",", Fields(m.Groups["inputs"].Value).Select(f => f.Type)) + ")";
                // A recorded entry with no such key in the ABI is passed over and not counted.
                if (!built.TryGetValue(key, out JsonNode? entry))
                    continue;
                checkedEntries++;
                string expected = AsTuples(Describe(m), structs);
                string actual = Describe(entry);
                if (expected != actual)
                    faults.Add($"{contract}: recorded {expected}, built {actual}");
            }
        }
        // Without this floor the test would pass with nothing compared, for instance if the
        // records' folder or the pattern for their lines no longer matched.
        Assert.True(checkedEntries > 300, $"only {checkedEntries} entries were compared");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// With a struct Tile, "(Tile[] tiles)" becomes "(tuple[] tiles)". The word boundary and the
    /// lookahead leave longer names such as Tiles alone, and a function's own name too, since a
    /// parenthesis opens after it.
    /// </summary>
    static string AsTuples(string description, string[] structs) =>
        structs.Aggregate(description, (text, name) => Regex.Replace(text, $@"\b{name}(?=[\[ ,)])", "tuple"));

    static Dictionary<string, JsonNode> BuiltEntries(JsonArray abi)
    {
        var entries = new Dictionary<string, JsonNode>();
        foreach (JsonNode? node in abi)
        {
            string kind = node!["type"]!.GetValue<string>();
            // Constructors and the like have to be left out before the name is read, since they
            // have none in the ABI.
            if (kind is not ("function" or "event"))
                continue;
            string types = string.Join(",", node["inputs"]!.AsArray().Select(i => i!["type"]!.GetValue<string>()));
            entries[kind + " " + node["name"]!.GetValue<string>() + "(" + types + ")"] = node;
        }
        return entries;
    }

    /// <summary>
    /// Its text must match that of the overload for ABI entries character for character, so change
    /// both together. A function recorded without results yields "returns ()", as does an ABI entry
    /// with an empty outputs list.
    /// </summary>
    static string Describe(Match m)
    {
        var inputs = Fields(m.Groups["inputs"].Value);
        string text = m.Groups["name"].Value + "(" + string.Join(",", inputs.Select(f => f.Type + (f.Indexed ? " indexed" : ""))) + ")";
        if (m.Groups["kind"].Value == "function")
            text += " returns (" + string.Join(",", Fields(m.Groups["outputs"].Value).Select(f => f.Type + " " + f.Name)) + ")";
        return text;
    }

    static string Describe(JsonNode entry)
    {
        // The ABI gives indexed only for event inputs; where it is absent, the comparison with
        // true fails and no mark is added.
        string text = entry["name"]!.GetValue<string>() + "(" + string.Join(",", entry["inputs"]!.AsArray().Select(i =>
            i!["type"]!.GetValue<string>() + (i["indexed"]?.GetValue<bool>() == true ? " indexed" : ""))) + ")";
        if (entry["type"]!.GetValue<string>() == "function")
            text += " returns (" + string.Join(",", entry["outputs"]!.AsArray().Select(o => o!["type"]!.GetValue<string>() + " " + o["name"]!.GetValue<string>())) + ")";
        return text;
    }

    /// <summary>
    /// Expects the type first and the name second once "indexed" is taken out, and ignores further
    /// words. "address indexed who" gives (address, who, true), a lone "uint256" gets an empty
    /// name, as an unnamed result has in the ABI, and an empty list gives no fields.
    /// </summary>
    static List<(string Type, string Name, bool Indexed)> Fields(string list)
    {
        var fields = new List<(string, string, bool)>();
        foreach (string part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            bool indexed = words.Contains("indexed");
            string[] rest = [.. words.Where(w => w != "indexed")];
            fields.Add((rest[0], rest.Length > 1 ? rest[1] : "", indexed));
        }
        return fields;
    }

    [GeneratedRegex(@"^struct (\w+)\(")]
    private static partial Regex StructName();

    /// <summary>
    /// A parameter list ends at the first closing parenthesis, so it cannot hold nested ones. The
    /// results are read only when "returns" follows the inputs after a single space, and text after
    /// the match is ignored.
    /// </summary>
    [GeneratedRegex(@"^(?<kind>function|event) (?<name>\w+)\((?<inputs>[^)]*)\)(?: returns \((?<outputs>[^)]*)\))?")]
    private static partial Regex Entry();
}
