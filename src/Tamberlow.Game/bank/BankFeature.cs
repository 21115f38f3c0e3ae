/*
 * Plugs the bank into the game through the hooks of GameFeature: commands, store, screen,
 * navigation and gallery pages. BankScreenMediator sends the notifications that start the two
 * commands; the balance read fills BankProxy, and both answer the mediator by notification. The
 * constructor adds two tutorial conditions on the gold in BankProxy.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The bank: the capital's five gold vaults, read and collected from the Bank building's screen.</summary>
public sealed class BankFeature : GameFeature
{
    public BankFeature()
    {
        // With the screen hidden ShownGold is null, and a comparison with null is false, so
        // neither condition holds. Division drops fractions: 999,999 units count as 0 gold.
        TutorialConditions.Register("NotEnoughBankGold", () => ShownGold() <= 0);
        TutorialConditions.Register("HasEnoughBankGold", () => ShownGold() > 0);
    }

    /// <summary>The bank's gold in whole units while its screen shows after the bank's first guided step; none otherwise.</summary>
    static System.Numerics.BigInteger? ShownGold() =>
        TutorialManager.IsFinishedStep(IDType.Bank, 1) && TB_Facade.GetMediator(BankScreenMediator.NAME) is BankScreenMediator { } screen && screen.IsShow()
            ? (TB_Facade.GetProxy<BankProxy>()?.BankData.Gold ?? 0) / ContractUtility.FixedPointScale
            : null;

    public const string BankPanel = "BankPanel", GoBank = "GoBank";

    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (BankNames.CheckBankBalance, () => new CheckBankBalanceCommand()),
        (BankNames.HarvestBankGold, () => new HarvestBankGoldCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new BankProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators => [new(BankScreenMediator.NAME, ui => new BankScreenMediator(ui.Require<BankScreenView>()))];

    public override void AddViews(MainUI ui) => ui.Add(new BankScreenView { Frame = ui.Frame });

    public override void AddNavigation(NavGraph main, MainUI ui)
    {
        // The building's entry and the link to BankPanel must carry the same name, GoBank.
        CityScreens.Register(BuildingType.Bank, GoBank);
        main.AddNode(BankPanel, ui.Nodes<BankScreenView>());
        main.Connect(CityScreens.CityPanel, GoBank, BankPanel);
    }

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => BankGallery.Pages;
}
