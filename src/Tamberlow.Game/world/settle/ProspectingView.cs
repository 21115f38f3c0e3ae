using System.Globalization;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The settle-target screen on the tablet frame: a hint until a tile is picked, then the picked tile's six neighbours
/// as a small map, what they yield together, and the button that takes the tile on to the settler form.
/// </summary>
public sealed class ProspectingView : FramedView
{
    public const string HintText = "Tap a free tile on the planet to found a town there.";

    /// <summary>The four yields shown, in their order.</summary>
    public static readonly ResourcesType[] Yields = [ResourcesType.Food, ResourcesType.Stone, ResourcesType.Wood, ResourcesType.Inspiration];

    readonly Widget noTownSelected, townSelected;
    readonly Label reason = new Label("", Theme.Current.CaptionText.WithColor(Theme.Current.LossOnPanel)) { Fit = TextFit.Wrap, HAlign = Align.Stretch, Visible = false }.Named("reason");
    readonly Icon[] tileMapsImages = [.. Enumerable.Range(0, 6).Select(i => new Icon("", Theme.Current.OnDisc, size: Metrics.Prospecting.TileIcon).Named($"tileMapsImages[{i}]"))];
    readonly Label[] resourcesAmount = [.. Yields.Select(r => new Label("0", Theme.Current.AmountText).Named($"resourcesAmount[{(int)r}]"))];
    readonly Button prospect = new Button("Settle here", ButtonKind.Primary, GameIcons.UnitTypes[UnitType.Settler]).Named("prospect");

    public ProspectingView()
    {
        var hint = new Label(HintText, Theme.Current.RowText) { Fit = TextFit.Wrap, HAlign = Align.Stretch };
        noTownSelected = Column(hint, reason).Named("noTownSelected");
        // The six neighbours round the picked tile, as they lie on a hexagon: two above, two beside, two below.
        var map = Column(Row(tileMapsImages[0], tileMapsImages[1]), Row(tileMapsImages[5], new Icon(GameIcons.Camp, Theme.Current.Gold, size: Metrics.Prospecting.TileIcon), tileMapsImages[2]), Row(tileMapsImages[4], tileMapsImages[3]));
        foreach (var row in map.Children) row.HAlign = Align.Center;
        var yields = Yields.Select((r, i) =>
        {
            var icon = Icons.Resource(r, Metrics.Prospecting.YieldIcon);
            var name = Text(r.ToString());
            name.Width = Length.Fill;
            icon.VAlign = name.VAlign = resourcesAmount[i].VAlign = Align.Center;
            return PanelRow(icon, name, resourcesAmount[i]);
        });
        prospect.HAlign = Align.Stretch;
        prospect.Clicked += () => OnProspecting();
        townSelected = Column([map, Caption("Yield of the land around it"), .. yields, prospect]).Named("townSelected");
        townSelected.Visible = false;
    }

    /// <summary>Run by the prospect button; set by the mediator.</summary>
    public Action? onProspecting;


    public string YieldText(ResourcesType type) => resourcesAmount[Array.IndexOf(Yields, type)].Text;

    public IReadOnlyList<string> TileMapIcons => [.. tileMapsImages.Select(i => i.IconName)];

    protected override Widget Build()
    {
        var page = Panel(Title("Settle a town"), noTownSelected, townSelected);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Shows the hint (no tile picked) or the picked tile's panel.</summary>
    public void ShowSelected(bool selected)
    {
        noTownSelected.Visible = !selected;
        townSelected.Visible = selected;
        if (selected) reason.Visible = false;
    }

    /// <summary>Why the last tapped tile was refused, while that shows; empty otherwise.</summary>
    public string ReasonText => reason.Visible ? reason.Text : "";

    /// <summary>Why the last tapped tile cannot take a town, under the hint; none hides it.</summary>
    public void ShowReason(string? text)
    {
        reason.Text = text ?? "";
        reason.Visible = !string.IsNullOrEmpty(text);
    }

    /// <summary>Image i shows the picture of neighbour i's type index; an index without a picture shows none.</summary>
    public void SetTileMap(int[] types)
    {
        for (int i = 0; i < tileMapsImages.Length; i++)
        {
            var sprite = i < types.Length ? GetTileMapSprite(types[i]) : null;
            tileMapsImages[i].IconName = sprite?.Icon ?? "";
            tileMapsImages[i].Disc = sprite?.Disc;
        }
    }

    /// <summary>The picture of a neighbour type index from the icon registry, on its disc; none outside the pictures.</summary>
    public static (string Icon, Color Disc)? GetTileMapSprite(int index) =>
        SpritesPoolManager.GetIconNeighbour(index) is { } icon && index < GameTheme.NeighbourDiscs.Count ? (icon, GameTheme.NeighbourDiscs[index]) : null;

    /// <summary>The four yields in whole units.</summary>
    public void SetResourcesAmount(Tamberlow.Planet.Records.HarvestData yield)
    {
        long[] values = [yield.Food, yield.Stone, yield.Wood, yield.Inspiration];
        for (int i = 0; i < values.Length; i++) resourcesAmount[i].Text = WholeUnits(values[i]);
    }

    /// <summary>A yield of the harvest table, in millionths, as whole units (truncated).</summary>
    public static string WholeUnits(long millionths) => Util.Amount(millionths / CityData.FixedPointUnit);

    public void OnProspecting() => onProspecting?.Invoke();
}
