/*
 * Holds the client's fixed policy lists and their display texts; costs, durations and names come
 * from chain through PolicyProxy instead. PolicyProxy.UpdateDatas walks the opened groups and uses
 * each id as an index into the chain's lists, so adding a policy to a group both loads its
 * definition and shows it. Opened looks a group up by its key: Economy is listed with no policies
 * and gives an empty list, while an unlisted group gives null, which PolicyProxy logs as an error.
 * The town list is separate and feeds PolicyProxy.IsTownPolicy, so a policy such as Fishery can be
 * there without being opened.
 */
namespace Tamberlow;

/// <summary>The policies the game offers, by group, and the texts shown for each.</summary>
public static class ConstStringPolicy
{
    /// <summary>The effects as bullet lines, and a one-line flavour text (often empty).</summary>
    public readonly record struct PolicyStr(string keyPoint, string des);

    /// <summary>The offered policies of each group, in screen order; only these are read from chain and shown.</summary>
    public static readonly IReadOnlyList<KeyValuePair<PolicyType, IReadOnlyList<PolicyIDs>>> openedPolicyIDs =
    [
        new(PolicyType.None, [PolicyIDs.INVALIDPOLICY]),
        new(PolicyType.Strategy, [PolicyIDs.HeavyWeapons, PolicyIDs.Machinery, PolicyIDs.Barding, PolicyIDs.Conquest]),
        new(PolicyType.Industry, [PolicyIDs.Irrigation, PolicyIDs.Sawmill, PolicyIDs.Farm, PolicyIDs.Noria, PolicyIDs.Quarry]),
        new(PolicyType.Economy, []),
        new(PolicyType.Government, []),
        new(PolicyType.Doctrine, []),
    ];

    /// <summary>Policies that concern towns; they drive the guided tutorial only.</summary>
    public static readonly IReadOnlyList<PolicyIDs> townPolicyIDs =
        [PolicyIDs.UrbanWorkshops, PolicyIDs.Sawmill, PolicyIDs.Fishery, PolicyIDs.Farm, PolicyIDs.Noria, PolicyIDs.TerraceFarm];

    /// <summary>
    /// Covers each opened and each town policy, but not the whole enum: Roads, for one, has no
    /// entry, and indexing with it throws KeyNotFoundException. A policy that is newly opened
    /// therefore needs its text here too. The index form of the initializer lets a repeated key
    /// silently replace the earlier entry instead of throwing. Bullets are parted by a newline
    /// inside one string, and the sprite tags are part of the text, so both must survive editing.
    /// Figures written here are wording only; changing one changes no cost or effect, since
    /// PolicyProxy takes its data from chain.
    /// </summary>
    public static readonly IReadOnlyDictionary<PolicyIDs, PolicyStr> dic = new Dictionary<PolicyIDs, PolicyStr>
    {
        [PolicyIDs.INVALIDPOLICY] = new("Invaild ...", "Invaild ..."),
        [PolicyIDs.Conscription] = new("• Troops train speedBarracks <sprite=0> +20%\n• - 3 morale", ""),
        [PolicyIDs.VolunteerArmies] = new("• +1 food to every grasslands and forest tile \n• Troops train speed <sprite=0> -15 %", ""),
        [PolicyIDs.HeavyWeapons] = new("• Unlocks 2-Handed Infantry recruitment <sprite=50>", "Chop down the enemy's Infantry in no time."),
        [PolicyIDs.Machinery] = new("• Unlocks Heavy Archer recruitment <sprite=52>", "Great for defense or offense, especially against armored Units."),
        [PolicyIDs.Barding] = new("• Unlocks Heavy Cavalry recruitment <sprite=54>", "Heavy Cavalry are the most powerful Units, fast and heavily-armored."),
        [PolicyIDs.Conquest] = new("• Unlocks the ability to Conquer Towns <sprite=81>", "Mighty empires absorb their opposition, building upon what's already there."),
        [PolicyIDs.SlaveArmies] = new("• All units have +10% battle strength <sprite=64>\n• - 8 morale", ""),
        [PolicyIDs.FoodSubsidies] = new("•+8% harvest production of Wood <sprite=97> , Stone<sprite=98> , and Inspiration <sprite=100>\n• - 15 % food <sprite=96> harvest production", ""),
        [PolicyIDs.IronMine] = new("• Unlock Iron Mine <sprite=33> \n• A Mine is a modular building that generates + 1 metal <sprite=99> per mountain tile", ""),
        [PolicyIDs.Metalworks] = new("• Metal smelting <sprite=2> costs 100% more \n• Metal smelting <sprite=2> speed is increased by 15 %", ""),
        [PolicyIDs.AdvancedMetalworks] = new("• Metal smelting <sprite=2> speed is increased by another 10% \n• Surpresses the effects of Irrigation", ""),
        [PolicyIDs.Irrigation] = new("• Harvests produce +40 additional Food <sprite=96> ", "A series of water arteries is the key to large-scale agriculture."),
        [PolicyIDs.UrbanWorkshops] = new("• Stone <sprite=98> Production +5 from capital, +8 if quarry is enacted\n• Wood <sprite=97> Production + 5 from capital,+8 if sawmill is enacted", ""),
        [PolicyIDs.Sawmill] = new("• Allows Towns to build Sawmills <sprite=38> ", "Sawmills boost Wood harvests from surrounding Tiles (requires at least 1 Forest Tile)."),
        [PolicyIDs.Fishery] = new("• Unlock Fishery <sprite=34> ", ""),
        [PolicyIDs.Farm] = new("• Allows Towns to build Farms <sprite=40> ", "Farms boost Food harvests from surrounding Tiles (requires at least 1 Grassland Tile)."),
        [PolicyIDs.Noria] = new("• Allows Towns to build Norias <sprite=36> ", "Norias boost Food harvests from surrounding Tiles (requires at least 1 Desert Tile)."),
        [PolicyIDs.TerraceFarm] = new("• Unlock Terrace Farm <sprite=39> ", ""),
        [PolicyIDs.Quarry] = new("• Allows Towns to build Quarries <sprite=36> ", "Quarries boost Stone harvests from surrounding Tiles (requires at least 1 Hill Tile)."),
        [PolicyIDs.InfrastructureInitiatives] = new("• Buildings are constructed <sprite=1> 10% faster (15% faster with Slave Artisans) \n• Buildings cost 25 % more resources <sprite=3> to build", ""),
        [PolicyIDs.SpiceFarm] = new("• Unlock Spice Farm modular building <sprite=37> \n• Bank produces a bit of gold <sprite=101> based on food yield in Town \n• Suppresses all food yield <sprite=110> in Town", ""),
        [PolicyIDs.HolySite] = new("• Unlocks Holy Site modular building <sprite=41> \n• Holy Sites surpress all tile resource collection from town and produce 4 Inspiration <sprite=100> (base) \n• Also produces Gold <sprite=101> equal to Inspiration <sprite=100> if empire has Orthodoxy", ""),
        [PolicyIDs.AnimalSacrifice] = new("• Capital Temple <sprite=20> gains 'Sacrifice Animals' action \n• - 100 food <sprite=96> and gain 100 Inspiration <sprite=100> \n• Cooldown: 3 days", ""),
    };

    /// <summary>The opened policies of a group, or none when the group is not listed.</summary>
    public static IReadOnlyList<PolicyIDs>? Opened(PolicyType type) =>
        openedPolicyIDs.Where(g => g.Key == type).Select(g => g.Value).FirstOrDefault();
}
