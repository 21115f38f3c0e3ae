using System.Numerics;
using Tamberlow.Game.Tests.Realm;
using Tamberlow.Realm;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests.DevTools;

/// <summary>The cheat panel against a real local realm: the operator's grant goes through, the player's own key is refused.</summary>
[Collection(AppStateCollection.Name)]
public sealed class GoldenFingerRealmTests : AppStateTest
{
    [Fact]
    public void A_grant_signed_by_the_operator_adds_the_millionths_and_one_signed_by_the_player_is_refused() => OnMainThread(async () =>
    {
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        var mint = new MintCapitalCommand();
        mint.Execute(new Notification(MintCapitalCommand.Name, new AccountData { CapitalName = "Aurelia", WorldID = 1 }));
        if (mint.Running is { } minting) await minting;
        int empire = (int)MyCitiesDataProxy.CapitalCityID;
        Assert.True(empire > 0, "No capital was founded.");
        var before = await Balances(empire);

        // The player's own key: the contract refuses, and the panel logs no balance.
        var playerLog = new List<string>();
        var asPlayer = new GoldenFinger(playerLog.Add) { empireID = empire, resources = [2148, 0, 0, 0, 0, 0] };
        asPlayer.GetPermissions(WalletManager.PrivateKey, ChainConfig.Launch.chainId);
        var refusal = await Assert.ThrowsAsync<ContractRefusedException>(asPlayer.GrantResources);
        Assert.Contains("operator", refusal.Message, StringComparison.Ordinal);
        Assert.Equal(["Add minter!", "Add burner!", "Start to grant"], playerLog);
        Assert.Equal(before, await Balances(empire));

        // The operator's key from the realm's folder: the grant stands, 2,148 whole units as 2,148,000,000 on chain.
        var log = new List<string>();
        var asOperator = new GoldenFinger(log.Add) { empireID = empire, resources = [2148, 0, 0, 0, 0, 0] };
        asOperator.GetPermissions(File.ReadAllText(Path.Combine(realm.Folder, RealmInfo.FolderName, RealmInfo.OperatorKeyFileName)).Trim(), ChainConfig.Launch.chainId);
        GameServices.Current = GameServices.Current with { Wallet = asOperator.Wallet! };
        // A grant keeps to the storage: a larger warehouse first, set outright, with nothing logged after its start line.
        (asOperator.buildingID, asOperator.buildingLevel) = ((int)BuildingType.Warehouse, 10);
        Assert.True(await asOperator.SetBuildingLevel());
        Assert.True(await asOperator.GrantResources());
        var after = await Balances(empire);
        Assert.Equal(before[0] + 2_148_000_000, after[0]);
        Assert.Equal(before.Skip(1), after.Skip(1));
        Assert.Equal(["Add minter!", "Add burner!", "Start to set", "Start to grant", "Current resource balance is: ", .. after.Select(v => v.ToString())], log);
    });

    static async Task<List<BigInteger>> Balances(int empire)
    {
        var (ok, values) = await TBWeb3.Query<Resources.GetResourceBalancesFunction, List<BigInteger>>(WalletManager.Web3, ContractType.TamberResourceOwnership,
            new Resources.GetResourceBalancesFunction { EmpireId = empire });
        Assert.True(ok, "The balances could not be read.");
        return values!;
    }
}
