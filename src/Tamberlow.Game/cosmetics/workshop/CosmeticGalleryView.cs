using System.Globalization;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A gallery page: the tabs of the gallery's kinds, for building and unit looks a strip of the kinds with the one in
/// view named and drawn in 3D, and one row a piece the player holds, the free one first, the one in use marked. A row
/// is chosen by its switch: the page previews it, and Equip shows while a row is chosen (dimmed and off for the piece
/// in use).
/// </summary>
public abstract class CosmeticGalleryView : FramedView
{
    /// <summary>The gallery's tabs and the events that open them.</summary>
    public static readonly (string Text, string Event)[] Tabs =
    [
        ("Border", WorkshopUi.GoGallery), ("Crest", WorkshopUi.GoCrestGallery), ("Clothing", WorkshopUi.GoClothingGallery),
        ("Architecture", WorkshopUi.GoArchitectureGallery), ("Trinkets", WorkshopUi.GoTrinkets),
    ];

    readonly Widget list = Column();
    readonly Stepper strip = new("strip");
    readonly Label stripName = Text("").Named("name");
    readonly ModelPreview model = new ModelPreview().Named("model");
    readonly Button equip = new Button("Equip", ButtonKind.Primary).Named("Equip");
    readonly Button craft = new Button("Craft", ButtonKind.Secondary, GameIcons.Craft).Named("GalleryCraft");
    ToggleGroup rows = new() { AllowNone = true };
    int equipped;

    /// <summary>A row was switched on (true) or off (false), by its id.</summary>
    public event Action<int, bool>? RowChosen;
    public event Action<int>? EquipChosen;
    public event Action<int>? StripStepped;

    /// <summary>Craft was pressed: the craft screen of the page's kind is asked for.</summary>
    public event Action? CraftChosen;

    public string StripName => stripName.Text;

    /// <summary>The id of the row switched on; none while no row is.</summary>
    public int? Chosen { get; private set; }

    public Button EquipButton => equip;
    public Button CraftButton => craft;

    /// <summary>The kind that the page shows and that its Craft makes.</summary>
    public abstract MintNftType Kind { get; }

    protected CosmeticGalleryView()
    {
        strip.Stepped += s => StripStepped?.Invoke(s);
        craft.Clicked += () => CraftChosen?.Invoke();
        equip.Clicked += () =>
        {
            if (Chosen is { } id && id != equipped) EquipChosen?.Invoke(id);
        };
    }

    protected abstract string Heading { get; }

    /// <summary>Whether the page steps through kinds with a 3D model of each.</summary>
    protected virtual bool HasStrip => false;

    /// <summary>The page's own preview above the rows, if any.</summary>
    protected virtual Widget? PreviewWidget() => null;

    protected override Widget Build()
    {
        var tabs = Tabs.Select(t =>
        {
            var b = new Button(t.Text, ButtonKind.Secondary) { Selected = t.Text == TabName }.Named("Tab" + t.Text);
            b.Clicked += () => UIEvent.Send(t.Event);
            return (Widget)b;
        });
        list.Width = Length.Fill;
        equip.Visible = false;
        // Craft takes the cell that the five tabs leave free in their grid.
        var content = new List<Widget> { Title(Heading), new TabRow(3, [.. tabs, craft]) };
        if (HasStrip)
        {
            var panel = Panel(model);
            panel.Padding = 0;
            panel.ClipChildren = true;
            panel.Width = Metrics.Workshop.GalleryCellWidth;
            panel.Height = Metrics.Workshop.GalleryCellHeight;
            stripName.TextAlign = Align.Center;
            stripName.Width = Length.Fill;
            content.Add(panel.Aligned(Align.Center, Align.Start));
            content.Add(strip);
            // Equip stands beside the name, so the rows keep the room the strip leaves them.
            stripName.VAlign = Align.Center;
            var named = Row(stripName, equip);
            named.Width = Length.Fill;
            content.Add(named);
        }
        if (PreviewWidget() is { } preview) content.Add(preview.Aligned(Align.Center, Align.Start));
        content.Add(new ScrollView(list) { Width = Length.Fill, Height = Length.Fill });
        if (!HasStrip)
        {
            equip.Width = Length.Fill;
            content.Add(equip);
        }
        var page = Panel([.. content]);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Craft is on while the workshop's level opens the craft of the page's kind, else it says which level does.</summary>
    public void SetWorkshopLevel(int workshopLevel)
    {
        _ = Root;
        craft.EnableUnless(WorkshopPanelView.LockReason(Kind, workshopLevel));
    }

    /// <summary>The tab of this page.</summary>
    protected abstract string TabName { get; }

    /// <summary>The strip's kind and the name and model of the look it wears.</summary>
    public void ShowStrip(string kind, string lookName, Mesh? look)
    {
        _ = Root;
        strip.Value = kind;
        stripName.Text = lookName;
        model.Model = look;
    }

    /// <summary>The model above the strip and its name under it: a chosen row's look, or the worn one again.</summary>
    public void ShowModel(Mesh? look, string lookName)
    {
        _ = Root;
        model.Model = look;
        stripName.Text = lookName;
    }

    /// <summary>
    /// One row a piece, in the order given, none of them chosen; the equipped one says "In use". Each row's switch is
    /// named "Row" and its id.
    /// </summary>
    public void Show(IEnumerable<(int Id, string Name, Widget? Picture)> pieces, int inUse)
    {
        _ = Root;
        list.Clear();
        rows = new ToggleGroup { AllowNone = true };
        Chosen = null;
        equipped = inUse;
        equip.Visible = false;
        foreach (var (id, name, picture) in pieces)
        {
            string key = id.ToString(CultureInfo.InvariantCulture);
            var row = rows.Add(new Toggle(name).Named("Row" + key));
            row.Width = Length.Fill;
            row.Changed += on => Choose(id, on);
            var cells = new List<Widget>();
            if (picture != null) cells.Add(picture);
            cells.Add(row);
            if (id == inUse) cells.Add(Caption("In use").Named("InUse" + key).Aligned(Align.End, Align.Center));
            list.Add(PanelRow([.. cells]).Sized(Length.Fill, Length.Auto));
        }
    }

    /// <summary>Switches a row on as a press would, by its id.</summary>
    public void ChooseRow(int id)
    {
        if (rows.Toggles.FirstOrDefault(t => t.Name == "Row" + id.ToString(CultureInfo.InvariantCulture)) is { } row) row.IsOn = true;
    }

    void Choose(int id, bool on)
    {
        if (on) Chosen = id;
        else if (Chosen == id) Chosen = null;
        equip.Visible = Chosen != null;
        // The piece in use is already worn: Equip shows, dimmed and off.
        equip.EnableUnless(Chosen == null ? "Choose a border first." : Chosen == equipped ? "You wear this border already." : null);
        equip.Opacity = equip.Enabled ? 1f : 0.5f;
        RowChosen?.Invoke(id, on);
    }
}
