using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The move destination pick: the player's other settlements as entries, or a tap on one of them on the planet, with a visible Back.</summary>
public sealed class BarrackMovementChooseDesView : FramedView
{
    readonly Widget container = Column().Named("container");
    readonly Label empty = Caption("You have no other settlement to move to.");

    public const string Instruction = "Choose where the army goes, here or on the planet.";

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Action? onActBack;

    public event Action<int>? onClickCity;

    public IEnumerable<Button> Entries => container.Children.OfType<Button>();

    protected override Widget Build()
    {
        BackButton.Clicked += OnBack;
        var hint = Text(Instruction);
        hint.Fit = TextFit.Wrap;
        var page = Panel(Row(BackButton, Title("Move troops")), hint, new ScrollView(container) { Height = Length.Fill }, empty);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>One entry per settlement other than the active one, in slot order; the capital carries its mark.</summary>
    public void RefreshUI(MyCitiesDataProxy? cities)
    {
        _ = Root;
        container.Clear();
        var slots = cities?.GetDatas() ?? [];
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot] is not { } city || slot == MyCitiesDataProxy.CurrentActiveIndex) continue;
            int tile = city.TileID;
            var entry = new Button(city.CityName ?? "", ButtonKind.Secondary, slot == 0 ? "crown" : "house").Named("city" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
            entry.HAlign = Align.Stretch;
            entry.Clicked += () => OnClick(tile);
            container.Add(entry);
        }
        empty.Visible = container.Children.Count == 0;
    }

    public void OnClick(int tile) => onClickCity?.Invoke(tile);

    public void OnBack() => onActBack?.Invoke();
}
