using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Nethereum.Signer;

namespace Tamberlow;

/// <summary>
/// Signs a server request with the wallet's key over its path, time and body, so that the server can tell who sends it
/// and refuse a stale or replayed one. The body itself is sent unchanged.
/// </summary>
public static class RequestSigner
{
    public const string WalletHeader = "X-Tamberlow-Wallet";
    public const string TimeHeader = "X-Tamberlow-Time";
    public const string SignatureHeader = "X-Tamberlow-Signature";

    /// <summary>The text that is signed: a fixed prefix, the path, the Unix time and the body's SHA-256.</summary>
    public static string Message(string path, long unixTime, string body) =>
        string.Create(CultureInfo.InvariantCulture,
            $"Tamberlow request\n{path}\n{unixTime}\n{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)))}");

    /// <summary>A header writer for <see cref="ServerUtility"/> that signs with the open wallet.</summary>
    public static ServerUtility.HeaderWriter WithWallet(string address, string privateKey) => (headers, path, body) =>
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string signature = new EthereumMessageSigner().EncodeUTF8AndSign(Message(path, now, body), new EthECKey(privateKey));
        headers.Add(WalletHeader, address);
        headers.Add(TimeHeader, now.ToString(CultureInfo.InvariantCulture));
        headers.Add(SignatureHeader, signature);
    };
}
