using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The words and pictures of the getting-started pages and of the guide.</summary>
public static class GettingStartedContent
{
    static Theme T => Theme.Current;

    /// <summary>The pages on the tablet after the planet's hints: the round of the game, one step a page.</summary>
    public static IReadOnlyList<GuidePage> Begin =>
    [
        new(GameIcons.City, T.Metal, "Your capital", "Your capital is the heart of your empire. City shows its buildings, its units and the land around it."),
        new(GameIcons.Resources[ResourcesType.Food], T.Food, "Harvest", "Your land yields food, wood, stone, metal and inspiration. Harvest them on the city page."),
        new("upgrade", T.Stone, "Build", "Spend what you harvest on upgrades. Higher buildings give more; two upgrades can run at once."),
        new("crossed-swords", T.Wood, "Army", "Recruit units in the barracks, then attack, thieve, raze, conquer or settle a new town."),
        new(GameIcons.Shop, T.Gold, "Trade", "Trade resources at the market, keep your gold in the bank and craft cosmetics in the workshop."),
    ];

    /// <summary>The guide that can be read again at any time: each part of the game, one a page.</summary>
    public static IReadOnlyList<GuidePage> Guide =>
    [
        new(GameIcons.City, T.Metal, "Capital and towns", "Your empire is one capital and up to six towns. Settlers found the towns on free tiles of the planet."),
        new(GameIcons.Resources[ResourcesType.Food], T.Food, "Resources", "Every settlement harvests what its tiles yield. A harvest rests a while before the next; warehouses hold the stock."),
        new("upgrade", T.Stone, "Buildings", "Upgrades cost resources and time. The city hall enacts policies, the temple and the modular buildings add bonuses."),
        new("crossed-swords", T.Wood, "War", "Armies march from tile to tile. When one arrives, choose its order. An enemy army coming home shows in the barracks."),
        new(GameIcons.Shop, T.Gold, "Markets and gold", "Offers at the resource market travel by caravan. Cosmetics and trinkets trade for gold at the token market."),
        new("scroll-unfurled", T.Inspiration, "Quests", "Daily and lasting quests reward your progress. Claim them from the quests screen."),
    ];
}
