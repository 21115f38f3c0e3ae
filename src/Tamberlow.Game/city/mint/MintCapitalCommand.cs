using System.Globalization;
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Minter = TB.Contracts.TamberCapitalMinter.ContractDefinition;
using Ownership = TB.Contracts.TamberCapitalOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Founds the player's capital: the mint transaction, then the reads of the new capital, which is stored and answered
/// with [capital id, tile id]. Only one mint runs at a time, and once a request's mint has succeeded its try-again
/// repeats only the reads, so one request never mints twice.
/// </summary>
public sealed class MintCapitalCommand : OrderCommand<AccountData>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "MINT_CAPITAL";
    public const string Waiting = "Establishing Capital City...";
    public const string ReadsFailed = "Your capital was founded, but it could not be read back from the realm. Please try again.";

    /// <summary>The run in progress; a request meanwhile is not sent.</summary>
    static Task? current;
    static AccountData? minted;

    /// <summary>The run of the last mint request that ran, finished or not; none before the first.</summary>
    public static Task? Current => current;

    /// <summary>Forgets a mint whose reads are still owed (a new account) and any run of the old one.</summary>
    internal static void Forget() => (current, minted) = (null, null);

    protected override string WaitingText(AccountData body) => Waiting;

    protected override string? SuccessText(AccountData body) => null;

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

    /// <summary>A request whose mint went through already only reads.</summary>
    protected override async Task<Sent> Send(AccountData body)
    {
        if (ReferenceEquals(minted, body)) return Sent.Done;
        Log.Line("Start Mint.");
        var sent = await Transact(ContractType.TamberCapitalMinter,
            new Minter.MintCapitalFunction { WorldId = body.WorldID, Name = body.CapitalName, TokenOwner = WalletManager.ActiveWallet });
        Log.Line(string.Format(CultureInfo.InvariantCulture, "IsSuccess: {0} ErrorLog: {1}", sent.Success, sent.Error));
        if (sent.Success) minted = body;
        return sent;
    }

    protected override async Task<string?> ReadBack(AccountData body, TransactionReceipt? receipt)
    {
        var web3 = GameServices.Current.Chain();
        var (okTokens, tokens) = await TBWeb3.Query<Ownership.TokensOfOwnerFunction, List<BigInteger>>(web3,
            ContractType.TamberCapitalOwnership, new Ownership.TokensOfOwnerFunction { Owner = WalletManager.ActiveWallet });
        if (!okTokens || tokens is not [var id, ..]) return ReadsFailed;
        var city = await HelperUtility.GetCapitalCityInfo(id);
        if (city == null) return ReadsFailed;
        Log.Line(string.Format(CultureInfo.InvariantCulture, "Capital CityID: {0} TileID: {1} CityName: {2} WorldID:{3}. ", id, city.TileId, city.CityName, city.WorldId));
        (TB_Facade.GetProxy<MyCitiesDataProxy>() ?? new MyCitiesDataProxy()).SetCapitalIDs((int)city.WorldId, (int)id, (int)city.TileId, city.CityName);
        minted = null;
        return null;
    }

    protected override void Answer(AccountData body) =>
        SendNotification(MintCapitalCommand.Callback, new[] { MyCitiesDataProxy.CapitalCityID, MyCitiesDataProxy.CapitalTileID });
}
