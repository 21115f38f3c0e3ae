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
        return Encoding.UTF8.GetString(bytes, 0, length).TrimEnd('\uFFFD');
    }

    public static byte[] ToByteArray(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        return bytes.Length <= MaxBytes ? bytes : throw new ArgumentException(TooLongText, nameof(name));
    }
}
