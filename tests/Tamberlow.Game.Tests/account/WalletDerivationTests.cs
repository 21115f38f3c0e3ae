/*
 * Checks that a phrase, passphrase and account index lead to the expected address and private key,
 * and that invalid phrases are refused.
 */
namespace Tamberlow.Game.Tests.Account;

public class WalletDerivationTests
{
    const string Vector = "abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about";

    [Fact]
    public void MatchesThePublishedVectorAndTheUsualWallets()
    {
        // The standard BIP-39 test phrase with no passphrase opens this account at m/44'/60'/0'/0/0 in any standard wallet.
        var (address, key) = WalletManager.Derive(Vector, "", 0);
        Assert.Equal("0x9858EfFD232B4033E47d90003D41EC34EcaEda94", address);
        Assert.Equal("0x1ab42cc412b618bdea3a599e3c9bae199ebf030895b039e9db1e30dafb12b727", key);
        // The passphrase and the index must each change the address; if either were ignored, one
        // of these two checks would fail.
        Assert.NotEqual(address, WalletManager.Derive(Vector, "TREZOR", 0).Address);
        Assert.NotEqual(address, WalletManager.Derive(Vector, "", 1).Address);
    }

    /// <summary>
    /// Each row breaks one rule: twelve listed words whose checksum is wrong, too few words, and a
    /// word that is not in the list. All must raise FormatException.
    /// </summary>
    [Theory]
    [InlineData("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon")]
    [InlineData("abandon abandon abandon")]
    [InlineData("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon zzzzz")]
    public void RefusesPhrasesThatAreNotValid(string phrase) =>
        Assert.Throws<FormatException>(() => WalletManager.Derive(phrase, "", 0));
}
