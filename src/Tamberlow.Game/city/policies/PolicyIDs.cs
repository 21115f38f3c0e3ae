/*
 * Names the policies by their chain ids, which the contract calls send as integers and PolicyProxy
 * uses as list indexes.
 */
namespace Tamberlow;

/// <summary>Every city-hall policy; the value is the policy's id on chain.</summary>
public enum PolicyIDs
{
    /// <summary>
    /// Values are implicit and count up from 0, so order is the data: HeavyWeapons is 3 and
    /// Irrigation 28. Inserting, removing or moving a name shifts the ones after it onto other
    /// chain ids. INVALIDPOLICY must stay 0, the id that means nothing is in progress.
    /// </summary>
    INVALIDPOLICY, Conscription, VolunteerArmies, HeavyWeapons, Machinery, Barding, MartialLaw, Conquest, SlaveArmies, CityState,
    PikeInfantry, PlateInfantry, GlaiveInfantry, ArchersFireArrows, WeaponsTeams, Chariots, WarChariots, SiegeTowers, WarWagons,
    ExpertScholars, ForestWarriors, Liberation, DefenseLines, FoodSubsidies, IronMine, StonemasonGuilds, Metalworks,
    AdvancedMetalworks, Irrigation, BlackMarket, Roads, UrbanWorkshops, HumanBoneFertiliser, Sawmill, Fishery, Farm, Noria,
    TerraceFarm, Quarry, OutdoorStorageMethods, InfrastructureInitiatives, SlaveArtisans, Paper, MerchantGuilds, BeastsOfBurden,
    Caravanserai, Mercantilism, Freeports, GrandBazaar, ArtisanQuarter, AntiqueQuarter, Standardisation, CommunalHousing,
    PublicBaths, SpiceFarm, SeaPort, RoyalCaravans, Sculptors, Basketweavers, RoyalDominions, Embargo, Feudalism, Centralisation,
    HolySite, Asceticism, Slavery, Honour, GovernmentExaminations, Birthright, Vegetarianism, AnimalSacrifice, HumanSacrifice,
    Tithe, DivineState, Orthodoxy, SameSexMarriage, Philanthropy, Monarchy, Republic, Nobility, Meritocracy, Theocracy, Secularism,
}
