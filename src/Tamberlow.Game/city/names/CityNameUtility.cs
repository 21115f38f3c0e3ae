using System.Text;

namespace Tamberlow;

/// <summary>Settlement names as the contracts store them: UTF-8 text in a 32-byte value, padded with zero bytes.</summary>
public static class CityNameUtility
{
    /// <summary>The text of a 32-byte name; the padding is dropped and a value cut inside a character keeps what decodes.</summary>
    public static string ToString(byte[]? value)
    {
        if (value == null) return "";
        int length = Array.IndexOf(value, (byte)0);
        if (length < 0) length = value.Length;
        return Encoding.UTF8.GetString(value, 0, length).TrimEnd('\uFFFD');
    }
}
