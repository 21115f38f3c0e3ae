using Nethereum.Signer;

namespace Tamberlow.Game.Tests.Chain;

/// <summary>A server request's signature, made on the curve's own arithmetic, against the signature library's.</summary>
public sealed class RequestSignerTests
{
    [Theory]
    // One key in 256 starts with a zero byte, which a key read as a number loses; two zero bytes, and a plain key.
    [InlineData("0x00c4b8e2b6a5f1d3e7c9a0b2d4f6e8a1c3e5f7092b4d6f8a0c2e4a6b8d0f2a4c")]
    [InlineData("0x00005a7c9e1b3d5f7a9c1e3b5d7f9a1c3e5b7d9f1a3c5e7b9d1f3a5c7e9b1d3f")]
    [InlineData("4c0883a69102937d6231471b5dbb6204fe5129617082792ae468d01a3f362318")]
    public void ASignatureIsTheLibrarysAndRecoversItsSigner(string key)
    {
        var library = new EthECKey(key);
        foreach (string message in new[] { "/api/InboxQueryComosHttpTrigger\n1767225600000\n{}", "", "é\n" + new string('x', 300) })
        {
            string signature = RequestSigner.Sign(message, key);
            Assert.Equal(new EthereumMessageSigner().EncodeUTF8AndSign(message, library), signature);
            Assert.Equal(library.GetPublicAddress(), new EthereumMessageSigner().EncodeUTF8AndEcRecover(message, signature), ignoreCase: true);
        }
    }
}
