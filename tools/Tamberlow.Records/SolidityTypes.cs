using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace Tamberlow.Records;

/// <summary>Checks Solidity type names and maps them to record field types and to their ABI spellings.</summary>
internal static class SolidityTypes
{
    private static readonly Regex Sized = new Regex(@"^(u?int)(\d*)$|^bytes(\d+)$", RegexOptions.CultureInvariant);

    /// <summary>The element type and the array suffix of a type, e.g. "uint256" and "[][3]" for "uint256[][3]".</summary>
    public static void Split(string type, out string element, out string arraySuffix)
    {
        var bracket = type.IndexOf('[');
        element = bracket < 0 ? type : type.Substring(0, bracket);
        arraySuffix = bracket < 0 ? "" : type.Substring(bracket);
    }

    /// <summary>The type with the aliases uint and int spelled out, as the ABI and the selector hash them.</summary>
    public static string Normalise(string type)
    {
        Split(type, out var element, out var suffix);
        if (element == "uint" || element == "int")
            element += "256";
        return element + suffix;
    }

    /// <summary>Whether an element type (no array suffix) is a Solidity value type that records can carry.</summary>
    public static bool IsElementary(string element)
    {
        if (element == "address" || element == "bool" || element == "string" || element == "bytes")
            return true;
        var match = Sized.Match(element);
        if (!match.Success)
            return false;
        if (match.Groups[3].Success)
        {
            var size = int.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
            return size >= 1 && size <= 32;
        }
        if (match.Groups[2].Value.Length == 0)
            return true;
        var bits = int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        return bits >= 8 && bits <= 256 && bits % 8 == 0;
    }

    /// <summary>Whether an array suffix is well formed: any number of "[]" or "[N]" with N at least 1.</summary>
    public static bool IsArraySuffix(string suffix) => Regex.IsMatch(suffix, @"^(\[([1-9][0-9]*)?\])*$");

    /// <summary>The type spelled for a parameter attribute: a struct becomes "tuple", arrays keep their brackets.</summary>
    public static string AbiType(string type, ICollection<string> structNames)
    {
        Split(Normalise(type), out var element, out var suffix);
        return structNames.Contains(element) ? "tuple" + suffix : element + suffix;
    }

    /// <summary>The C# type of a record field holding a value of this Solidity type.</summary>
    public static string FieldType(string type, ICollection<string> structNames)
    {
        Split(Normalise(type), out var element, out var suffix);
        var result = ElementFieldType(element, structNames);
        for (var i = suffix.IndexOf('['); i >= 0; i = suffix.IndexOf('[', i + 1))
            result = "List<" + result + ">";
        return result;
    }

    private static string ElementFieldType(string element, ICollection<string> structNames)
    {
        if (structNames.Contains(element))
            return element;
        switch (element)
        {
            case "address":
            case "string":
                return "string";
            case "bool":
                return "bool";
            case "uint8":
                return "byte";
            case "uint16":
                return "ushort";
        }
        return element.StartsWith("bytes", System.StringComparison.Ordinal) ? "byte[]" : "BigInteger";
    }
}
