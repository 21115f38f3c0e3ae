/*
 * Pins the wording that tells a player where a joined realm runs. WhereHosted turns the host text
 * into a phrase and PlayMoneyFor sets that phrase into its notice, so new wording must be changed
 * here too.
 */
namespace Tamberlow.Game.Tests.Chain;

/// <summary>The start pages say where a joined realm stands: on another machine, or on this one beside the game.</summary>
public sealed class RealmHostedTextTests
{
    /// <summary>
    /// Loopback is recognised as an IPv4 address, as localhost and as bracketed IPv6.
    /// </summary>
    [Theory]
    [InlineData("192.0.2.7:5000", "at 192.0.2.7:5000, not on this machine")]
    [InlineData("realm.example.org:8080", "at realm.example.org:8080, not on this machine")]
    [InlineData("127.0.0.1:24868", "at 127.0.0.1:24868, by a host on this machine apart from the game")]
    [InlineData("localhost:7000", "at localhost:7000, by a host on this machine apart from the game")]
    [InlineData("[::1]:7000", "at [::1]:7000, by a host on this machine apart from the game")]
    public void SaysWhetherTheHostIsThisMachine(string joinedHost, string expected)
    {
        Assert.Equal(expected, RealmSettings.WhereHosted(joinedHost));
        Assert.Equal($"This realm is hosted {expected}: its coins and gold are play money with no value outside the game, and they last as long as the host keeps the realm.",
            DisclaimerPagePanelView.PlayMoneyFor(joinedHost));
    }
}
