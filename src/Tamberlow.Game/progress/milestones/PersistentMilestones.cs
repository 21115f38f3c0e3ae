namespace Tamberlow;

/// <summary>The 44 milestone statistics by their chain number; a value's name is its key on chain and in the milestone table.</summary>
public enum PersistentMilestones
{
    FoodHarvested = 1, WoodHarvested, StoneHarvested, InspirationHarvested, ResourcesHarvested, MetalSmelted,
    WarehouseLevel, BarracksLevel, WorkshopLevel, MarketLevel, BankLevel, CityHallLevel,
    SpearInfRecruited, SwordInfRecruited, TwoHandedInfRecruited, ArchersRecruited, HeavyArchersRecruited, LightCavRecruited,
    HeavyCavRecruited, SiegeRecruited, WagonRecruited, ScholarRecruited, SettlerRecruited,
    TypeInfRecruited, TypeRangedRecruited, TypeCavRecruited, UnitsRecruited,
    ThieveVictory, TownsSettled, TownsConquered, TownsRazed, AttackerVictory, DefenderVictory, BattlesWon, StrikeFirstVictory,
    UnitsDefeated, UnitsLost, BattlesLost, TrinketsCollected,
    ArchitecturesCrafted, ClothingCrafted, CrestsCrafted, BordersCrafted, NFTsCrafted,
}
