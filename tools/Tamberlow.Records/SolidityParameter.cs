namespace Tamberlow.Records;

/// <summary>One parameter, result or field of a signature: its Solidity type, its name as written (may be empty) and whether it is indexed.</summary>
internal sealed class SolidityParameter
{
    public SolidityParameter(string type, string name, bool indexed)
    {
        Type = type;
        Name = name;
        Indexed = indexed;
    }

    /// <summary>The Solidity type as written; a struct is named by its struct name, with array brackets after it.</summary>
    public string Type { get; }

    public string Name { get; }

    public bool Indexed { get; }
}
