using System.Globalization;
using System.Text;
using NBitcoin.Secp256k1;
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

    sealed record KnownKey(string Private, ECPrivKey Key);

    /// <summary>The last key signed with, read once into the curve's own form.</summary>
    static KnownKey? last;

    static readonly Lock signing = new();

    /// <summary>
    /// A personal-message signature of <paramref name="message"/>: r, s and v (27 or 28) in hexadecimal, the same
    /// deterministic signature as the signature library's own, worked out on the curve's fixed-size arithmetic, which
    /// leaves next to nothing behind where the library's big numbers left megabytes on every request. The key is read
    /// as its full 32 bytes, so a key whose first bytes are zero signs as any other.
    /// </summary>
    internal static string Sign(string message, string privateKey)
    {
        byte[] hash = new EthereumMessageSigner().HashPrefixedMessage(Encoding.UTF8.GetBytes(message));
        SecpRecoverableECDSASignature? signature;
        lock (signing)
        {
            if (last is not { } known || known.Private != privateKey) last = known = new KnownKey(privateKey, Context.Instance.CreateECPrivKey(KeyBytes(privateKey)));
            if (!known.Key.TrySignRecoverable(hash, out signature) || signature is null)
                throw new InvalidOperationException("The request could not be signed.");
        }
        Span<byte> compact = stackalloc byte[65];
        signature.WriteToSpanCompact(compact[..64], out int recovery);
        compact[64] = (byte)(27 + recovery);
        return "0x" + Convert.ToHexStringLower(compact);
    }

    /// <summary>A private key's 32 bytes from its hexadecimal form, with or without "0x" and its leading zeros.</summary>
    static byte[] KeyBytes(string privateKey)
    {
        string hex = privateKey.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? privateKey[2..] : privateKey;
        if (hex.Length > 64) throw new FormatException("A private key is 32 bytes.");
        return Convert.FromHexString(hex.PadLeft(64, '0'));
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
