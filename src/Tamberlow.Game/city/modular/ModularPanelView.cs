/*
 * Shows one building's title, picture and yield on a framed page. SetPanel is the main entry: it
 * sets the title, looks the type up in Production and adds a single row, or shows a note when the
 * type has no entry there. Rows are cleared before each fill and when the view hides, so figures
 * of an earlier town don't linger.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>What a town's modular building produces: its resource from the tiles of its terrain around the town.</summary>
public sealed class ModularPanelView : FramedView
{
    /// <summary>The resource and the terrain of each producing building.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, (ResourcesType Resource, string Terrain)> Production = new Dictionary<BuildingType, (ResourcesType, string)>
    {
        // Resources and terrains may repeat: four buildings yield Food, and both TerraceFarm and
        // Quarry work Hill Tiles. A type left out of this table gets the note instead of a row.
        [BuildingType.IronMine] = (ResourcesType.Metal, "Mountain Tiles"),
        [BuildingType.Sawmill] = (ResourcesType.Wood, "Forest Tiles"),
        [BuildingType.Fishery] = (ResourcesType.Food, "Water Tiles"),
        [BuildingType.Farm] = (ResourcesType.Food, "Grassland Tiles"),
        [BuildingType.Noria] = (ResourcesType.Food, "Desert Tiles"),
        [BuildingType.TerraceFarm] = (ResourcesType.Food, "Hill Tiles"),
        [BuildingType.Quarry] = (ResourcesType.Stone, "Hill Tiles"),
    };

    readonly Label Title = Compose.Title("");
    readonly Icon background = new(GameIcons.EmptySlot, Theme.Current.OnNavy, GameTheme.IconBackdrop, Theme.Current.IconDisc * 3.5f);
    readonly Widget BonusContent = Column();
    readonly Label none = Caption("This building yields no resource of its own from the tiles around.");

    /// <summary>
    /// Read from the chips on the page at each enumeration, so it follows the rows as they are
    /// cleared and added.
    /// </summary>
    public IEnumerable<string> Rows => BonusContent.Descendants().OfType<ResourceChip>().Select(c => c.Figure.Text);

    public string TitleText => Title.Text;

    protected override Widget Build()
    {
        BonusContent.Width = Length.Fill;
        none.Fit = TextFit.Wrap;
        none.Width = Length.Fill;
        none.Visible = false;
        var page = Panel(Title, PictureBackdrop.Around(background), BonusContent, none);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        AddHideListener(() => BonusContent.Clear());
        return page;
    }

    /// <summary>
    /// Can be called before the figures are known; SetPanel calls it again with its own type.
    /// </summary>
    public void SetTitle(BuildingType type)
    {
        Title.Text = Util.AddSpace(type.ToString());
        background.IconName = SpritesPoolManager.GetIconBuilding(type) ?? "";
    }

    /// <summary>One row: tiles × level of the building's resource, "+8 metal from 4 Mountain Tiles".</summary>
    public void SetPanel(BuildingType type, int tiles, int level)
    {
        SetTitle(type);
        // Cleared before the lookup, so that a type without production doesn't keep the previous
        // building's row beside the note.
        BonusContent.Clear();
        none.Visible = !Production.ContainsKey(type);
        if (!Production.TryGetValue(type, out var made)) return;
        // Only the formatted part is put in lower case; the terrain is added afterwards and keeps
        // its capitals. With 4 tiles at level 2, 4 × 2 gives "+8 metal from 4 " and then "Mountain
        // Tiles"; level 0 gives "+0".
        SetProductionNumber(made.Resource, string.Format(CultureInfo.InvariantCulture, "+{0} {1} from {2} ", tiles * level, made.Resource, tiles).ToLowerInvariant() + made.Terrain);
    }

    public void SetProductionNumber(ResourcesType resource, string text)
    {
        var chip = new ResourceChip(resource, text);
        chip.Figure.Style = Theme.Current.RowText;
        BonusContent.Add(PanelRow(chip));
    }
}
