/*
 * Converts numbers to and from the hex text that the node's calls exchange.
 */
using System.Globalization;

namespace Tamberlow.Realm.Chain;

/// <summary>The 0x-prefixed hexadecimal quantities of JSON-RPC.</summary>
internal static class Hex
{
    /// <summary>
    /// The prefix is optional; "0x" alone throws, as does a value beyond 64 bits.
    /// </summary>
    public static long ToLong(string quantity) =>
        long.Parse(quantity.AsSpan(quantity.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? 2 : 0), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public static string FromLong(long value) => "0x" + value.ToString("x", CultureInfo.InvariantCulture);

    /// <summary>
    /// BigInteger writes 255 as "0ff", so leading zeros are trimmed; zero would trim to nothing.
    /// </summary>
    public static string FromBigInteger(System.Numerics.BigInteger value) =>
        value.IsZero ? "0x0" : "0x" + value.ToString("x", CultureInfo.InvariantCulture).TrimStart('0');
}
