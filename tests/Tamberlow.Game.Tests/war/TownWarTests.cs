using System.Numerics;
using Tamberlow.Game.Tests.Realm;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

/// <summary>Towns at war against a real realm: settling, moving troops, taking and burning enemy towns, the town limit, recall and disband.</summary>
[Collection(AppStateCollection.Name)]
public sealed class TownWarTests(WarRealmFixture fixture) : WarTest(fixture), IClassFixture<WarRealmFixture>
{
    /// <summary>Marches an army and moves the realm's clock past its arrival; answers the movement id.</summary>
    async Task<BigInteger> March(string order, int fromTile, int toTile, List<BigInteger> army)
    {
        await Order(order, new SendMovementData { Units = army, EmpireID = War.Player.Id, FromTile = fromTile, ToTile = toTile, isAttack = order == SendAttackCommand.Name });
        var id = (await MovementsOf(War.Player.Id))[^1];
        ClosePopups();
        await Skip(TimeSpan.FromSeconds(await TravelTime(fromTile, toTile, army) + 5));
        return id;
    }

    /// <summary>The town on a tile among both empires' towns, with its ruler; none when no town stands there.</summary>
    async Task<(BigInteger Id, int Empire)> TownOn(int tile)
    {
        foreach (var empire in new[] { War.Player.Id, War.Enemy.Id })
            foreach (var id in await HelperUtility.GetTownsOfEmpire(empire))
                if ((int)(await HelperUtility.GetTownInfo(id))!.TileId == tile) return (id, empire);
        return (0, 0);
    }

