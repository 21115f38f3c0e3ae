using System.Globalization;
using System.Numerics;

namespace Tamberlow;

/// <summary>Decoders of numbers packed as fixed-width decimal groups, and the 1/1,000,000 fixed-point conversions.</summary>
public static class ContractUtility
{
    public const int FixedPointScale = 1_000_000;

    /// <summary>The groups of a packed number, group 0 being the last <paramref name="figures"/> digits.</summary>
    public static int[] DecodeUint256ToArray(BigInteger value, int figures, int length)
    {
        var groups = Groups(value, figures, length);
        var result = new int[length];
        for (int i = 0; i < length; i++)
            result[i] = groups[i] <= int.MaxValue
                ? (int)groups[i]
                : throw new OverflowException($"Group {i} of a packed number does not fit a 32-bit value.");
        return result;
    }

    public static List<BigInteger> DecodeUint256ToList(BigInteger value, int figures, int length) =>
        [.. DecodeUint256ToArray(value, figures, length).Select(g => new BigInteger(g))];

    /// <summary>Whole units of a fixed-point amount, or the default when they do not fit a 32-bit value.</summary>
    public static int RawNumToInt(BigInteger raw, int @default)
    {
        var whole = BigInteger.Divide(raw, FixedPointScale);
        return int.TryParse(whole.ToString(CultureInfo.InvariantCulture), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : @default;
    }

    public static int CovertResourceRawNumToInt(BigInteger raw) => RawNumToInt(raw, int.MaxValue);

    public static float CovertResourceNumToFloat(BigInteger raw) => (float)((double)raw / FixedPointScale);

    /// <summary>Whole units to the contracts' fixed-point form.</summary>
    public static BigInteger ToRaw(long whole) => new BigInteger(whole) * FixedPointScale;

    public static int GetEmptyZoneRandomIndex(int max) => Random.Shared.Next(max);

    internal static BigInteger[] Groups(BigInteger value, int figures, int length)
    {
        if (value.Sign < 0) throw new ArgumentOutOfRangeException(nameof(value), "A packed number is never negative.");
        string digits = value.ToString(CultureInfo.InvariantCulture).PadLeft(figures * length, '0');
        var groups = new BigInteger[length];
        for (int i = 0; i < length; i++)
        {
            int start = figures * (length - 1 - i);
            groups[i] = BigInteger.Parse(digits.AsSpan(start, figures), CultureInfo.InvariantCulture);
        }
        return groups;
    }
}
