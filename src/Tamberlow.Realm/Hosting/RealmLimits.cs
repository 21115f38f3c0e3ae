using System.Numerics;
using System.Text.Json.Serialization;

namespace Tamberlow.Realm.Hosting;

/// <summary>
/// What one request, wallet or empire may take of a shared realm. The host sets them in host.json (its "limits"), and
/// the defaults are far above what a player who plays normally asks for.
/// </summary>
public sealed class RealmLimits
{
    [JsonPropertyName("reads")]
    public ReadLimits Reads { get; set; } = new();

    [JsonPropertyName("faucet")]
    public FaucetLimits Faucet { get; set; } = new();

    [JsonPropertyName("mail")]
    public MailLimits Mail { get; set; } = new();

    /// <summary>What one call that runs contract code (eth_call, eth_estimateGas, eth_createAccessList) may cost the node.</summary>
    public sealed class ReadLimits
    {
        /// <summary>
        /// The most gas a call runs with, whatever it asks. The game reads a world's towns by pages (about 15,000,000 a
        /// page of 256 on a full world); its heaviest single read left, the equipped clothing of every capital of a full
        /// world, takes about 75,000,000 with every slot cold, so this leaves it a third more. The time of a call at this
        /// gas is what a client looping such calls adds to another player's order.
        /// </summary>
        [JsonPropertyName("gas")]
        public long Gas { get; set; } = 100_000_000;

        /// <summary>How long any read may take the node; one that takes longer has wedged it, and the node is ended and started again.</summary>
        [JsonPropertyName("seconds")]
        public double Seconds { get; set; } = 5;
    }

    /// <summary>What the account check pays. Amounts in ether; periods are the last hour or the last 24 hours.</summary>
    public sealed class FaucetLimits
    {
        /// <summary>A top-up brings a wallet to at most this balance.</summary>
        [JsonPropertyName("topUpTo")]
        public decimal TopUpTo { get; set; } = 1m;

        /// <summary>New wallets (never funded before) funded in the last hour, all together.</summary>
        [JsonPropertyName("newWalletsPerHour")]
        public int NewWalletsPerHour { get; set; } = 30;

        /// <summary>Paid to one wallet in the last 24 hours.</summary>
        [JsonPropertyName("perWalletPerDay")]
        public decimal PerWalletPerDay { get; set; } = 2m;

        /// <summary>Paid to all wallets together in the last 24 hours: the most the faucet costs the host a day, besides the transfers' gas.</summary>
        [JsonPropertyName("allPerDay")]
        public decimal AllPerDay { get; set; } = 100m;

        internal BigInteger TopUpToWei => Wei(TopUpTo);
        internal BigInteger PerWalletPerDayWei => Wei(PerWalletPerDay);
        internal BigInteger AllPerDayWei => Wei(AllPerDay);

        static BigInteger Wei(decimal ether) => new BigInteger(decimal.Truncate(ether * 1_000_000_000m)) * 1_000_000_000;
    }

    public sealed class MailLimits
    {
        /// <summary>Mails that one empire sends in the last hour.</summary>
        [JsonPropertyName("sentPerHour")]
        public int SentPerHour { get; set; } = 60;

        /// <summary>The newest mails that one inbox query answers.</summary>
        [JsonPropertyName("inboxQuery")]
        public int InboxQuery { get; set; } = 100;
    }
}
