using System.Globalization;
using SkiaSharp;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The sale panel of a genesis city: a picture of its culture, its name and description, the terrain around it as
/// pictures and counted lines, a close button and a button to its page on the marketplace.
/// </summary>
public sealed class GenesisCitySaleView : UIViewBase
{
    public const string NoDescription = "Description coming soon!";
    public const int TileSlots = 6;

    readonly Widget cultureBand = new Widget { Height = Theme.Px(120), HAlign = Align.Stretch }.Named("cultureBand");
    readonly Label culture = new Label("", Theme.Current.CaptionOnNavy) { TextAlign = Align.Center }.Named("culture");
    readonly Label cityName = new Label("", Theme.Current.TitleText) { Fit = TextFit.Shrink, TextAlign = Align.Center, HAlign = Align.Stretch }.Named("cityName");
    readonly Label description = new Label("", Theme.Current.RowText) { Fit = TextFit.Wrap, HAlign = Align.Stretch }.Named("description");
    readonly Icon[] tileImages = [.. Enumerable.Range(0, TileSlots).Select(i => new Icon("grass", SKColors.White, Theme.Current.Stone, Theme.Px(34)).Named($"TileImages[{i}]"))];
    readonly Widget tileDescriptions = Column().Named("TileDescriptions");
    readonly Button close = new Button("Close", ButtonKind.Secondary).Named("close");
    readonly Button openSea = new Button("View on market", ButtonKind.Primary, "shop").Named("openSea");

    public GenesisCitySaleView()
    {
        tileDescriptions.Spacing = Theme.Px(2);
        close.HAlign = openSea.HAlign = Align.Stretch;
        close.Clicked += () =>
        {
            ClearTileDescription();
            OnCloseClick?.Invoke();
        };
        openSea.Clicked += () =>
        {
            ClearTileDescription();
            OnOpenSeaClick?.Invoke();
        };
    }

    public event Action? OnOpenSeaClick;

    public event Action? OnCloseClick;




    public IReadOnlyList<string> TileLines => [.. tileDescriptions.Children.OfType<Label>().Select(l => l.Text)];

    public IReadOnlyList<string> TileImageNames => [.. tileImages.Select(i => i.IconName)];

    protected override Widget Build()
    {
        var icon = new Icon("castle", SKColors.White, size: Theme.Px(64)).Aligned(Align.Center, Align.Center);
        cultureBand.Add(Column(icon, culture).Aligned(Align.Center, Align.Center));
        var tiles = Row(tileImages);
        tiles.HAlign = Align.Center;
        var card = Panel(cultureBand, cityName, description, tiles, tileDescriptions, openSea, close);
        card.Width = Theme.Px(380);
        card.HAlign = Align.Start;
        card.VAlign = Align.Center;
        card.Margin = new Thickness(Theme.Px(24), 0, 0, 0);
        card.BlocksInput = true;
        return card;
    }

    protected override void OnEnable() => GameUi.Place(this, GameUi.HudLayer);

    protected override void OnDisable() => GameUi.Remove(this);

    public void SetCityName(string text) => cityName.Text = text;

    /// <summary>A missing description reads "Description coming soon!"; an empty one stays empty.</summary>
    public void SetCityDescription(string? text) => description.Text = text ?? NoDescription;

    /// <summary>The culture's picture: its own colours behind the city's emblem.</summary>
    public void SetCityImage(CityType type)
    {
        var t = Theme.Current;
        SKColor[] fill = type switch
        {
            CityType.Viking => [new(0x5D, 0x7F, 0xA8), new(0x22, 0x33, 0x55)],
            CityType.Mali or CityType.Persian => [new(0xE8, 0xB0, 0x5A), new(0x8A, 0x4B, 0x1E)],
            CityType.Mayan or CityType.Incan => [new(0x6C, 0xB8, 0x5A), new(0x1F, 0x5E, 0x3A)],
            CityType.Chinese or CityType.Indian => [new(0xE0, 0x5A, 0x4A), new(0x7A, 0x1E, 0x2A)],
            _ => t.PreviewBackdrop,
        };
        cultureBand.Background = new Surface(fill, t.PanelRow.Radius);
        culture.Text = type + " city";
    }

    /// <summary>A picture per neighbour slot, then one line per terrain with its count, in order of first appearance.</summary>
    public void SetTileDescription(IReadOnlyList<TileType> types)
    {
        for (int i = 0; i < tileImages.Length && i < types.Count; i++)
        {
            tileImages[i].IconName = GameIcons.Tiles[Math.Clamp((int)types[i], 0, GameIcons.Tiles.Count - 1)] ?? "grass";
            tileImages[i].Disc = TerrainDisc(types[i]);
        }
        ClearTileDescription();
        foreach (var group in types.GroupBy(t => t))
            tileDescriptions.Add(new Label(group.Count().ToString(CultureInfo.InvariantCulture) + " " + group.Key + ",", Theme.Current.RowText));
    }

    /// <summary>The terrain's colour on the planet, behind its picture.</summary>
    static SKColor TerrainDisc(TileType type) => type switch
    {
        TileType.Water => new(0x24, 0xA6, 0xCC),
        TileType.Desert => new(0xD9, 0xA9, 0x5B),
        TileType.Grasslands => new(0x7D, 0xBB, 0x4C),
        TileType.Hill => new(0x9C, 0xB2, 0x5E),
        TileType.Mountain => new(0x94, 0x98, 0xA6),
        TileType.Forest => new(0x2E, 0x85, 0x52),
        _ => new(0xA9, 0xBB, 0xDD),
    };

    public void ClearTileDescription()
    {
        foreach (var line in tileDescriptions.Children.ToList()) tileDescriptions.Remove(line);
    }

    /// <summary>The marketplace button takes presses unless the flag is set (the city has no token page).</summary>
    public void SetOpenSeaButton(bool disabled) => openSea.Enabled = !disabled;
}
