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

    [JsonPropertyName("transactions")]
    public TransactionLimits Transactions { get; set; } = new();

    [JsonPropertyName("faucet")]
    public FaucetLimits Faucet { get; set; } = new();

    [JsonPropertyName("mail")]
    public MailLimits Mail { get; set; } = new();

    [JsonPropertyName("store")]
    public StoreLimits Store { get; set; } = new();

    /// <summary>What the test store grants, when the host runs it.</summary>
    public sealed class StoreLimits
    {
        /// <summary>Packs that one empire is granted in the last hour; each grant is a transaction that the operator pays.</summary>
        [JsonPropertyName("packsPerHour")]
        public int PacksPerHour { get; set; } = 3;
    }

    /// <summary>What one call that runs contract code (eth_call, eth_estimateGas, eth_createAccessList) may cost the node.</summary>
    public sealed class ReadLimits
    {
        /// <summary>
        /// The most gas a call into one of the realm's own contracts runs with, whatever it asks: the same as any other
        /// call's. The game reads a world's long lists by pages, the heaviest of which takes about 3,900,000 on a full
        /// world with every slot cold, so this leaves it more than twice that. Code that hashes much runs about 15 ns a
        /// gas on the node, so one such call holds it for about 0.14 s. The node's block gas limit is this or the
        /// transactions' limit, whichever is larger.
        /// </summary>
        [JsonPropertyName("gas")]
        public long Gas { get; set; } = 9_000_000;

        /// <summary>
        /// The most gas any other call runs with: one without a target (code run as it is given), or one into a precompile,
        /// a wallet or a contract that the realm did not deploy. The cheapest gas per second there is, the blake2f
        /// precompile's, runs about 26 ns a gas on the node, so one such call holds it for about a quarter of a second;
        /// the largest contract the operator deploys needs about 7,000,000.
        /// </summary>
        [JsonPropertyName("foreignGas")]
        public long ForeignGas { get; set; } = 9_000_000;

        /// <summary>How long any read may take the node once it runs; one that takes longer has wedged it, and the node is ended and started again.</summary>
        [JsonPropertyName("seconds")]
        public double Seconds { get; set; } = 5;
    }

    /// <summary>What one signed transaction may cost the node.</summary>
    public sealed class TransactionLimits
    {
        /// <summary>
        /// The most gas a transaction may ask for; one that asks for more is refused before it is journalled. The game's
        /// largest orders use about 1,300,000 (a town's founding) and it sends a capital's founding with 9,000,000; the
        /// operator's largest deployment uses about 7,000,000. Into blake2f, this much runs about 0.26 s, which is the
        /// longest that one transaction holds the node and every read behind it.
        /// </summary>
        [JsonPropertyName("gas")]
        public long Gas { get; set; } = 10_000_000;
    }

    /// <summary>What the account check pays. Amounts in ether; periods are the last hour or the last 24 hours.</summary>
    public sealed class FaucetLimits
    {
        /// <summary>A top-up brings a wallet to at most this balance.</summary>
        [JsonPropertyName("topUpTo")]
        public decimal TopUpTo { get; set; } = 1m;

        /// <summary>New wallets (never funded before) funded in the last hour, all together.</summary>
        [JsonPropertyName("newWalletsPerHour")]
        public int NewWalletsPerHour { get; set; } = 100;

        /// <summary>New wallets funded in the last hour at the asking of one network address, a small part of all.</summary>
        [JsonPropertyName("newWalletsPerAddressPerHour")]
        public int NewWalletsPerAddressPerHour { get; set; } = 20;

        /// <summary>
        /// Paid in the last 24 hours to the wallets that one network address asked for: a tenth of the daily budget, so that
        /// no address uses it up, and the most that wallets from one address can pool by spending their funding into one.
        /// </summary>
        [JsonPropertyName("perAddressPerDay")]
        public decimal PerAddressPerDay { get; set; } = 10m;

        /// <summary>Paid to one wallet in the last 24 hours.</summary>
        [JsonPropertyName("perWalletPerDay")]
        public decimal PerWalletPerDay { get; set; } = 2m;

        /// <summary>Paid to all wallets together in the last 24 hours: the most the faucet costs the host a day, besides the transfers' gas.</summary>
        [JsonPropertyName("allPerDay")]
        public decimal AllPerDay { get; set; } = 100m;

        internal BigInteger TopUpToWei => Wei(TopUpTo);
        internal BigInteger PerWalletPerDayWei => Wei(PerWalletPerDay);
        internal BigInteger PerAddressPerDayWei => Wei(PerAddressPerDay);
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
