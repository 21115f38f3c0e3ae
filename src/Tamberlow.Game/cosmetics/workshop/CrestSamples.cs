using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The gallery's sample crests of the sample empires, and the tables a page reads them from.</summary>
public static class CrestSamples
{
    /// <summary>The sample pages' empires have ids below this.</summary>
    const int SampleEmpires = 500;

    /// <summary>Sample crests of several empires: shapes and figures in their paints, and the free default drawn alone.</summary>
    public static CrestTypeData Of(int empire) => (empire % 5) switch
    {
        0 => new() { CrestShapeType = CrestShapeType.Shield, CrestFigureType = CrestPatternType.FleurDeLis, ShapePaint = Colors.Blue, FigurePaint = Colors.Gold },
        1 => new() { CrestShapeType = CrestShapeType.Banner, CrestFigureType = CrestPatternType.AsianDragon, ShapePaint = Colors.Red, FigurePaint = Colors.Yellow },
        2 => new() { CrestShapeType = CrestShapeType.Emblem, CrestFigureType = CrestPatternType.Kanaga, ShapePaint = Colors.Green, FigurePaint = Colors.White },
        3 => new() { CrestShapeType = CrestShapeType.Flag, CrestFigureType = CrestPatternType.AztecBird, ShapePaint = Colors.Purple, FigurePaint = Colors.Orange },
        _ => CosmeticDefaults.Crest(),
    };

    /// <summary>
    /// Builds a page with the player's equipped crest (the free default of a new wallet) and the crests of the sample
    /// empires known, as the game has them from its wallet and the world's table, then takes the sample tables away again.
    /// </summary>
    public static Widget WithCrests(Func<Widget> build)
    {
        var facade = TB_Facade.GetInstance()!;
        var gallery = facade.HasProxy(nameof(WorkshopGalleryProxy)) ? null : new WorkshopGalleryProxy();
        var cities = facade.HasProxy(nameof(CityDataTableProxy)) ? null : new CityDataTableProxy();
        for (int empire = 1; empire < SampleEmpires && cities != null; empire++) cities.SetCrestData(empire, Of(empire));
        if (gallery != null) facade.RegisterProxy(gallery);
        if (cities != null) facade.RegisterProxy(cities);
        try
        {
            return build();
        }
        finally
        {
            if (gallery != null) facade.RemoveProxy(nameof(WorkshopGalleryProxy));
            if (cities != null) facade.RemoveProxy(nameof(CityDataTableProxy));
        }
    }
}
