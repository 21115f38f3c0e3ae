using System.Globalization;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A gallery page: the tabs of the gallery's kinds, for building and unit looks a strip of the kinds with the one in
/// view named and drawn in 3D, and one row a piece the player holds, the free one first, the one in use marked and
/// an Equip for each other.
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

    public event Action<int>? EquipChosen;
    public event Action<int>? StripStepped;

    public string StripName => stripName.Text;

    protected CosmeticGalleryView() => strip.Stepped += s => StripStepped?.Invoke(s);

    protected abstract string Heading { get; }

    /// <summary>Whether the page steps through kinds with a 3D model of each.</summary>
    protected virtual bool HasStrip => false;

    protected override Widget Build()
    {
        var tabs = Tabs.Select(t =>
        {
            var b = new Button(t.Text, t.Text == TabName ? ButtonKind.Primary : ButtonKind.Secondary).Named("Tab" + t.Text);
            b.Clicked += () => UIEvent.Send(t.Event);
            return (Widget)b;
        });
        list.Width = Length.Fill;
        var rows = new List<Widget> { Title(Heading), Grid(3, [.. tabs]) };
        if (HasStrip)
        {
            var panel = Panel(model);
            panel.Padding = 0;
            panel.ClipChildren = true;
            panel.Width = 70;
            panel.Height = 46;
            stripName.TextAlign = Align.Center;
            stripName.Width = Length.Fill;
            rows.Add(panel.Aligned(Align.Center, Align.Start));
            rows.Add(strip);
            rows.Add(stripName);
        }
        rows.Add(new ScrollView(list) { Width = Length.Fill, Height = Length.Fill });
        var page = Panel([.. rows]);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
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

    /// <summary>One row a piece, in the order given; the equipped one says "In use".</summary>
    public void Show(IEnumerable<(int Id, string Name, Widget? Picture)> pieces, int equipped)
    {
        _ = Root;
        list.Clear();
        foreach (var (id, name, picture) in pieces)
        {
            string key = id.ToString(CultureInfo.InvariantCulture);
            Widget end;
            if (id == equipped)
            {
                end = Caption("In use").Named("InUse" + key);
            }
            else
            {
                var equip = new Button("Equip", ButtonKind.Secondary).Named("Equip" + key);
                equip.Clicked += () => EquipChosen?.Invoke(id);
                end = equip;
            }
            var label = Text(name);
            label.Width = Length.Fill;
            label.VAlign = Align.Center;
            var row = picture != null ? PanelRow(picture, label, end) : PanelRow(label, end);
            list.Add(row.Sized(Length.Fill, Length.Auto));
        }
    }
}

public sealed class BorderGalleryView : CosmeticGalleryView
{
    protected override string Heading => "Choose Border";
    protected override string TabName => "Border";

    public static Widget Picture(BorderTypeData border)
    {
        var icon = new WorkshopBorderIcon(Theme.Current.IconDisc) { VAlign = Align.Center };
        icon.Refresh(border);
        return icon;
    }

}

public sealed class CrestGalleryView : CosmeticGalleryView
{
    protected override string Heading => "Choose Crest";
    protected override string TabName => "Crest";

    public static Widget Picture(CrestTypeData crest)
    {
        var icon = new WorkshopCrestIcon(Theme.Current.IconDisc);
        icon.Refresh(crest);
        return icon;
    }

    public static string NameOf(CrestTypeData crest) =>
        crest.TokenID <= 0 && crest.CrestFigureType == CrestPatternType.Invalid
            ? "Sapling"
            : $"{crest.FigurePaint} & {crest.ShapePaint} {Util.AddSpace(crest.CrestFigureType.ToString())} {crest.CrestShapeType} Crest";
}

public sealed class ClothingGalleryView : CosmeticGalleryView
{
    protected override string Heading => "Choose Clothing";
    protected override string TabName => "Clothing";
    protected override bool HasStrip => true;
}

public sealed class ArchitectureGalleryView : CosmeticGalleryView
{
    protected override string Heading => "Choose Architecture";
    protected override string TabName => "Architecture";
    protected override bool HasStrip => true;
}
