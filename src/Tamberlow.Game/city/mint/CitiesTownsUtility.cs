using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;
using CapitalData = TB.Contracts.TamberCapitalData.ContractDefinition;
using CapitalManager = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Ownership = TB.Contracts.TamberCapitalOwnership.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>The reads of the player's capital and of a world's capitals and towns.</summary>
public static class CitiesTownsUtility
{
    /// <summary>Attempts of the first read, each after <see cref="GameServices.Current.CitiesTownsRetryDelay"/>, before the check gives up.</summary>
    public const int Attempts = 10;

    /// <summary>
    /// The wallet's capital: its count, and when it has one, the first capital's id, tile, name and world. The count is read
    /// up to <see cref="Attempts"/> times; a check that still fails, or whose later reads fail, ends in an exception.
    /// </summary>
    public static async Task<CapitalCheck> CheckCapitalCity(CancellationToken cancellation = default)
    {
        var web3 = WalletManager.Web3;
        string owner = WalletManager.ActiveWallet;
        BigInteger? balance = null;
        for (int attempt = 0; attempt < Attempts && balance == null; attempt++)
        {
            await Task.Delay(GameServices.Current.CitiesTownsRetryDelay, cancellation);
            var (ok, value) = await TBWeb3.Query<Ownership.BalanceOfFunction, BigInteger>(web3, ContractType.TamberCapitalOwnership, new Ownership.BalanceOfFunction { Owner = owner });
            if (ok) balance = value;
        }
        if (balance is not { } amount) throw ReadFailed("the wallet's capitals");
        Log.Line(string.Format(CultureInfo.InvariantCulture, "Capital amount: {0}", amount));
        if (amount < 1) return CapitalCheck.None with { CapitalAmount = (int)amount };

        var (okTokens, tokens) = await TBWeb3.Query<Ownership.TokensOfOwnerFunction, List<BigInteger>>(web3, ContractType.TamberCapitalOwnership, new Ownership.TokensOfOwnerFunction { Owner = owner });
        if (!okTokens || tokens is not [var id, ..]) throw ReadFailed("the wallet's capital id");
        var city = await HelperUtility.GetCapitalCityInfo(id) ?? throw ReadFailed($"the capital {id}");
        Log.Line(string.Format(CultureInfo.InvariantCulture, "Capital CityID: {0} TileID: {1} CityName: {2} WorldID:{3}. ", id, city.TileId, city.CityName, city.WorldId));
        return new CapitalCheck((int)amount, (int)id, (int)city.TileId, city.CityName, (int)city.WorldId);
    }

    /// <summary>Every standing town of a world, read by pages.</summary>
    public static async Task<(bool Success, Towns.GetTownsOfWorldOutputDTO? Output)> GetTownsOfWorld(BigInteger worldId)
    {
        var all = await WorldPages.Towns(async (start, count) => (await TBWeb3.QueryDeserializingToObject<Towns.GetTownsOfWorldPageFunction, Towns.GetTownsOfWorldPageOutputDTO>(
            WalletManager.Web3, ContractType.TamberTownOwnership, new Towns.GetTownsOfWorldPageFunction { WorldId = worldId, Start = start, Count = count })).Output);
        return (all != null, all);
    }

    /// <summary>The capital's name; empty when the read failed.</summary>
    public static async Task<string> GetCapitalCityName(BigInteger empireId) =>
        CityNameUtility.Clean((await TBWeb3.Query<CapitalManager.GetCityNameFunction, string>(WalletManager.Web3, ContractType.TamberCapitalDataManager,
            new CapitalManager.GetCityNameFunction { CapitalId = empireId })).Value);

    /// <summary>The capital's tile; 0 when the read failed.</summary>
    public static async Task<int> GetCapitalTileId(BigInteger empireId)
    {
        var (_, output) = await TBWeb3.QueryDeserializingToObject<CapitalData.GetCapitalLocationFunction, CapitalData.GetCapitalLocationOutputDTO>(
            WalletManager.Web3, ContractType.TamberCapitalData, new CapitalData.GetCapitalLocationFunction { TokenId = empireId });
        return output == null ? 0 : (int)output.TileId;
    }

    static InvalidOperationException ReadFailed(string what) => new($"Reading {what} from the chain failed.");
}
