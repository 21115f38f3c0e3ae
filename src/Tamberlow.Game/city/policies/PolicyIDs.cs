namespace Tamberlow;

/// <summary>Every city-hall policy; the value is the policy's id on chain.</summary>
public enum PolicyIDs
{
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

/// <summary>The policy groups; a group's name is also the title of its list screen.</summary>
public enum PolicyType
{
    None = 0,
    Strategy = 1,
    Industry = 2,
    Economy = 3,
    Government = 4,
    Doctrine = 5,
}

/// <summary>Whether the empire has enacted a policy.</summary>
public enum PolicyStatus
{
    Inactive = 0,
    Active = 1,
}
