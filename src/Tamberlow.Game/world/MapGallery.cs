using SkiaSharp;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The interface over the planet with sample records, for the gallery: the inspector panels.</summary>
public static class MapGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("inspector-foreign", () =>
        {
            var view = new InspectorEnemyView();
            view.Init(default, new CityData(1, 7, 5000, "Redmoor", false));
            view.RefreshData(Sample("Redmoor", ContinentType.Europe, GarrisonType.Formidable, ProductivityType.High));
            return OverMap(view);
        }),
        ("inspector-own", () =>
        {
            var view = new InspectorMineView();
            view.Init(default, new TownData(1, 31, 5000, "Thornby", 7), moveAllowed: true);
            view.RefreshData(Sample("Aurelia", ContinentType.Australia, GarrisonType.Equivalent, ProductivityType.Moderate));
            return OverMap(view);
        }),
        ("inspector-loading", () =>
        {
            var view = new InspectorEnemyView();
            view.Init(default, new CityData(1, 7, 5000, "Saltmere", false));
            return OverMap(view);
        }),
        ("inspector-error", () =>
        {
            var view = new InspectorEnemyView();
            view.Init(default, new CityData(1, 7, 5000, "Dunwick", false));
            view.ShowError();
            return OverMap(view);
        }),
    ];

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
        view.EngineView.Show(instant: true);
        view.Root.Offset = new SKPoint(140, 40);
        return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
    }
}
