/*
 * Checks that TownPages.ReadAll joins the pages of a world into one list. The page source is a
 * delegate, so a local list of ids takes the place of the contract and no shared state has to be
 * set up. World cuts that list by start and count and notes each start asked for, which lets the
 * tests check the calls as well as the joined result.
 */
using System.Numerics;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

public sealed class TownPagesTests
{
    /// <summary>A world of <paramref name="ids"/> served page by page, as the contract answers; the asked starts are kept.</summary>
    static Func<BigInteger, BigInteger, Task<Towns.GetTownsOfWorldPageOutputDTO?>> World(List<int> ids, List<int> starts, int? failAt = null) => (start, count) =>
    {
        starts.Add((int)start);
        if (failAt == (int)start) return Task.FromResult<Towns.GetTownsOfWorldPageOutputDTO?>(null);
        // Skip and Take shorten the last page and give an empty one past the end, while Total
        // always reports the whole world.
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
    /// The total is known only after the first page, so even an empty world costs one call. At 256
    /// the total is met and no empty second page is asked for; 600 needs a third page of 88.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(256, new[] { 0 })]
    [InlineData(600, new[] { 0, 256, 512 })]
    public async Task A_world_is_read_in_pages_until_its_count_and_joined_in_order(int towns, int[] expectedStarts)
    {
        var ids = Enumerable.Range(1, towns).ToList();
        var starts = new List<int>();
        var all = await TownPages.ReadAll(World(ids, starts));
        Assert.Equal(expectedStarts, starts);
        Assert.Equal(ids.Select(i => new BigInteger(i)), all!.TownIds);
        Assert.Equal(ids.Select(i => new BigInteger(i * 10)), all.TileIDs);
    }

    [Fact]
    public async Task A_page_that_cannot_be_read_fails_the_whole_read_and_a_town_seen_twice_is_listed_once()
    {
        var starts = new List<int>();
        // The first 256 towns were read, yet the result is null and not a partial list.
        Assert.Null(await TownPages.ReadAll(World([.. Enumerable.Range(1, 600)], starts, failAt: 256)));

        // A town razed between the pages moves the later ones up a place: the second page begins with the first's last town.
        var ids = Enumerable.Range(1, 300).ToList();
        // The call for 256 is served from 255, so the second page starts with town 256 again. The
        // joined list must still be 1 to 300.
        var all = await TownPages.ReadAll((start, count) => World(ids, [])(start > 0 ? start - 1 : 0, count));
        Assert.Equal(ids.Select(i => new BigInteger(i)), all!.TownIds);
    }
}
