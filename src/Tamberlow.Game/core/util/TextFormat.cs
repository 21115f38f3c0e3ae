using System.Text.RegularExpressions;

namespace Tamberlow;

/// <summary>Turns enumeration names into titles.</summary>
public static partial class TextFormat
{
    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex LowerThenUpper();

    /// <summary>Inserts a space between a lower-case letter and a following upper-case one.</summary>
    public static string InsertSpaceBeforeCapital(string text) => LowerThenUpper().Replace(text, "$1 $2");
}
