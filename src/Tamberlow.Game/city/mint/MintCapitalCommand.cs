using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;
using Minter = TB.Contracts.TamberCapitalMinter.ContractDefinition;
using Ownership = TB.Contracts.TamberCapitalOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Founds the player's capital: the mint transaction, then the reads of the new capital, which is stored and answered
/// with [capital id, tile id]. Only one mint runs at a time, and once a request's mint has succeeded its try-again
/// repeats only the reads, so one request never mints twice.
/// </summary>
public sealed class MintCapitalCommand : ChainActionCommand
{
    public const string Name = "MINT_CAPITAL";
    public const string Waiting = "Establishing Capital City...";

    /// <summary>The run in progress; a request meanwhile is not sent.</summary>
    static Task? current;
    static AccountData? minted;

    /// <summary>The run of the last mint request that ran, finished or not; none before the first.</summary>
    public static Task? Current => current;

    /// <summary>Forgets a mint whose reads are still owed (a new account) and any run of the old one.</summary>
    internal static void Forget() => (current, minted) = (null, null);

    protected override string WaitingText(INotification notification) => Waiting;

    protected override string? SuccessText(INotification notification) => null;

    protected override object? CallbackBody(INotification notification) =>
        new[] { MyCitiesDataProxy.CapitalCityID, MyCitiesDataProxy.CapitalTileID };

    public override void Execute(INotification notification)
    {
        if (current is { IsCompleted: false })
        {
            Log.Line("A capital is already being founded.");
            return;
        }
        base.Execute(notification);
        current = Running;
    }

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        if (notification.Body is not AccountData account) return (false, "There is no capital to found.");
        if (!ReferenceEquals(minted, account))
        {
            Log.Line("Start Mint.");
            var call = new Minter.MintCapitalFunction { WorldId = account.WorldID, Name = account.CapitalName, TokenOwner = WalletManager.ActiveWallet };
            // A refusal shows the contract's reason and a dead network a plain sentence, never the client's own message.
            var (ok, error) = await ChainSend.Run(() => TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberCapitalMinter, call));
            Log.Line(string.Format(CultureInfo.InvariantCulture, "IsSuccess: {0} ErrorLog: {1}", ok, error));
            if (!ok) return (false, error);
            minted = account;
        }
        var (okTokens, tokens) = await TBWeb3.Query<Ownership.TokensOfOwnerFunction, List<BigInteger>>(WalletManager.Web3,
            ContractType.TamberCapitalOwnership, new Ownership.TokensOfOwnerFunction { Owner = WalletManager.ActiveWallet });
        if (!okTokens || tokens is not [var id, ..]) return (false, ReadsFailed);
        var city = await HelperUtility.GetCapitalCityInfo(id);
        if (city == null) return (false, ReadsFailed);
        Log.Line(string.Format(CultureInfo.InvariantCulture, "Capital CityID: {0} TileID: {1} CityName: {2} WorldID:{3}. ", id, city.TileId, city.CityName, city.WorldId));
        (TB_Facade.GetProxy<MyCitiesDataProxy>() ?? new MyCitiesDataProxy()).SetCapitalIDs((int)city.WorldId, (int)id, (int)city.TileId, city.CityName);
        minted = null;
        return (true, "");
    }

    public const string ReadsFailed = "Your capital was founded, but it could not be read back from the realm. Please try again.";
}
