using System.Globalization;
using Nethereum.Signer;

namespace Tamberlow;

/// <summary>
/// Signs a server request with the wallet's key over its path, time and body, so that the server can tell who sends it
/// and refuse a stale or replayed one. The body itself is sent unchanged.
/// </summary>
public static class RequestSigner
{
    public const string TimeHeader = "X-Tamberlow-Time";
    public const string SignatureHeader = "X-Tamberlow-Signature";

    /// <summary>The text that is signed: the path, the time in Unix milliseconds and the body, a line each.</summary>
    public static string Message(string path, long unixMilliseconds, string body) =>
        $"{path}\n{unixMilliseconds.ToString(CultureInfo.InvariantCulture)}\n{body}";

    sealed record KnownKey(string Private, EthECKey Key);

    /// <summary>The last key signed with: its public key, which each signature checks itself against, is worked out once.</summary>
    static KnownKey? last;

    static readonly Lock signing = new();

    static string Sign(string message, string privateKey)
    {
        lock (signing)
        {
            if (last is not { } known || known.Private != privateKey) last = known = new KnownKey(privateKey, new EthECKey(privateKey));
            return new EthereumMessageSigner().EncodeUTF8AndSign(message, known.Key);
        }
    }

    /// <summary>A header writer for <see cref="ServerUtility"/> that signs with the open wallet.</summary>
    public static ServerUtility.HeaderWriter WithWallet(string privateKey) => (headers, path, body) =>
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        string signature = Sign(Message(path, now, body), privateKey);
        headers.Add(TimeHeader, now.ToString(CultureInfo.InvariantCulture));
        headers.Add(SignatureHeader, signature);
    };
}
