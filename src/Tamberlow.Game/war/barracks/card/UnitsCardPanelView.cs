using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The unit card's compact layout under the 3D unit: the unit's name, its own model on its base with the ways to step
/// through every look the unit models come in, and the card's seventeen slots with their tips as tooltips.
/// </summary>
public sealed class UnitsCardPanelView : FramedView
{
    readonly Label name = Text("").Named("unitName");
    readonly UnitCardSlots slots = new(Metrics.UnitCard.PanelIcon, compact: true);
    readonly UnitPreview preview = new("model");
    readonly Button previous = new Button("", ButtonKind.Secondary, "plain-arrow") { Tooltip = "Previous look" }.Named("previous");
    readonly Button next = new Button("", ButtonKind.Secondary, "plain-arrow") { Tooltip = "Next look" }.Named("next");

    public UnitsCardPanelView()
    {
        previous.Clicked += PreviousModel;
        next.Clicked += NextModel;
    }

    /// <summary>Where <see cref="NextModel"/> and <see cref="PreviousModel"/> stand in the looks' catalogue.</summary>
    public int currentIndex { get; private set; }

    public string NameShown => name.Text;

    public string NumOf(IconType slot) => slots.NumOf(slot);

    public string TipOf(IconType slot) => slots.TipOf(slot);

    public bool SlotShown(IconType slot) => slots.SlotShown(slot);

    public UnitModelData? Shown => preview.Shown;

    /// <summary>The model image's size against its size with the drawer open.</summary>
    public float ModelScale { get; private set; } = 1;

    protected override Widget Build()
    {
        foreach (var icon in previous.Children.OfType<Icon>()) icon.Rotation = 90;
        foreach (var icon in next.Children.OfType<Icon>()) icon.Rotation = -90;
        foreach (var button in new[] { previous, next })
        {
            button.Sized(Theme.Current.SmallButtonHeight, Theme.Current.SmallButtonHeight);
            button.Padding = 0;
            button.VAlign = Align.Center;
        }
        name.Fit = TextFit.Shrink;
        name.Width = Length.Fill;
        name.VAlign = Align.Center;
        SizeModel();
        // The name beside the model and the slots close together keep the panel as low as the room under the 3D unit.
        var model = Row(name, previous, preview.Picture, next);
        model.Width = Length.Fill;
        var grid = Grid(Metrics.UnitCard.PanelColumns, [.. slots.Cells]);
        grid.Spacing = Theme.Current.SmallGap;
        var panel = Panel(model, grid);
        panel.Spacing = Theme.Current.SmallGap;
        panel.Padding = new Thickness(Theme.Current.Gap, Theme.Current.SmallGap);
        panel.Width = Metrics.UnitCard.PanelWidth;
        panel.HAlign = Align.Start;
        panel.VAlign = Align.End;
        // Under the 3D unit, clear of the screen's foot.
        panel.Margin = new Thickness(Metrics.UnitCard.ModelMargin, 0, 0, Metrics.UnitCard.PanelFoot);
        return panel;
    }

    /// <summary>Fills the panel from a unit of the unit table and the culture of the clothing it wears.</summary>
    public void SetData(UnitData unit, string clothing)
    {
        _ = Root;
        name.Text = unit.Name;
        slots.SetData(unit, clothing);
    }

    /// <summary>Shows the plain model of a unit type on its base; the catalogue steps on from that look.</summary>
    public void ChangeModel(UnitType type) => ChangeModel(UnitModelData.Plain(type));

    void ChangeModel(UnitModelData look)
    {
        int at = IndexOf(look);
        if (at >= 0) currentIndex = at;
        preview.Show(look);
    }

    static int IndexOf(UnitModelData look)
    {
        var all = UnitModelDataManager.Models;
        for (int i = 0; i < all.Count; i++)
            if (all[i] == look) return i;
        return -1;
    }

    /// <summary>The next look of the catalogue, after the last the first.</summary>
    public void NextModel() => Step(1);

    /// <summary>The look before, before the first the last.</summary>
    public void PreviousModel() => Step(-1);

    void Step(int by)
    {
        var all = UnitModelDataManager.Models;
        currentIndex = ((currentIndex + by) % all.Count + all.Count) % all.Count;
        preview.Show(all[currentIndex]);
    }

    /// <summary>The drawer's visibility from 0 to 1: the less it shows, the larger the model (1.5 times when it is closed).</summary>
    public void SetDrawerProgress(float visibility)
    {
        _ = Root;
        ModelScale = UnitPreview.DrawerScale(visibility);
        SizeModel();
    }

    void SizeModel()
    {
        preview.Picture.Width = Metrics.UnitCard.PanelModel * ModelScale;
        preview.Picture.Height = Metrics.UnitCard.PanelModel * ModelScale;
    }
}
