using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Each good's own picture on the token market, drawn as the workshop's galleries draw it: a trinket's icon on its
/// quality's disc, a border or a crest in its colours, a building or unit look by its model.
/// </summary>
public static class TokenPictures
{
    /// <summary>A trinket of a type and quality.</summary>
    public static Widget Of(MarketTrinket trinket, float size) => TrinketIcons.Icon((TrinketType)trinket.Type, trinket.Quality, size);

    /// <summary>A cosmetic token by its record.</summary>
    public static Widget Of(CosmeticMarketData offer, float size) => Of(Record(offer), size);

    /// <summary>A token's record: a border or crest data, a building or unit look; the goods' general icon for a record not read.</summary>
    public static Widget Of(object? record, float size) => record switch
    {
        BorderTypeData border => BorderGalleryView.Picture(border, size),
        CrestTypeData crest => CrestGalleryView.Picture(crest, size),
        ArchitectureTypeData a => Model(StyleLooks.Building(a.ArchitectureType, a.CityType, a.ArchitecturePaint), size),
        ClothingTypeData c => Model(StyleLooks.Unit(c.UnitType, c.CityType, c.ClothingPaint), size),
        _ => Icons.Ink(MilestoneIcons.Trinkets, size),
    };

    static object? Record(CosmeticMarketData offer) => offer switch
    {
        BorderMarketData b => b.typeData,
        CrestMarketData c => c.typeData,
        ArchitectureMarketData a => a.typeData,
        ClothingMarketData c => c.typeData,
        _ => null,
    };

    static Widget Model(Engine.Rendering.Mesh? look, float size) =>
        new ModelPreview { Model = look, Width = size * 1.5f, Height = size };
}
