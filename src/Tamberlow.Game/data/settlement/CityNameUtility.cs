using System.Text;

namespace Tamberlow;

/// <summary>Settlement names as the world lists carry them, 32 bytes of UTF-8 padded with zero bytes, and back.</summary>
public static class CityNameUtility
{
    public const int MaxBytes = 32;
    public const string TooLongText = "Maximum charactor size is 32";

    /// <summary>The name in a bytes32 value; the padding's zero bytes are no part of it, nor a character cut at the end.</summary>
    public static string ToString(byte[]? bytes)
    {
        if (bytes == null) return "";
        int length = bytes.Length;
        while (length > 0 && bytes[length - 1] == 0) length--;
        return Clean(Encoding.UTF8.GetString(bytes, 0, length).TrimEnd('\uFFFD'));
    }

    /// <summary>
    /// A name that any player chose, made fit to show on one line: control characters (line breaks, tabs, escapes, NUL)
    /// become spaces, the direction overrides and isolates that could turn the text around it are dropped, and runs of
    /// spaces are one. Markup stays as it stands: names are always drawn as plain text.
    /// </summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var text = new StringBuilder(name.Length);
        foreach (char c in name)
        {
            if (c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069') continue;
            char shown = char.IsControl(c) ? ' ' : c;
            if (shown == ' ' && (text.Length == 0 || text[^1] == ' ')) continue;
            text.Append(shown);
        }
        return text.ToString().TrimEnd(' ');
    }

    public static byte[] ToByteArray(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        return bytes.Length <= MaxBytes ? bytes : throw new ArgumentException(TooLongText, nameof(name));
    }
}
