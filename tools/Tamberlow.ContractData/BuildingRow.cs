using System.Text.Json;
using System.Text.RegularExpressions;
using Tamberlow.Planet.Records;

namespace Tamberlow.ContractData;

/// <summary>
/// One kind of building as the balance table gives it: its code and name, where it stands, civic or modular, its icon,
/// model, screen event, next-level read and the read sent once a level is built; a modular building also names the
/// terrain it works (none for one that works no tile), the resource it raises and what its effect read takes; a civic
/// building its place on the city page ("page", from 1).
/// Read and checked once, for the contracts' library and the game's table alike.
/// </summary>
public sealed record BuildingRow(
    int Id, string Name, string Where, bool Modular, string Icon, string Model, string Screen, string? Preview, string? Built,
    string? Terrain, int Resource, string? Input, int Policy, int Page)
{
    static readonly string[] Places = ["both", "capital", "town"];
    static readonly string[] Inputs = ["tiles", "none", "empire"];

    /// <summary>The name as one word: "Iron Mine" is IronMine.</summary>
    public string Key => Regex.Replace(Name, "[^A-Za-z0-9]+", "");

    /// <summary>The rows in code order; a modular building is unlocked by the policy of its own name.</summary>
    public static BuildingRow[] Read(JsonElement root)
    {
        string[] resources = [.. root.GetProperty("resources").EnumerateArray().Select(r => r.GetString() ?? "")];
        string[] policies = [.. root.GetProperty("policies").GetProperty("names").EnumerateArray().Select(n => n.GetString() ?? "")];
        var rows = root.GetProperty("buildings").EnumerateArray().Select((row, i) => Row(row, i, resources, policies)).ToArray();
        var keys = new HashSet<string>();
        foreach (var row in rows)
        {
            if (row.Key.Length == 0 || row.Key == "EmptySlot" || !keys.Add(row.Key))
            {
                throw new BalanceException($"the building name \"{row.Name}\" gives no key of its own.");
            }
        }

        return rows;
    }

    static BuildingRow Row(JsonElement row, int index, string[] resources, string[] policies)
    {
        if (Number(row, "id") != index)
        {
            throw new BalanceException($"building {index} stands out of order.");
        }

        string name = Text(row, "name");
        string where = Text(row, "where");
        if (!Places.Contains(where))
        {
            throw new BalanceException($"building {index} stands \"{where}\", not in one of {string.Join(", ", Places)}.");
        }

        string kind = Text(row, "kind");
        if (kind is not ("civic" or "modular"))
        {
            throw new BalanceException($"building {index} is \"{kind}\", neither civic nor modular.");
        }

        bool modular = kind == "modular";
        string? terrain = Optional(row, "terrain");
        if (terrain != null && (!Enum.TryParse<HarvestType>(terrain, out var harvest) || harvest > HarvestType.Forest))
        {
            throw new BalanceException($"building {index} works \"{terrain}\", which is no terrain.");
        }

        string? input = Optional(row, "input");
        int resource = -1, policy = -1;
        if (modular)
        {
            string raised = Text(row, "resource");
            resource = System.Array.IndexOf(resources, raised);
            policy = System.Array.IndexOf(policies, name);
            if (resource < 0 || policy < 0 || input == null || !Inputs.Contains(input) || (input == "tiles") != (terrain != null))
            {
                throw new BalanceException($"the modular building \"{name}\" needs a resource, a policy of its name, and an input of "
                    + string.Join(", ", Inputs) + " (tiles exactly when it works a terrain).");
            }
        }
        else if (terrain != null || input != null || row.TryGetProperty("resource", out _))
        {
            throw new BalanceException($"the civic building \"{name}\" works no terrain.");
        }

        int page = 0;
        if (!modular && (!row.TryGetProperty("page", out var place) || !place.TryGetInt32(out page) || page < 1))
        {
            throw new BalanceException($"the civic building \"{name}\" needs its place on the city page (\"page\", from 1).");
        }

        return new BuildingRow(index, name, where, modular, Text(row, "icon"), Text(row, "model"), Text(row, "screen"),
            Optional(row, "preview"), Optional(row, "built"), terrain, resource, input, policy, page);
    }

    static long Number(JsonElement row, string name) =>
        row.TryGetProperty(name, out var value) && value.TryGetInt64(out long number) ? number : throw new BalanceException($"\"{name}\" is missing.");

    static string Text(JsonElement row, string name) =>
        Optional(row, name) ?? throw new BalanceException($"a building's \"{name}\" is missing.");

    static string? Optional(JsonElement row, string name) =>
        row.TryGetProperty(name, out var value) && value.GetString() is { Length: > 0 } text ? text : null;
}
