using System.Collections.Generic;

namespace Tamberlow.Records;

/// <summary>A Solidity struct that travels as a tuple: its record name and its fields in order.</summary>
internal sealed class StructSignature
{
    public StructSignature(string name, IReadOnlyList<SolidityParameter> fields, int line)
    {
        Name = name;
        Fields = fields;
        Line = line;
    }

    public string Name { get; }

    public IReadOnlyList<SolidityParameter> Fields { get; }

    public int Line { get; }
}
