/*
 * Builds named sample pages of the map interface out of the real view classes and fixed records,
 * with no chain or proxy read here. Each page creates its views, fills them through their usual
 * setters, shows them instantly and returns one stacked widget with a plain space background in
 * place of the planet. SettlePage, Sample and OverMap hold what several pages share: the two
 * states of the settle picker, the inspector record and the floating position of a panel.
 */
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The interface over the planet with sample records, for the gallery: the HUD, the inspector panels, the genesis-city sale panel and the settle-target picker.</summary>
public static class MapGallery
{
    /// <summary>
    /// An entry holds a function, not a widget, so a page is built only when its function is
    /// called, with new views on each call and the theme current at that moment.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("hud", () =>
        {
            var view = new OutSideUIView();
            // One capital record feeds the name, resources and units, so the HUD's parts agree
            // with each other.
            var capital = new CityData(1, 7, 5000, "Aurelia", false) { SpearInfantry = 40, Archer = 12, LightCavalry = 6, Siege = 2, Settler = 1 };
            capital.SetResources([12_480_000_000, 8_215_000_000, 5_940_000_000, 2_306_000_000, 764_000_000, 31_200_000_000]);
            view.UpdateCityName(capital.CityName);
            view.UpdateResources(capital);
            view.UpdateUnits(capital);
            view.UpdateCapacity(61, 120);
            view.SetCrestIcon(new CrestTypeData { CrestFigureType = CrestPatternType.FleurDeLis, CrestShapeType = CrestShapeType.Shield, ShapePaint = Colors.Blue, FigurePaint = Colors.Gold });
            long now = 1_800_000_000;
            // The clock is pinned to the same instant the upgrade's times are counted from, so the
            // progress does not run on. The upgrade began 600 seconds before it and ends 400
            // after, which is 600 of 1000 seconds, or 60 percent, with 400 seconds left.
            view.Now = () => now;
            view.SetUpgradingBuilding(new BuildingData { Type = BuildingType.Barracks, StartTimeStamp = now - 600, EndTimeStamp = now + 400 });
            view.EngineView.Show(instant: true);
            // With the frame open beside it, as the main panel leaves it.
            var frame = new TabletKeyboardPadding();
            var panel = new MainPanelView();
            panel.SetCapital("Aurelia", 1);
            // The main panel goes inside the frame's page, so only the frame is stacked beside the
            // HUD below.
            frame.Page.Add(panel.Root);
            panel.EngineView.Show(instant: true);
            frame.SetInteractable(true);
            frame.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, view.Root, frame.Root);
        }),
        ("inspector-foreign", () =>
        {
            var view = new InspectorEnemyView();
            view.Init(default, new CityData(1, 7, 5000, "Redmoor", false));
            view.RefreshData(Sample("Redmoor", ContinentType.Europe, GarrisonType.Formidable, ProductivityType.High));
            // The actions that the war, bookmarks and mail put on it, so that the check sees their words fit.
            foreach (var (text, icon) in new[] { (WarUi.AttackAction, "crossed-swords"), (BookmarkMarkMediator.MarkedText, "bookmark"), (MailBadgeMediator.MailAction, "envelope") })
                view.AddAction(text, icon, () => { });
            return OverMap(view);
        }),
        ("inspector-own", () =>
        {
            var view = new InspectorMineView();
            view.Init(default, new TownData(1, 31, 5000, "Thornby", 7), moveAllowed: true);
            view.RefreshData(Sample("Aurelia", ContinentType.Australia, GarrisonType.Equivalent, ProductivityType.Moderate));
            // The added actions have empty handlers: the page shows their words and icons, and a
            // click does nothing.
            foreach (var (text, icon) in new[] { (WarUi.MoveAction, GameIcons.Move), (BookmarkMarkMediator.MarkedText, "bookmark") })
                view.AddAction(text, icon, () => { });
            return OverMap(view);
        }),
        ("inspector-loading", () =>
        {
            // Init names the settlement, but RefreshData is not called, so the panel stays as it
            // is while its data is awaited.
            var view = new InspectorEnemyView();
            view.Init(default, new CityData(1, 7, 5000, "Saltmere", false));
            return OverMap(view);
        }),
        ("inspector-error", () =>
        {
            var view = new InspectorEnemyView();
            view.Init(default, new CityData(1, 7, 5000, "Dunwick", false));
            // The error takes the place of RefreshData: the panel knows its settlement but never
            // receives a record.
            view.ShowError();
            return OverMap(view);
        }),
        ("genesis-city", () =>
        {
            var view = new GenesisCitySaleView();
            view.SetCityName("Saltmere");
            view.SetCityDescription("A harbour of the northern fjords, where longships wintered and the first traders of the realm met.");
            view.SetCityImage(CityType.Viking);
            view.SetTileDescription([TileType.Water, TileType.Water, TileType.Forest, TileType.Hill, TileType.Grasslands, TileType.Forest]);
            view.SetOpenSeaButton(false);
            view.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
        }),
        ("settle-pick", () => SettlePage(picked: false)),
        ("settle-picked", () => SettlePage(picked: true)),
        ("settle-confirm", () =>
        {
            var popup = new ProspectingPopup();
            // Root is read only for its effect, ahead of the setters, in the way the confirm
            // popups read theirs before they touch a button.
            _ = popup.Root;
            popup.SetTexts("Found a town here?");
            // The counts go by position in an eleven-entry list: 24 at index 2, 12 at index 4, 2
            // at index 8 and 1 at index 10, the rest zero.
            popup.SetPopup(new SendMovementData { Units = [0, 0, 24, 0, 12, 0, 0, 0, 2, 0, 1] },
                new HarvestData { Food = 21_000_000, Stone = 6_000_000, Wood = 15_000_000, Inspiration = 3_000_000 }, "1h 40m");
            popup.Show(instant: true);
            popup.Root.HAlign = Align.Center;
            popup.Root.VAlign = Align.Center;
            // The order of the layers matters: the background first, then the dimming sheet, and
            // the popup last so that it is not dimmed itself.
            return Stack(new Widget { Background = Theme.Current.Space }, new Widget { Background = new Surface([Theme.Current.Dim, Theme.Current.Dim], 0) }, popup.Root);
        }),
    ];

    /// <summary>
    /// Only a picked tile gets a tile map and a harvest; otherwise the view shows the reason why
    /// the tile is refused, so the two pages cover both outcomes.
    /// </summary>
    static Widget SettlePage(bool picked)
    {
        var frame = new TabletKeyboardPadding();
        var view = new ProspectingView();
        frame.Page.Add(view.Root);
        if (picked)
        {
            view.ShowSelected(true);
            view.SetTileMap([0, 3, 5, 6, 4, 1]);
            view.SetResourcesAmount(new HarvestData { Food = 21_000_000, Stone = 6_000_000, Wood = 15_000_000, Inspiration = 3_000_000 });
        }
        else view.ShowReason("A capital stands too close to this tile.");
        view.EngineView.Show(instant: true);
        frame.SetInteractable(true);
        frame.EngineView.Show(instant: true);
        return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
    }

    /// <summary>
    /// The time is a constant formatted with the invariant culture, so the text has the same width
    /// and wording on every run and machine. The owner is the empire's name and may differ from the
    /// settlement's, as on the own-town page, where Aurelia owns Thornby.
    /// </summary>
    static InspectorData Sample(string owner, ContinentType continent, GarrisonType garrison, ProductivityType wealth) => new()
    {
        owner = owner,
        continentType = continent,
        time = new DateTime(2026, 3, 14, 9, 26, 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        garrsionType = garrison,
        wealthType = wealth,
    };

    /// <summary>The panel where it floats over a settlement in the middle of the window.</summary>
    static Widget OverMap(UIViewBase view)
    {
        // Shown instantly, so the page is complete as soon as it is returned.
        view.EngineView.Show(instant: true);
        view.Root.Offset = new Point(140, 40);
        return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
    }
}
