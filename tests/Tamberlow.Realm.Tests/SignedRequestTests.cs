using Nethereum.Signer;
using Tamberlow.Realm.Mail;

namespace Tamberlow.Realm.Tests;

/// <summary>A signed request's signature as a client makes it and the realm checks it.</summary>
public sealed class SignedRequestTests
{
    const string Path = "/api/InboxQueryComosHttpTrigger";
    const long Time = 1_767_225_600_000;

    [Fact]
    public void EverySignatureRecoversItsSignerInTheOneFormTheRealmTakes()
    {
        // Half of all signatures come out with a high s before they are made canonical, so many bodies find a signer
        // that leaves one in the form the realm refuses.
        var key = EthECKey.GenerateKey();
        string signer = key.GetPublicAddress();
        for (int i = 0; i < 64; i++)
        {
            string body = $"{{\"fromEmpireId\":\"{i}\"}}";
            var (time, signature) = SignedRequest.Sign(key.GetPrivateKey(), Path, Time + i, body);
            Assert.Equal((Time + i).ToString(System.Globalization.CultureInfo.InvariantCulture), time);
            Assert.Equal(signer, SignedRequest.Recover(Path, Time + i, body, signature), ignoreCase: true);
            // The signer in the same form as the signature library's own recovery gives it.
            Assert.Equal(new EthereumMessageSigner().EncodeUTF8AndEcRecover(SignedRequest.Message(Path, Time + i, body), signature), SignedRequest.Recover(Path, Time + i, body, signature));
            Assert.False(string.Equals(signer, SignedRequest.Recover(Path, Time + i, body + " ", signature), StringComparison.OrdinalIgnoreCase));
        }
    }

    [Theory]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000")]
    [InlineData("fffffffffffffffffffffffffffffffebaaedce6af48a03bbfd25e8cd0364141")]
    [InlineData("ffffffffffffffffffffffffffffffffffffffffffffffffffffffffffffffff")]
    public void AnROfNoSignatureRecoversNoSigner(string r)
    {
        // Zero, the curve's order and a number past its field: well-formed hex that no signature holds.
        string s = "0000000000000000000000000000000000000000000000000000000000000001";
        foreach (string v in new[] { "1b", "1c" })
            Assert.Null(SignedRequest.Recover(Path, Time, "{}", "0x" + r + s + v));
    }
}
