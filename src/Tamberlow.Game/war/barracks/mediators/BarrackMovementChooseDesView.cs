using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The move destination pick: the player's other settlements as entries, or a tap on one of them on the planet, with a visible Back.</summary>
public sealed class BarrackMovementChooseDesView : FramedView
{
    public const string EmptyText = "You have no other settlement to move to.";

    readonly RecyclingList<(int Slot, int Tile, string Name)> list;
    readonly Dictionary<Widget, int> tileOf = [];

    public const string Instruction = "Choose where the army goes, here or on the planet.";

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Action? onActBack;

    public event Action<int>? onClickCity;

    public BarrackMovementChooseDesView()
    {
        list = new(MakeEntry, BindEntry) { EmptyText = EmptyText, Name = "container", Height = Length.Fill };
        list.RowHeight = _ => Theme.Current.ButtonHeight;
    }

    Widget MakeEntry()
    {
        var entry = new Button("", ButtonKind.Secondary, GameIcons.Town) { HAlign = Align.Stretch };
        entry.Clicked += () => OnClick(tileOf[entry]);
        return entry;
    }

    /// <summary>An entry shows its settlement; its id names the slot, so scripts find "city2" wherever the list puts it.</summary>
    void BindEntry(Widget row, (int Slot, int Tile, string Name) city, int index)
    {
        var entry = (Button)row;
        entry.Text = city.Name;
        entry.IconName = city.Slot == 0 ? GameIcons.Capital : GameIcons.Town;
        entry.Name = "city" + city.Slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        tileOf[entry] = city.Tile;
    }

    protected override Widget Build()
    {
        BackButton.Clicked += OnBack;
        var hint = Text(Instruction);
        hint.Fit = TextFit.Wrap;
        var page = Panel(Row(BackButton, Title("Move troops")), hint, list);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>One entry per settlement other than the active one, in slot order; the capital carries its mark.</summary>
    public void RefreshUI(MyCitiesDataProxy? cities)
    {
        _ = Root;
        var slots = cities?.GetDatas() ?? [];
        list.SetItems([.. slots.Select((city, slot) => (city, slot))
            .Where(c => c.city != null && c.slot != MyCitiesDataProxy.CurrentActiveIndex)
            .Select(c => (c.slot, c.city!.TileID, c.city.CityName ?? ""))]);
    }

    public void OnClick(int tile) => onClickCity?.Invoke(tile);

    public void OnBack() => onActBack?.Invoke();
}
