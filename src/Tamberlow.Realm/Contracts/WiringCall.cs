using System.Text;
using Nethereum.Util;

namespace Tamberlow.Realm.Contracts;

/// <summary>One of the operator's wiring calls: <c>Target.Function(address of Argument)</c>.</summary>
public sealed record WiringCall(string Target, string Function, string Argument)
{
    /// <summary>The call data, with <paramref name="argumentAddress"/> as the one address argument.</summary>
    public string CallData(string argumentAddress)
    {
        byte[] selector = Sha3Keccack.Current.CalculateHash(Encoding.UTF8.GetBytes(Function + "(address)"));
        string address = argumentAddress.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? argumentAddress[2..] : argumentAddress;
        return "0x" + Convert.ToHexStringLower(selector.AsSpan(0, 4)) + address.ToLowerInvariant().PadLeft(64, '0');
    }

    public override string ToString() => $"{Target}.{Function}({Argument})";
}
