using System.Collections.Generic;

namespace Tamberlow.Records;

/// <summary>One contract event: its name as written and its fields in order.</summary>
internal sealed class EventSignature
{
    public EventSignature(string name, IReadOnlyList<SolidityParameter> fields, int line)
    {
        Name = name;
        Fields = fields;
        Line = line;
    }

    public string Name { get; }

    public IReadOnlyList<SolidityParameter> Fields { get; }

    public int Line { get; }
}
