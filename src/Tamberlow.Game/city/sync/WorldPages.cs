using System.Numerics;
using Buildings = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;
using Capitals = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Helper = TB.Contracts.TamberNFTHelper.ContractDefinition;
using Market = TB.Contracts.TamberMarket.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// A world's lists read page by page and joined into one: a whole list in one call grows with the world (a full world
/// needs more gas than a realm gives one call), a page does not. Each read takes the page's start and size and answers
/// the page, or none when it could not be read; one page that cannot be read fails the whole list.
/// </summary>
public static class WorldPages
{
    /// <summary>Places a read asks for at once: at most about 3,900,000 gas on a full world (a page of towns or of
    /// architectures), well under half of what a realm gives one call.</summary>
    public const int Size = 64;

    /// <summary>
    /// Reads pages from place 0 on, <see cref="Size"/> places each, until the list's length that the last page gives. The
    /// pages follow one another off the caller's thread: a read started on the main thread does not wait for a frame
    /// between two pages.
    /// </summary>
    static async Task<bool> ReadEach<TPage>(Func<BigInteger, BigInteger, Task<TPage?>> page, Func<TPage, BigInteger> total, Action<TPage> add)
        where TPage : class
    {
        for (BigInteger start = 0; ; start += Size)
        {
            var read = await page(start, Size).ConfigureAwait(false);
            if (read == null) return false;
            add(read);
            if (start + Size >= total(read)) return true;
        }
    }

    public static async Task<Towns.GetTownsOfWorldOutputDTO?> Towns(Func<BigInteger, BigInteger, Task<Towns.GetTownsOfWorldPageOutputDTO?>> page)
    {
        var all = new Towns.GetTownsOfWorldOutputDTO { TownIds = [], TileIDs = [], EmpireIds = [], Names = [], BuildingLevels = [] };
        var seen = new HashSet<BigInteger>();
        return await ReadEach(page, p => p.Total, p =>
        {
            for (int i = 0; i < p.TownIds.Count; i++)
            {
                // A town razed between two pages moves the last one into its place: one may come twice, never twice in the list.
                if (!seen.Add(p.TownIds[i])) continue;
                all.TownIds.Add(p.TownIds[i]);
                all.TileIDs.Add(p.TileIDs[i]);
                all.EmpireIds.Add(p.EmpireIds[i]);
                all.Names.Add(p.Names[i]);
                all.BuildingLevels.Add(p.BuildingLevels[i]);
            }
        }) ? all : null;
    }

    /// <summary>The world's capitals in the order of its list, as its capitals' building levels come.</summary>
    public static async Task<Capitals.GetCapitalsOfWorldOutputDTO?> Capitals(Func<BigInteger, BigInteger, Task<Capitals.GetCapitalsOfWorldPageOutputDTO?>> page)
    {
        var all = new Capitals.GetCapitalsOfWorldOutputDTO { CapitalsOfWorld = [], TileIDs = [], IsGenesis = [], CapitalNames = [] };
        return await ReadEach(page, p => p.Total, p =>
        {
            all.CapitalsOfWorld.AddRange(p.CapitalsOfWorld);
            all.TileIDs.AddRange(p.TileIDs);
            all.IsGenesis.AddRange(p.IsGenesis);
            all.CapitalNames.AddRange(p.CapitalNames);
        }) ? all : null;
    }

    public static async Task<List<BigInteger>?> CapitalLevels(Func<BigInteger, BigInteger, Task<Buildings.GetLevelOfAllBuildingsOfCapitalsPageOutputDTO?>> page)
    {
        var all = new List<BigInteger>();
        return await ReadEach(page, p => p.Total, p => all.AddRange(p.BuildingLevels)) ? all : null;
    }

