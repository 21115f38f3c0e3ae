using System.Numerics;

namespace Tamberlow;

/// <summary>Reads values the chain packs as fixed-width decimal groups into one number, group 0 being the last digits.</summary>
public static class PackedDigits
{
    public static int[] Decode(BigInteger packed, int figures, int length)
    {
        var radix = BigInteger.Pow(10, figures);
        var groups = new int[length];
        for (var k = 0; k < length; k++)
        {
            groups[k] = (int)(packed % radix);
            packed /= radix;
        }
        return groups;
    }
}
