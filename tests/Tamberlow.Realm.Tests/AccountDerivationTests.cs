/*
 * Holds AccountDerivation.FromPhrase against the known address of a public test phrase, and checks
 * that a phrase it refuses gives null rather than an exception.
 */
using Tamberlow.Realm.Accounts;

namespace Tamberlow.Realm.Tests;

/// <summary>A phrase opens the same account here as in any standard wallet, and a broken phrase opens none.</summary>
public sealed class AccountDerivationTests
{
    const string Phrase = "abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon about";

    [Fact]
    public void DerivesTheStandardFirstAccountOfAPhrase()
    {
        DerivedAccount account = AccountDerivation.FromPhrase(Phrase, "")!;
        // The comparison is case-sensitive, so the checksum carried by the upper and lower case of
        // the address's letters is checked as well.
        Assert.Equal("0x9858EfFD232B4033E47d90003D41EC34EcaEda94", account.Address);
        Assert.NotEqual(account.Address, AccountDerivation.FromPhrase(Phrase, "another passphrase")!.Address);
    }

    /// <summary>
    /// Twelve words of 11 bits hold 128 bits of entropy and 4 of checksum, so the first phrase
    /// fails although each of its words is in the list.
    /// </summary>
    [Theory]
    [InlineData("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon")]
    [InlineData("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon")]
    [InlineData("abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon abandon tamberlow")]
    [InlineData("")]
    public void RefusesABadChecksumLengthOrWord(string phrase) => Assert.Null(AccountDerivation.FromPhrase(phrase, ""));
}