    /// <summary>The world's open offers of other empires; a page leaves out the reader's own, so it may hold fewer than it asked for.</summary>
    public static async Task<Market.GetAllPendingOffersOfWorldOutputDTO?> PendingOffers(Func<BigInteger, BigInteger, Task<Market.GetPendingOffersOfWorldPageOutputDTO?>> page)
    {
        var all = new Market.GetAllPendingOffersOfWorldOutputDTO { OfferIds = [], SellerEmpireIds = [], SellerNames = [], ResourceToGives = [], ResourceToGets = [], CreationTimestamps = [] };
        var seen = new HashSet<BigInteger>();
        return await ReadEach(page, p => p.Total, p =>
        {
            for (int i = 0; i < p.OfferIds.Count; i++)
            {
                // An offer taken between two pages moves the last one into its place: it may come twice.
                if (!seen.Add(p.OfferIds[i])) continue;
                all.OfferIds.Add(p.OfferIds[i]);
                all.SellerEmpireIds.Add(p.SellerEmpireIds[i]);
                all.SellerNames.Add(p.SellerNames[i]);
                all.ResourceToGives.Add(p.ResourceToGives[i]);
                all.ResourceToGets.Add(p.ResourceToGets[i]);
                all.CreationTimestamps.Add(p.CreationTimestamps[i]);
            }
        }) ? all : null;
    }

    public static async Task<Helper.GetEquippedArchitecturesInfoOfAllOutputDTO?> Architectures(Func<BigInteger, BigInteger, Task<Helper.GetEquippedArchitecturesInfoOfAllPageOutputDTO?>> page)
    {
        var all = new Helper.GetEquippedArchitecturesInfoOfAllOutputDTO { EmpireIds = [], Cultures = [], Colours = [], BuildingIds = [] };
        return await ReadEach(page, p => p.Total, p =>
        {
            all.EmpireIds.AddRange(p.EmpireIds);
            all.Cultures.AddRange(p.Cultures);
            all.Colours.AddRange(p.Colours);
            all.BuildingIds.AddRange(p.BuildingIds);
        }) ? all : null;
    }

    public static async Task<Helper.GetEquippedClothingsInfoOfAllOutputDTO?> Clothings(Func<BigInteger, BigInteger, Task<Helper.GetEquippedClothingsInfoOfAllPageOutputDTO?>> page)
    {
        var all = new Helper.GetEquippedClothingsInfoOfAllOutputDTO { EmpireIds = [], Cultures = [], Colours = [], UnitIds = [] };
        return await ReadEach(page, p => p.Total, p =>
        {
            all.EmpireIds.AddRange(p.EmpireIds);
            all.Cultures.AddRange(p.Cultures);
            all.Colours.AddRange(p.Colours);
            all.UnitIds.AddRange(p.UnitIds);
        }) ? all : null;
    }

    public static async Task<Helper.GetEquippedCrestsInfoOfAllOutputDTO?> Crests(Func<BigInteger, BigInteger, Task<Helper.GetEquippedCrestsInfoOfAllPageOutputDTO?>> page)
    {
        var all = new Helper.GetEquippedCrestsInfoOfAllOutputDTO { EmpireIds = [], Foreground = [], ForegroundColour = [], Background = [], BackgroundColour = [] };
        return await ReadEach(page, p => p.Total, p =>
        {
            all.EmpireIds.AddRange(p.EmpireIds);
            all.Foreground.AddRange(p.Foreground);
            all.ForegroundColour.AddRange(p.ForegroundColour);
            all.Background.AddRange(p.Background);
            all.BackgroundColour.AddRange(p.BackgroundColour);
        }) ? all : null;
    }

    public static async Task<Helper.GetEquippedBordersInfoOfAllOutputDTO?> Borders(Func<BigInteger, BigInteger, Task<Helper.GetEquippedBordersInfoOfAllPageOutputDTO?>> page)
    {
        var all = new Helper.GetEquippedBordersInfoOfAllOutputDTO { EmpireIds = [], InnerColour = [], OuterColour = [], BorderType = [] };
        return await ReadEach(page, p => p.Total, p =>
        {
            all.EmpireIds.AddRange(p.EmpireIds);
            all.InnerColour.AddRange(p.InnerColour);
            all.OuterColour.AddRange(p.OuterColour);
            all.BorderType.AddRange(p.BorderType);
        }) ? all : null;
    }
}
