/*
 * Builds one compact JSON array holding the functions first and then the events, each in
 * declaration order. Write indexes the structs by name, and Parameters renders each list, calling
 * itself for a struct's fields so that nested structs nest in the output. Names go in unescaped,
 * which works because SignatureParser admits only ASCII letters, digits and underscores in them.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;

namespace Tamberlow.Records;

/// <summary>Writes a contract's signatures in the standard JSON ABI form, so they can be held against a compiled contract's ABI.</summary>
internal static class AbiJsonWriter
{
    public static string Write(ContractSignature contract)
    {
        // ToDictionary throws on a repeated name; SignatureParser.Validate has already refused
        // such contracts.
        var structs = contract.Structs.ToDictionary(s => s.Name);
        var entries = new List<string>();
        foreach (var f in contract.Functions)
            entries.Add("{\"type\":\"function\",\"name\":\"" + f.Name + "\",\"inputs\":" + Parameters(f.Inputs, structs, false)
                + ",\"outputs\":" + Parameters(f.Outputs, structs, false) + "}");
        foreach (var e in contract.Events)
            entries.Add("{\"type\":\"event\",\"name\":\"" + e.Name + "\",\"anonymous\":false,\"inputs\":" + Parameters(e.Fields, structs, true) + "}");
        return "[" + string.Join(",", entries) + "]";
    }

    private static string Parameters(IReadOnlyList<SolidityParameter> parameters, Dictionary<string, StructSignature> structs, bool withIndexed)
    {
        var json = new StringBuilder("[");
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            if (i > 0)
                json.Append(',');
            SolidityTypes.Split(p.Type, out var element, out var suffix);
            json.Append("{\"name\":\"").Append(p.Name).Append("\",\"type\":\"");
            // With a struct Offer, the type Offer[2] splits into "Offer" and "[2]" and is written
            // as type "tuple[2]" with Offer's fields under components.
            if (structs.TryGetValue(element, out var s))
                json.Append("tuple").Append(suffix).Append("\",\"components\":").Append(Parameters(s.Fields, structs, false));
            else
                json.Append(p.Type).Append('"');
            if (withIndexed)
                json.Append(",\"indexed\":").Append(p.Indexed ? "true" : "false");
            json.Append('}');
        }
        return json.Append(']').ToString();
    }
}
