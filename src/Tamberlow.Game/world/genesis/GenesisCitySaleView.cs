using System.Globalization;
using Tamberlow.Engine.Drawing;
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

    readonly Widget cultureBand = new Widget { Height = Metrics.Genesis.CultureBand, HAlign = Align.Stretch }.Named("cultureBand");
    readonly Label culture = new Label("", Theme.Current.CaptionOnNavy) { TextAlign = Align.Center }.Named("culture");
    readonly Label cityName = new Label("", Theme.Current.TitleText) { Fit = TextFit.Shrink, TextAlign = Align.Center, HAlign = Align.Stretch }.Named("cityName");
    readonly Label description = new Label("", Theme.Current.RowText) { Fit = TextFit.Wrap, HAlign = Align.Stretch }.Named("description");
    readonly Icon[] tileImages = [.. Enumerable.Range(0, TileSlots).Select(i => new Icon(GameIcons.Tiles[(int)TileType.Grasslands]!, Theme.Current.OnDisc, Theme.Current.Stone, Metrics.Genesis.TileIcon).Named($"TileImages[{i}]"))];
    readonly Widget tileDescriptions = Column().Named("TileDescriptions");
    readonly Button close = new Button("Close", ButtonKind.Secondary).Named("close");
    readonly Button openSea = new Button("View on market", ButtonKind.Primary, GameIcons.Shop).Named("openSea");

    public GenesisCitySaleView()
    {
        tileDescriptions.Spacing = Metrics.Genesis.DescriptionSpacing;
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
        var icon = new Icon(GameIcons.City, Theme.Current.OnNavy, size: Metrics.Genesis.Emblem).Aligned(Align.Center, Align.Center);
        cultureBand.Add(Column(icon, culture).Aligned(Align.Center, Align.Center));
        var tiles = Row(tileImages);
        tiles.HAlign = Align.Center;
        var card = Panel(cultureBand, cityName, description, tiles, tileDescriptions, openSea, close);
        card.Width = Metrics.Genesis.CardWidth;
        card.HAlign = Align.Start;
        card.VAlign = Align.Center;
        card.Margin = new Thickness(Metrics.Genesis.CardMargin, 0, 0, 0);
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
        cultureBand.Background = new Surface(GameTheme.CultureBand(type), Theme.Current.PanelRow.Radius);
        culture.Text = type + " city";
    }

    /// <summary>A picture per neighbour slot, then one line per terrain with its count, in order of first appearance.</summary>
    public void SetTileDescription(IReadOnlyList<TileType> types)
    {
        for (int i = 0; i < tileImages.Length && i < types.Count; i++)
        {
            tileImages[i].IconName = SpritesPoolManager.GetIconTileMap(types[i]) ?? GameIcons.Tiles[(int)TileType.Grasslands]!;
            tileImages[i].Disc = GameTheme.TerrainDisc(types[i]);
        }
        ClearTileDescription();
        foreach (var group in types.GroupBy(t => t))
            tileDescriptions.Add(new Label(group.Count().ToString(CultureInfo.InvariantCulture) + " " + group.Key + ",", Theme.Current.RowText));
    }

    public void ClearTileDescription()
    {
        foreach (var line in tileDescriptions.Children.ToList()) tileDescriptions.Remove(line);
    }

    /// <summary>The marketplace button takes presses unless the flag is set (the city has no token page).</summary>
    public void SetOpenSeaButton(bool disabled) => openSea.Enabled = !disabled;
}
