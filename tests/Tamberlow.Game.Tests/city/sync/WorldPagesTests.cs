/*
 * Checks how WorldPages joins paged reads of towns and of pending offers. Each test hands the
 * reader a delegate that serves slices of a local list, then compares the starts asked for and the
 * joined columns. Towns must come out complete, in order and without repeats, or as null if a page
 * fails. Offer pages may hold fewer rows than the places they cover, so the starts are checked
 * there too.
 */
using System.Numerics;
using Market = TB.Contracts.TamberMarket.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

public sealed class WorldPagesTests
{
    /// <summary>
    /// A constant, because the InlineData arguments below must be constants; the cases then follow
    /// the page size when it changes.
    /// </summary>
    const int Size = WorldPages.Size;

    /// <summary>A world of <paramref name="ids"/> served page by page, as the contract answers; the asked starts are kept.</summary>
    static Func<BigInteger, BigInteger, Task<Towns.GetTownsOfWorldPageOutputDTO?>> World(List<int> ids, List<int> starts, int? failAt = null) => (start, count) =>
    {
        starts.Add((int)start);
        if (failAt == (int)start) return Task.FromResult<Towns.GetTownsOfWorldPageOutputDTO?>(null);
        // Ids become rows only after the cut, and the tile id is ten times the town id, so a
        // column joined out of step shows up in the asserts.
        var page = ids.Skip((int)start).Take((int)count).ToList();
        return Task.FromResult<Towns.GetTownsOfWorldPageOutputDTO?>(new()
        {
            TownIds = [.. page.Select(i => new BigInteger(i))],
            TileIDs = [.. page.Select(i => new BigInteger(i * 10))],
            EmpireIds = [.. page.Select(_ => BigInteger.One)],
            Names = [.. page.Select(_ => new byte[32])],
            BuildingLevels = [.. page.Select(_ => BigInteger.Zero)],
            Total = ids.Count,
        });
    };

    /// <summary>
    /// The cases are an empty world, a single exactly full page that needs no second call, and two
    /// full pages with five towns left for a third.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(Size, new[] { 0 })]
    [InlineData(2 * Size + 5, new[] { 0, Size, 2 * Size })]
    public async Task A_world_is_read_in_pages_until_its_count_and_joined_in_order(int towns, int[] expectedStarts)
    {
        var ids = Enumerable.Range(1, towns).ToList();
        var starts = new List<int>();
        var all = await WorldPages.Towns(World(ids, starts));
        Assert.Equal(expectedStarts, starts);
        Assert.Equal(ids.Select(i => new BigInteger(i)), all!.TownIds);
        Assert.Equal(ids.Select(i => new BigInteger(i * 10)), all.TileIDs);
    }

    [Fact]
    public async Task A_page_that_cannot_be_read_fails_the_whole_read_and_a_town_seen_twice_is_listed_once()
    {
        var starts = new List<int>();
        // The middle page of three fails, so rows from before it are at hand and must still not be
        // returned.
        Assert.Null(await WorldPages.Towns(World([.. Enumerable.Range(1, 3 * Size)], starts, failAt: Size)));

        // A town razed between the pages moves the last one into its place: the second page begins with the first's last town.
        var ids = Enumerable.Range(1, Size + 20).ToList();
        // The call for Size is served from Size - 1 and returns 21 rows, the first of which
        // repeats town Size. Dropping it leaves Size + 20 towns.
        var all = await WorldPages.Towns((start, count) => World(ids, [])(start > 0 ? start - 1 : 0, count));
        Assert.Equal(ids.Select(i => new BigInteger(i)), all!.TownIds);
    }

    [Fact]
    public async Task Offer_pages_that_leave_out_the_readers_own_go_on_to_the_end_of_the_worlds_list()
    {
        // Places of the world's list: every third offer is the reader's own and is left out of its page.
        var world = Enumerable.Range(1, 2 * Size + 10).ToList();
        var starts = new List<int>();
        var all = await WorldPages.PendingOffers((start, count) =>
        {
            starts.Add((int)start);
            // The filter comes after the cut, as start and count mean places in the full list:
            // places 1 to 6 give only the four rows 1, 2, 4 and 5.
            var page = world.Skip((int)start).Take((int)count).Where(id => id % 3 != 0).ToList();
            return Task.FromResult<Market.GetPendingOffersOfWorldPageOutputDTO?>(new()
            {
                OfferIds = [.. page.Select(i => new BigInteger(i))],
                SellerEmpireIds = [.. page.Select(i => new BigInteger(i + 100))],
                SellerNames = [.. page.Select(i => $"Seller {i}")],
                ResourceToGives = [.. page.Select(_ => BigInteger.One)],
                ResourceToGets = [.. page.Select(_ => BigInteger.One)],
                CreationTimestamps = [.. page.Select(_ => BigInteger.Zero)],
                Total = world.Count,
            });
        });
        // The starts advance by places, not by rows received. A reader that took a short page for
        // the last one would stop after the first call.
        Assert.Equal([0, Size, 2 * Size], starts);
        Assert.Equal(world.Where(id => id % 3 != 0).Select(i => new BigInteger(i)), all!.OfferIds);
        // The seller names must have stayed beside their own offer ids when the pages were joined.
        Assert.Equal(all.OfferIds.Select(i => $"Seller {i}"), all.SellerNames);
    }
}
