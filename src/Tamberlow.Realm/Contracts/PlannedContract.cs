using System.Text.Json;

namespace Tamberlow.Realm.Contracts;

/// <summary>One contract of a deployment plan, and the other roles that its address also serves.</summary>
public sealed record PlannedContract(string ContractName, string CreationCode, string Abi, IReadOnlyList<string> AlsoServes)
{
    /// <summary>Whether the contract has a function <paramref name="function"/> that takes one address.</summary>
    public bool TakesAddress(string function)
    {
        using JsonDocument abi = JsonDocument.Parse(Abi);
        foreach (JsonElement member in abi.RootElement.EnumerateArray())
        {
            if (member.GetProperty("type").GetString() != "function" || member.GetProperty("name").GetString() != function)
                continue;
            JsonElement inputs = member.GetProperty("inputs");
            if (inputs.GetArrayLength() == 1 && inputs[0].GetProperty("type").GetString() == "address")
                return true;
        }
        return false;
    }
}
