using System.Globalization;
using System.Numerics;
using System.Text;
using NBitcoin.Secp256k1;
using Nethereum.Signer;
using Nethereum.Util;

namespace Tamberlow.Realm.Mail;

/// <summary>
/// The wallet signature that mail calls carry in two headers: a personal-message signature over the
/// request path, the time in Unix milliseconds and the body, each on a line of its own. Milliseconds keep
/// two equal requests of one wallet apart, as a used signature is refused.
/// </summary>
public static class SignedRequest
{
    public const string TimeHeader = "X-Tamberlow-Time";
    public const string SignatureHeader = "X-Tamberlow-Signature";

    /// <summary>How far a request's time may stand from the server's wall clock, in milliseconds.</summary>
    public const long MaxSkewMilliseconds = 300_000;

    /// <summary>The text that is signed for a request to <paramref name="path"/> at <paramref name="unixMilliseconds"/>.</summary>
    public static string Message(string path, long unixMilliseconds, string body) =>
        $"{path}\n{unixMilliseconds.ToString(CultureInfo.InvariantCulture)}\n{body}";

    /// <summary>The two header values for a request, signed with <paramref name="privateKey"/>.</summary>
    public static (string Time, string Signature) Sign(string privateKey, string path, long unixMilliseconds, string body)
    {
        string signature = new EthereumMessageSigner().EncodeUTF8AndSign(Message(path, unixMilliseconds, body), new EthECKey(privateKey));
        return (unixMilliseconds.ToString(CultureInfo.InvariantCulture), signature);
    }

    static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdefABCDEF");

    /// <summary>Half the order of the curve: a canonical signature's s is at most this, as n − s signs the same.</summary>
    static readonly BigInteger HalfOrder = BigInteger.Parse("07FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF5D576E7357A4501DDFE92F46681B20A0", NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    /// <summary>
    /// The signer of a request, or null when the signature does not recover or is not in its one canonical form
    /// (s in the lower half, v of 27 or 28): every other form of the same signature is refused.
    /// </summary>
    internal static string? Recover(string path, long unixMilliseconds, string body, string signature)
    {
        // r, s and v: 65 bytes in hexadecimal.
        if (signature.Length != 132 || !signature.StartsWith("0x", StringComparison.Ordinal) || signature.AsSpan(2).ContainsAnyExcept(HexDigits))
            return null;
        var s = BigInteger.Parse(string.Concat("0", signature.AsSpan(66, 64)), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        int v = Convert.ToInt32(signature.Substring(130, 2), 16);
        if (s.IsZero || s > HalfOrder || v is not (27 or 28))
            return null;
        // Recovered on the curve's fixed-size arithmetic: the signature library's general big numbers leave megabytes
        // behind on every check, and a sync pass sends one signed request.
        Span<byte> compact = stackalloc byte[64];
        Convert.FromHexString(signature.AsSpan(2, 128), compact, out _, out _);
        byte[] hash = new EthereumMessageSigner().HashPrefixedMessage(Encoding.UTF8.GetBytes(Message(path, unixMilliseconds, body)));
        if (!SecpRecoverableECDSASignature.TryCreateFromCompact(compact, v - 27, out var recoverable) || recoverable is null
            || !ECPubKey.TryRecover(Context.Instance, recoverable, hash, out var key) || key is null)
            return null;
        Span<byte> point = stackalloc byte[65];
        key.WriteToSpan(false, point, out _);
        byte[] digest = Sha3Keccack.Current.CalculateHash(point[1..].ToArray());
        return AddressUtil.Current.ConvertToChecksumAddress(Convert.ToHexStringLower(digest.AsSpan(12)));
    }

    /// <summary>What a used request is remembered by: its signer and the keccak of what was signed, whatever form its signature took.</summary>
    internal static string UseKey(string signer, string path, long unixMilliseconds, string body) =>
        signer.ToLowerInvariant() + ":" + Convert.ToHexStringLower(Sha3Keccack.Current.CalculateHash(System.Text.Encoding.UTF8.GetBytes(Message(path, unixMilliseconds, body))));
}
