/*
 * Builds bank views from fixed data, with no mediator, proxy or chain read behind them. Each page
 * builds its view on demand, fills it and hands it to Framed.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The bank's pages filled with sample vaults, for the gallery.</summary>
public static class BankGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("bank-vaults", () => Framed(Sample(level: 5, tariffs: false))),
        ("bank-empty", () => Framed(Empty())),
        ("bank-tariffs", () => Framed(Sample(level: 13, tariffs: true))),
    ];

    static BankScreenView Sample(int level, bool tariffs)
    {
        var view = new BankScreenView();
        // Build has to run before the data goes in: its Init sets the level and gold to 0, and
        // EnterBankTariffs does nothing without the pages.
        _ = view.Root;
        // Shows 2,500 whole gold, with bars at 1,000 / 2,500 = 0.4 and 1,500 / 2,500 = 0.6.
        view.RefreshUI(new BankData { Gold = 2_500_400_000, HarvestGold = 1_000_000_000, LootGold = 1_500_400_000 });
        view.SetLv(level);
        while (view.displayGold != view.bankGold) view.Step();
        if (tariffs) view.EnterBankTariffs();
        return view;
    }

    static BankScreenView Empty()
    {
        var view = new BankScreenView();
        _ = view.Root;
        view.RefreshUI(new BankData());
        view.SetLv(0);
        return view;
    }

    public static Widget Framed(UIViewBase view) => GalleryFrames.Framed(view);
}
