namespace Tamberlow.Records;

/// <summary>The naming rules that turn Solidity names into record and property names.</summary>
internal static class RecordNames
{
    /// <summary>Leading underscores dropped and the first letter upper-cased; nothing else in the name changes.</summary>
    public static string Pascal(string solidityName)
    {
        var trimmed = solidityName.TrimStart('_');
        if (trimmed.Length == 0)
            return trimmed;
        return char.ToUpperInvariant(trimmed[0]) + trimmed.Substring(1);
    }

    /// <summary>A parameter's property: its Pascal name, or ReturnValueN by its 1-based position when it has no name.</summary>
    public static string Property(SolidityParameter parameter, int position) =>
        parameter.Name.Length == 0 ? "ReturnValue" + position : Pascal(parameter.Name);

    public static string Function(string functionName) => Pascal(functionName) + "Function";

    public static string Output(string functionName) => Pascal(functionName) + "OutputDTO";

    public static string Event(string eventName) => Pascal(eventName) + "EventDTO";

    public static string Deployment(string contractName) => contractName + "Deployment";
}
