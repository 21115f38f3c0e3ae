using System.Globalization;
using Nethereum.Signer;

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

    /// <summary>The signer of a request, or null when the signature does not recover.</summary>
    internal static string? Recover(string path, long unixMilliseconds, string body, string signature)
    {
        // r, s and v: 65 bytes in hexadecimal.
        if (signature.Length != 132 || !signature.StartsWith("0x", StringComparison.Ordinal) || signature.AsSpan(2).ContainsAnyExcept(HexDigits))
            return null;
        try
        {
            return new EthereumMessageSigner().EncodeUTF8AndEcRecover(Message(path, unixMilliseconds, body), signature);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Well-formed bytes that are no point on the curve, or a recovery id out of range.
            return null;
        }
    }

}
