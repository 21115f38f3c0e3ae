namespace Tamberlow.Game.Tests.Realm;

/// <summary>The local realm's address table serves every role that the game looks up.</summary>
[Collection(AppStateCollection.Name)]
public class RealmAddressTests
{
    /// <summary>Their functions' selectors repeat, so that none of them can share an address.</summary>
    static readonly ContractType[] OwnAddress =
    [
        ContractType.TamberArchitecturesOwnership, ContractType.TamberClothingOwnership, ContractType.TamberTrinketOwnership,
        ContractType.TamberCrestsOwnership, ContractType.TamberBordersOwnership, ContractType.TamberArchitectureCrafter,
        ContractType.TamberClothingCrafter, ContractType.TamberTrinketCrafter, ContractType.TamberCrestCrafter, ContractType.TamberBorderCrafter,
    ];

    [Fact]
    public async Task EveryRoleHasAnAddressAndTheTokensAndCraftersHaveTheirOwn()
    {
        await using var realm = await LocalRealm.StartAsync();
        var addresses = Enum.GetValues<ContractType>().ToDictionary(role => role, role => TBWeb3.GetAddressByName(role).ToLowerInvariant());
        Assert.All(addresses.Values, address => Assert.Matches("^0x[0-9a-f]{40}$", address));
        foreach (ContractType role in OwnAddress)
            Assert.Equal([role], addresses.Where(entry => entry.Value == addresses[role]).Select(entry => entry.Key));
    }
}
