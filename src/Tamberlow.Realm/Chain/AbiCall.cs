using System.Globalization;
using System.Numerics;
using System.Text;
using Nethereum.ABI;
using Nethereum.Util;

namespace Tamberlow.Realm.Chain;

/// <summary>Call data from a function's signature, and the 32-byte words of what a call answers.</summary>
internal static class AbiCall
{
    /// <summary>The call data of <paramref name="signature"/>, e.g. "note(uint256)", with its arguments in order.</summary>
    public static string Encode(string signature, params object[] arguments)
    {
        string selector = Convert.ToHexStringLower(Sha3Keccack.Current.CalculateHash(Encoding.UTF8.GetBytes(signature)).AsSpan(0, 4));
        string[] types = signature[(signature.IndexOf('(') + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries);
        var values = types.Zip(arguments, (type, value) => new ABIValue(type, value)).ToArray();
        return "0x" + selector + Convert.ToHexStringLower(new ABIEncode().GetABIEncoded(values));
    }

    /// <summary>The words of an answer in hex, each as a number.</summary>
    public static BigInteger[] Words(string hex)
    {
        ReadOnlySpan<char> digits = hex.AsSpan(hex.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? 2 : 0);
        var words = new BigInteger[digits.Length / 64];
        for (int i = 0; i < words.Length; i++)
            words[i] = BigInteger.Parse(string.Concat("0", digits.Slice(i * 64, 64)), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return words;
    }

    /// <summary>The length of the dynamic array (or text) that an answer holds at word <paramref name="head"/>.</summary>
    public static int LengthAt(BigInteger[] words, int head) => (int)words[(int)(words[head] / 32)];
}
