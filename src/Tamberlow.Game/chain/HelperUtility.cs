using System.Numerics;

namespace Tamberlow;

/// <summary>Shared routines on packed numbers and lists; the settlement readers join it with the contract records.</summary>
public static partial class HelperUtility
{
    /// <summary>The groups of a packed number as unsigned 32-bit values.</summary>
    public static uint[] DecodeUint256ToArray(BigInteger value, int figures, int length)
    {
        var groups = ContractUtility.Groups(value, figures, length);
        var result = new uint[length];
        for (int i = 0; i < length; i++)
            result[i] = groups[i] <= uint.MaxValue
                ? (uint)groups[i]
                : throw new OverflowException($"Group {i} of a packed number does not fit an unsigned 32-bit value.");
        return result;
    }

    /// <summary>Consecutive chunks of n items; the last one holds the rest.</summary>
    public static List<List<T>> SplitList<T>(IReadOnlyList<T> items, int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 1);
        var chunks = new List<List<T>>();
        for (int i = 0; i < items.Count; i += n)
            chunks.Add([.. items.Skip(i).Take(n)]);
        return chunks;
    }
}