    [Fact]
    public void A_town_is_settled_reinforced_takes_one_enemy_town_and_burns_another_and_a_seventh_is_refused() => OnMainThread(async () =>
    {
        var (player, enemy) = (War.Player, War.Enemy);
        await War.GiveUnits(player.Id, 0, 80, 0, 0, 0, 0, 0, 0, 2, 0, 0, 4);

        // Settle: the Settler founds the town, the rest of its army stays there.
        int home = await TownSites.Near(player.Tile, world: player.World);
        var settlers = await March(SendMovementCommand.Name, player.Tile, home, WarRealm.Army((UnitType.Settler, 1), (UnitType.SpearInfantry, 10)));
        await Order(SettleCommand.Name, new ResolveInfo { index = settlers });
        Assert.Single(BodiesOf("SETTLE_CALLBACK"));
        var (town, owner) = await TownOn(home);
        Assert.Equal(player.Id, owner);
        Assert.Equal([town], await HelperUtility.GetTownsOfEmpire(player.Id));
        Assert.Equal(10, (int)(await UnitsOf(player.Id, (int)town))[0]);
        ClosePopups();

        // Troops move from the capital to the town and stay there.
        var reinforcement = await March(SendMovementCommand.Name, player.Tile, home,
            WarRealm.Army((UnitType.SpearInfantry, 50), (UnitType.Siege, 2), (UnitType.Settler, 1)));
        await Order(GarrisonCommand.Name, new ResolveInfo { index = reinforcement });
        Assert.Single(BodiesOf("GARRISON_CALLBACK"));
        var garrison = await UnitsOf(player.Id, (int)town);
        Assert.Equal((60, 2, 1), ((int)garrison[0], (int)garrison[(int)UnitType.Siege], (int)garrison[(int)UnitType.Settler]));
        ClosePopups();

        // Two enemy towns; the player may take towns.
        int taken = await TownSites.Near(home, world: player.World);
        await War.FoundTown(enemy.Id, taken, "Borgsend");
        int burnt = await TownSites.Near(home, world: player.World);
        await War.FoundTown(enemy.Id, burnt, "Ashfall");
        await War.Enact(player.Id, WarRealmGrants.ConquestPolicy);

        // From the town: conquer the one, and the town changes hands.
        var conquest = await March(SendAttackCommand.Name, home, taken, WarRealm.Army((UnitType.SpearInfantry, 20), (UnitType.Settler, 1)));
        await Order(ConquerCommand.Name, new ResolveInfo { index = conquest });
        var conquered = Assert.IsType<AttackMissionCallBackData>(BodiesOf("CONQUER_CALLBACK").Single()).battleData!;
        Assert.Equal((true, true, BattleResultType.Victory_Conquer), (conquered.Victory, conquered.IsAttacker, conquered.ResultType));
        Assert.Equal((player.Id, enemy.Id), (conquered.AttackerEmpireID, conquered.DefenderEmpireID));
        Assert.Equal(player.Id, (await TownOn(taken)).Empire);
        ClosePopups();

        // And raze the other: it is gone from the chain and shows as a ruin with its name.
        var (burntTown, _) = await TownOn(burnt);
        var raid = await March(SendAttackCommand.Name, home, burnt, WarRealm.Army((UnitType.SpearInfantry, 20), (UnitType.Siege, 1)));
        await Order(RazeCommand.Name, new ResolveInfo { index = raid });
        var razed = Assert.IsType<AttackMissionCallBackData>(BodiesOf("RAZE_CALLBACK").Single()).battleData!;
        Assert.Equal((true, BattleResultType.Victory_Raze, "Ashfall"), (razed.Victory, razed.ResultType, razed.DefenderName));
        Assert.Equal(burntTown, razed.DefenderTownID);
        Assert.Equal(0, (await TownOn(burnt)).Empire);
        // The game knows the ruin from the raze itself, and the survivors walk home from it under the town's name.
        Assert.Equal("Ashfall", TB_Facade.GetProxy<TownDataProxy>()!.RazedTownDatas[burnt].CityName);
        var returning = new List<UnitMovementData>();
        void Back(UnitMovementData m) => returning.Add(m);
        MovementUtility.newMoveBackAction += Back;
        try { await MovementUtility.GetMovementData(player.Id); }
        finally { MovementUtility.newMoveBackAction -= Back; }
        Assert.Contains(returning, m => m.fromEmpireName == "Ashfall");
        var dynamicTypes = new TileDynamicTypeDataTableProxy();
        dynamicTypes.SetTable([.. Enumerable.Range(0, CityDataTableProxy.TileCount).Select(i => new TileDetailTypeDynamicData { tileID = i, tileDetailType = TileDetailTypeDynamic.Hill })]);
        var ruins = new TownDataProxy();
        var world = new WorldSync(new SettlementTiles(dynamicTypes), dynamicTypes, null, new CityDataTableProxy(), ruins, TB_Facade.GetProxy<MyCitiesDataProxy>()!);
        world.ApplyRuins(await new ChainSyncReads().GetBurnEvents(), TimeHelper.GetCurrentUnixTimeSeconds());
        Assert.Equal("Ashfall", ruins.RazedTownDatas[burnt].CityName?.TrimEnd('\0'));
        Assert.Equal(TileDetailTypeDynamic.RazeTown, dynamicTypes.GetTileType(burnt));
        ClosePopups();

        // Up to six towns; a settler that arrives after that is refused by the contract with its reason and stays.
        var capital = TB_Facade.GetProxy<MyCitiesDataProxy>()!;
        for (int n = (await HelperUtility.GetTownsOfEmpire(player.Id)).Count; n < ConquerCommand.TownLimit; n++)
            await War.FoundTown(player.Id, await TownSites.Near(player.Tile, world: player.World), "Outpost");
        int seventh = await TownSites.Near(player.Tile, world: player.World);
        var late = await March(SendMovementCommand.Name, player.Tile, seventh, WarRealm.Army((UnitType.Settler, 1), (UnitType.SpearInfantry, 5)));
        await Order(SettleCommand.Name, new ResolveInfo { index = late });
        Assert.Contains("You can only have 6 Towns.", PopupTexts().Single());
        Assert.Single(BodiesOf("SETTLE_CALLBACK"));
        ClosePopups();
        // Once the game knows the six towns it refuses at once, without a waiting popup.
        var towns = await HelperUtility.GetTownsOfEmpire(player.Id);
        for (int i = 0; i < towns.Count; i++) capital.SetTwonData(i + 1, new TownData(player.World, (int)towns[i], 0, "Outpost", player.Id));
        await Order(SettleCommand.Name, new ResolveInfo { index = late });
        Assert.Equal([SettleCommand.FailedText + "\n\nYou can only have 6 Towns."], PopupTexts());
        Assert.Single(BodiesOf("SETTLE_CALLBACK"));
        Assert.Contains(late, await MovementsOf(player.Id));
        ClosePopups();

        // Recall: the settlers' movement ends and they march back to the capital.
        await Order(AbortMovementCommand.Name, new ResolveInfo { index = late });
        Assert.Single(BodiesOf("ABORT_MOVEMENT_CALLBACK"));
        var marching = await MovementsOf(player.Id);
        Assert.DoesNotContain(late, marching);
        Assert.Equal(player.Tile, await TargetOf(marching[^1]));
        ClosePopups();

        // Disband frees units of the town.
        var before = (await UnitsOf(player.Id, (int)town))[0];
        await Order(DisbandCommand.Name, new MissionData { EmpireId = player.Id, TownId = (int)town, Units = [5, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] });
        Assert.True(Got("DISBAND_CALLBACK"));
        Assert.Equal(before - 5, (await UnitsOf(player.Id, (int)town))[0]);
    }, timeoutSeconds: 300);

    static async Task<int> TargetOf(BigInteger movement)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<TB.Contracts.TamberUnitMovement.ContractDefinition.GetMovementDataFunction,
            TB.Contracts.TamberUnitMovement.ContractDefinition.GetMovementDataOutputDTO>(WalletManager.Web3, ContractType.TamberUnitMovement, new() { MovementId = movement });
        Assert.True(ok);
        return (int)output!.Movement.ToTile;
    }
}
