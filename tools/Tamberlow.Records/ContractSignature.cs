using System.Collections.Generic;

namespace Tamberlow.Records;

/// <summary>Everything one signature file declares about a contract.</summary>
internal sealed class ContractSignature
{
    public ContractSignature(string name, IReadOnlyList<StructSignature> structs, IReadOnlyList<FunctionSignature> functions,
        IReadOnlyList<EventSignature> events)
    {
        Name = name;
        Structs = structs;
        Functions = functions;
        Events = events;
    }

    public string Name { get; }

    public IReadOnlyList<StructSignature> Structs { get; }

    public IReadOnlyList<FunctionSignature> Functions { get; }

    public IReadOnlyList<EventSignature> Events { get; }

    /// <summary>The namespace that holds the contract's records, so that record names repeated across contracts never clash.</summary>
    public string Namespace => NamespaceOf(Name);

    /// <summary>The namespace of a contract's records, spelled once for the generator and the code it writes.</summary>
    public static string NamespaceOf(string contract) => RootNamespace + "." + contract + ".ContractDefinition";

    /// <summary>The namespace of the list of binding sets, under which every contract's namespace lies.</summary>
    public const string RootNamespace = "TB.Contracts";
}
