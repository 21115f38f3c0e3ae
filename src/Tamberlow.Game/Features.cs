using System.Runtime.CompilerServices;

namespace Tamberlow;

/// <summary>The game's features in the order their screens are added and their commands registered.</summary>
public static class Features
{
    public static readonly IReadOnlyList<GameFeature> All =
    [
        new StartFeature(),
        new AccountFeature(),
        new FirstRunFeature(),
        new MigrationFeature(),
        new WorldFeature(),
        new CityFeature(),
        new MilitaryFeature(),
        new WarFeature(),
        new BattleFeature(),
        new MarketFeature(),
        new CosmeticsFeature(),
        new BankFeature(),
        new ShopFeature(),
        new TokenMarketFeature(),
        new MilestonesFeature(),
        new BookmarksFeature(),
        new MailFeature(),
        new TutorialFeature(),
        new DevToolsFeature(),
    ];

    // The list must stand before any registry reads it, in the program and in every test alike.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => FeatureSet.Installed = All;
}
