/*
 * Takes one recruitment through a real contract realm: order, refusal over capacity, listing,
 * collecting, and a refused second collection. The steps build on each other, since the listed
 * queue is the one ordered at the start and its index is what gets collected. Each step sends a
 * command, then checks popups, received notifications and the balances read back from the chain.
 * Popups are closed between steps so that each check sees only its own.
 */
using System.Numerics;
using Minter = TB.Contracts.TamberUnitMinter.ContractDefinition;
using UnitCapacity = TB.Contracts.TamberUnitCapacity.ContractDefinition;
using UnitOwnership = TB.Contracts.TamberUnitOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class RecruitTests(WarRealmFixture fixture) : WarTest(fixture), IClassFixture<WarRealmFixture>
{
    [Fact]
    public void Ten_spearmen_are_ordered_refused_over_capacity_listed_and_collected() => OnMainThread(async () =>
    {
        var player = War.Player;
        await War.Grant(player.Id, 1000, 1000, 1000, 1000, 0, 0);
        var before = await ResourcesOf(player.Id);

        await Order(RecruitCommandV2.Name, new Minter.StartMintingFunction { EmpireId = player.Id, TownId = 0, Units = WarRealm.Army((UnitType.SpearInfantry, 10)) });
        Assert.Contains("Recruitment has begun!", PopupTexts());
        // Balances are in millionths, and the difference is taken as before minus after. Ten
        // spearmen at 20 food each give 200.
        var spent = (await ResourcesOf(player.Id)).Zip(before, (after, was) => (was - after) / 1_000_000).Take(4).ToList();
        Assert.Equal([200, 100, 0, 100], spent.Select(s => (int)s));
        // Only the first two notifications are pinned: the resources are synced before the queues
        // are checked.
        Assert.Equal(["SYNC_MY_CITY_RESOURCES", "CHECK_BARRACK_LOGS"], Received.Select(n => n.Name).Take(2));
        ClosePopups();

        // One unit over what is free is refused with its text, and nothing is sent.
        var capacity = (await TBWeb3.QueryDeserializingToObject<UnitCapacity.GetUnitCapacityOfEmpireFunction, UnitCapacity.GetUnitCapacityOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberUnitCapacity, new() { EmpireId = player.Id })).Output!.ReturnValue1;
        var taken = (await TBWeb3.QueryDeserializingToObject<UnitOwnership.GetCurrentTakenCapacityOfEmpireFunction, UnitOwnership.GetCurrentTakenCapacityOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberUnitOwnership, new() { EmpireId = player.Id })).Output!.Capacity;
        // The stock is read again after the first order has been paid, so an unchanged balance
        // below shows that the refused order cost nothing.
        var stock = await ResourcesOf(player.Id);
        await Order(RecruitCommandV2.Name, new Minter.StartMintingFunction { EmpireId = player.Id, Units = WarRealm.Army((UnitType.SpearInfantry, (int)(capacity - taken) + 1)) });
        Assert.Equal([HelperUtility.UnitCapacityReachedText], PopupTexts());
        Assert.Equal(stock, await ResourcesOf(player.Id));
        ClosePopups();

        // The queue is listed with the units of its own settlement.
        Received.Clear();
        Send(CheckBarrackLogsCommand.Name);
        await Until(() => Got(CheckBarrackLogsCommand.EndName), "the end of the queue check");
        var queue = Assert.Single(BodiesOf("NEW_BARRACKS_LOG_RECRUIT").Cast<RecruitQueuedUnits>());
        Assert.Equal(10, queue.units[0]);
        Assert.Equal(11, queue.TotalUnits.Length);
        // The notification carries the very object the proxy keeps under its recruit index, not a
        // copy.
        Assert.Same(queue, TB_Facade.GetProxy<BarracksRecruitQueuedUnitsProxy>()!.recruitQueuedUnitsDic[queue.recruitIndex]);

        // The chain's clock moves on a day, so the queue's end time has passed before it is
        // collected.
        await Skip(TimeSpan.FromDays(1));
        // The same request is used for both collections, so the second one fails because of the
        // chain's state and not its arguments.
        var request = new ResolveInfo { index = queue.recruitIndex };
        await Order(SendResolveRecruitCommand.Name, request);
        Assert.Equal(queue.recruitIndex, BodiesOf("RESOLVE_RECRUIT_CALLBACK").Single());
        Assert.Equal(new BigInteger(player.Id), BodiesOf("CHECK_UNIT_CAPCAITY_TAKEN").Last());
        Assert.Equal(10, (int)(await UnitsOf(player.Id, 0))[0]);

        // Collecting it again is the contract's refusal, shown with its reason and a try-again.
        ClosePopups();
        await Order(SendResolveRecruitCommand.Name, request);
        // Popups that are still sliding out stay in the open list, so they are filtered out before
        // counting.
        var error = Assert.Single(PopupManager.Host.Open, p => !p.IsHiding);
        Assert.IsType<ErrorPopup>(error);
        // A contract refusal must not be worded as a network failure, and the text must not be
        // blank either.
        Assert.DoesNotContain(OrderCommand<NoBody>.NetworkText, PopupTexts());
        Assert.False(string.IsNullOrWhiteSpace(PopupTexts()[0]));
    });
}
