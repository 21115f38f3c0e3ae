using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A building of a settlement on the city page: its icon, name and level; a building with a screen opens it.</summary>
public sealed class CityBuildingItem
{
    readonly Button button = new("", ButtonKind.Plain);
    readonly Icon icon;
    readonly Label caption = Text("");
    readonly Label levelText = Caption("");

    public CityBuildingItem(BuildingType type)
    {
        Type = type;
        icon = Icons.Building(type, Theme.Current.IconDisc * 0.85f);
        caption.Fit = TextFit.Shrink;
        caption.Width = Length.Fill;
        button.Layout = new LinearLayout(true);
        button.Background = Theme.Current.PanelRow;
        button.Padding = new Thickness(Theme.Current.SmallGap);
        button.Width = Length.Fill;
        button.Add(icon);
        button.Add(Column(caption, levelText).Sized(Length.Fill, Length.Auto));
        button.Named(type.ToString());
        levelText.Named(type + "Level");
        button.Clicked += () => Opened?.Invoke(Type);
        RefreshIcon();
    }

    public BuildingType Type { get; private set; }

    public int level { get; private set; }

    public Widget Root => button;

    /// <summary>Raised when the player opens the building's screen.</summary>
    public event Action<BuildingType>? Opened;

    /// <summary>Whether the building's screen can be opened from here.</summary>
    public bool HasScreen
    {
        get => button.Enabled;
        set => button.Enabled = value;
    }

    public void SetLevel(int value)
    {
        level = value;
        levelText.Text = value > 0 ? "Lv " + value.ToString(CultureInfo.InvariantCulture) : "Not built";
        icon.Opacity = value > 0 ? 1 : 0.5f;
    }

    /// <summary>The modular entry takes the type the town's slot holds.</summary>
    public void SetType(BuildingType type)
    {
        Type = type;
        RefreshIcon();
    }

    void RefreshIcon()
    {
        icon.IconName = SpritesPoolManager.GetIconBuilding(Type) ?? "";
        caption.Text = Type == BuildingType.EmptySlot ? "Open plot" : Util.AddSpace(Type.ToString());
        SetLevel(level);
    }
}
