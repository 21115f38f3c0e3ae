/*
 * Lists the account screens and popups as named delegates, so a page is built only when its
 * delegate is called. View entries create a view, fill it with sample values and go through Page,
 * which makes the root visible. Popup entries open a popup through PopupManager and pass it to
 * Lifted, which moves it from the popup host to a dimmed page. That host must therefore be in
 * place before a popup entry runs.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The road's pages and popups filled with sample data, one gallery page each.</summary>
public static class AccountGallery
{
    /// <summary>
    /// Twelve sample words, shared by the new-wallet page and both confirmation popups. The import
    /// page types just the first six, as a phrase half entered.
    /// </summary>
    const string SamplePhrase = "orbit fancy lumber cradle velvet harbor mango quiz tribe elegant salad border";

    public static IReadOnlyList<(string Name, Func<Widget> Build)> Pages() =>
    [
        ("account-wallet-check", () => Page(new LoginCheckWalletPanelView())),
        ("account-disclaimer", () =>
        {
            var view = new DisclaimerPagePanelView();
            view.FillTexts();
            return Page(view);
        }),
        ("account-disclaimer-joined", () =>
        {
            var view = new DisclaimerPagePanelView();
            view.FillTexts();
            view.ShowRealm(GalleryFrames.JoinedHost);
            return Page(view);
        }),
        ("account-register", () => Page(new RegisterView())),
        ("account-new-wallet", () =>
        {
            var view = new CreateWalletPanelView();
            view.SetMnemo(SamplePhrase);
            return Page(view);
        }),
        ("account-new-wallet-snapshot", () => Popup(ConfirmWalletPopup.SnapshotTemplate)),
        ("account-new-wallet-final", () => Popup(ConfirmWalletPopup.FinalConfirmTemplate)),
        ("account-import", () =>
        {
            var view = new ImportWalletPanelView();
            view.Input.Text = "orbit fancy lumber cradle velvet harbor";
            return Page(view);
        }),
        ("account-login", () =>
        {
            var view = new LogInView();
            // Root is read only for its effect: the view's widgets have to exist before the calls
            // below fill them.
            _ = view.Root;
            // This name is static and so visible beyond this page. It is set just long enough for
            // OnShowCityName to read it, and is null afterwards.
            MyCitiesDataProxy.CapitalCityName = "Thornby";
            view.OnShowCityName();
            MyCitiesDataProxy.CapitalCityName = null;
            view.SetCityIcon(new CrestTypeData { CrestFigureType = CrestPatternType.FleurDeLis, CrestShapeType = CrestShapeType.Shield, ShapePaint = Colors.Blue, FigurePaint = Colors.Yellow });
            return Page(view);
        }),
        ("account-replace-wallet", () => Lifted(PopupManager.ShowCommonCheckPopup(AccountTexts.ReplaceWallet, null, null, addToPopupQueue: false)!)),
        ("account-welcome", () => Page(new WelcomebackView())),
        ("account-region", () =>
        {
            var view = new MigrationPanelView();
            view.OnShow();
            for (int r = 0; r < WorldChoice.Regions; r++)
            {
                // Region 7 gets no value and no ShowInfo call, so the page also shows an item left
                // as it was created. The others cycle through 1 to 4: index 3 gets 4 and index 4
                // gets 1 again.
                if (r == 7) continue;
                view.RegionItems[r].SetItem(r % 4 + 1);
                view.RegionItems[r].ShowInfo();
            }
            // Goes through the button's own click, after the loop has filled the item, so the page
            // shows a region picked.
            view.RegionItems[2].Button.Click();
            return Page(view);
        }),
        ("account-world", () =>
        {
            var view = new ChooseServerView();
            view.SetTitle(WorldChoice.RegionName(Region.WesternEurope));
            int[] population = [1000, 412, 75, 38];
            for (int i = 0; i < population.Length; i++)
            {
                var item = view.CreateServerItem(0, i);
                item.ShowInfo(false);
                item.SetItem(population[i], i);
            }
            return Page(view);
        }),
        ("account-sign-up", () =>
        {
            var view = new SignUpPageView();
            _ = view.Root;
            view.EmpireNameField.Input.Text = "Ashen Crown";
            view.CapitalNameField.Input.Text = "Thornby";
            view.EmailField.Input.Text = "ruler@example.org";
            // Differs from the address above only in its capital R, which puts the letter case of
            // the two fields to the test in Verify.
            view.EmailConfirmField.Input.Text = "Ruler@example.org";
            // Called by hand once the four fields are filled, since it judges what they hold at
            // that moment.
            view.Verify();
            return Page(view);
        }),
        ("account-summary", () =>
        {
            var view = new AccountConfirmationView();
            view.SetAccountInfo("Ashen Crown", "Thornby", "ruler@example.org", WorldChoice.WorldId(Region.WesternEurope, 3));
            return Page(view);
        }),
        ("account-migration-list", () =>
        {
            var view = new MigrationServerView();
            view.SetTitle("Migration · " + WorldChoice.RegionName(Region.NorthAmerica));
            view.ShowCurrentServerItem(412, 0);
            int[] population = [88, 37];
            for (int i = 0; i < population.Length; i++)
            {
                // Index 0 is taken by the current world above, so the offered ones start at 1: the
                // loop gives 88 to index 1 and 37 to index 2.
                var item = view.CreateServerItem(0, i + 1);
                item.ShowInfo(false);
                item.SetItem(population[i], i + 1);
            }
            return Page(view);
        }),
        ("account-migration-tile", () =>
        {
            var popup = PopupManager.ShowMigrationPopup();
            popup.RandomTile.Toggle.IsOn = true;
            return Lifted(popup);
        }),
        ("account-migration-tile-taken", () =>
        {
            var popup = PopupManager.ShowMigrationPopup();
            popup.SetOccupied(true);
            return Lifted(popup);
        }),
        ("account-migration-confirm", () =>
        {
            var popup = PopupManager.ShowMigrationConfirmPopup();
            // The amount is in fixed-point steps, hence the multiplication for 1,500 whole units.
            // The empty action means that confirming does nothing here.
            popup.SetPopup(() => { }, 1_500 * CityData.FixedPointUnit);
            return Lifted(popup);
        }),
        ("account-migration-confirm-poor", () =>
        {
            var popup = PopupManager.ShowMigrationConfirmPopup();
            // Adds 999,999 single steps to 999 whole units, so the amount is not a round one.
            popup.SetPopup(() => { }, 999 * CityData.FixedPointUnit + 999_999);
            return Lifted(popup);
        }),
        ("account-delete-question", () =>
        {
            // Kept out of the popup queue, because Lifted takes the popup away from the host
            // straight after.
            var popup = PopupManager.ShowCommonCheckPopup(UserSettingMediator.DeleteQuestion, null, null, addToPopupQueue: false)!;
            return Lifted(popup);
        }),
        ("account-created", () =>
        {
            var view = new AccountCreatedView();
            view.SetContent(17, 20481);
            return Page(view);
        }),
    ];

    static Widget Page(UIViewBase view)
    {
        var root = view.Root;
        // Set here so that the page shows whatever visibility the view gave its root.
        root.Visible = true;
        return root;
    }

    static Widget Popup(string template)
    {
        // Any template other than the snapshot one gets the final confirmation popup.
        var popup = (template == ConfirmWalletPopup.SnapshotTemplate ? PopupManager.ShowCreateWalletSnapshotPopup(SamplePhrase) : PopupManager.ShowCreateWalletFinalConfirmPopup(SamplePhrase))!;
        // Ticked for the snapshot and clear for the final question, so the two pages show both
        // states of the box.
        popup.CheckBox.IsOn = template == ConfirmWalletPopup.SnapshotTemplate;
        return Lifted(popup);
    }

    /// <summary>A popup taken off the popup layer onto a dimmed page of its own.</summary>
    static Widget Lifted(Engine.Views.Popup popup)
    {
        // Order matters: the host lets go of the popup first, and since that hides it, it is shown
        // again below before its root moves to the new page.
        PopupManager.Host.Hide(popup);
        var page = new Widget();
        // Added before the popup's root so that it lies beneath it. The same colour given twice
        // makes an even veil.
        page.Add(new Widget { Background = new Surface([Theme.Current.Dim, Theme.Current.Dim], 0) });
        popup.Show(instant: true);
        popup.Root.HAlign = Align.Center;
        popup.Root.VAlign = Align.Center;
        // The root must leave its old parent before it joins the page; when it has none, this step
        // does nothing.
        popup.Root.Parent?.Remove(popup.Root);
        page.Add(popup.Root);
        return page;
    }
}
