using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A craft screen of a building or unit look: a first page of the kinds to choose from, then the crafting page with
/// the model in the chosen look in 3D, its culture turned on a carousel and its paint picked from a palette, and the
/// recipe of the three below it.
/// </summary>
public abstract class StyleCraftView : CosmeticCraftView
{
    readonly ModelPreview model = new ModelPreview().Named("model");
    readonly ModelPreview made = new ModelPreview().Named("madeModel");
    readonly Widget kinds = Column();
    readonly Stepper culture = new("culture");
    readonly PaintSwatch paint = new PaintSwatch(PaintSwatch.ColourOf(Colors.Tan)).Named("paint");
    Colors paintShown = Colors.Tan;

    public event Action<int>? KindChosen;
    public event Action<int>? CultureStepped;
    public event Action? PaintOpened;

    public string CultureText => culture.Value;

    protected StyleCraftView()
    {
        culture.Stepped += s => CultureStepped?.Invoke(s);
        paint.Clicked += () => PaintOpened?.Invoke();
    }

    protected override Widget[] ChoosingPages()
    {
        kinds.Width = Length.Fill;
        var page = Column(Caption(ChooseText), new ScrollView(kinds) { Width = Length.Fill, Height = Length.Fill });
        return [page];
    }

    /// <summary>What the first page asks.</summary>
    protected abstract string ChooseText { get; }

    static Widget Framed(ModelPreview preview, float width, float height)
    {
        var panel = Panel(preview);
        panel.Padding = 0;
        panel.ClipChildren = true;
        panel.Width = width;
        panel.Height = height;
        return panel;
    }

    protected override Widget Preview() => Framed(model, 70, 50);

    protected override Widget WorkingPicture() => Framed(made, 70, 50);

    protected override Widget Choices()
    {
        var row = Row(culture, PaintButton("Paint", paint));
        row.Width = Length.Fill;
        return row;
    }

    /// <summary>The kinds on offer, one button each, named by the kind and labelled with its name and icon.</summary>
    /// <summary>The kind buttons' captions beside the other buttons', so that two lines fit in a button's height.</summary>
    const float KindCaptionScale = 0.85f;

    public void ShowKinds(IEnumerable<(string Id, string Name, string? Icon)> offered)
    {
        _ = Root;
        kinds.Clear();
        int i = 0;
        var buttons = offered.Select(k =>
        {
            int at = i++;
            var b = new Button(k.Name, ButtonKind.Secondary, k.Icon).Named(k.Id);
            b.Width = Length.Fill;
            // Half the panel's width is narrow for a long kind ("Two Handed Infantry"): its name goes onto two lines
            // rather than end in "…".
            b.Caption.Fit = TextFit.Wrap;
            b.Caption.TextAlign = Align.Center;
            b.Caption.Style = b.Caption.Style.WithSize(b.Caption.Style.Size * KindCaptionScale);
            b.Clicked += () => KindChosen?.Invoke(at);
            return (Widget)b;
        });
        kinds.Add(Grid(2, [.. buttons]));
    }

    /// <summary>The culture and paint chosen, the paint half transparent while none is held, and the model in that look.</summary>
    public void ShowChoice(string cultureName, Colors chosenPaint, bool paintHeld, Mesh? look)
    {
        _ = Root;
        culture.Value = cultureName;
        paintShown = chosenPaint;
        paint.Colour = PaintSwatch.ColourOf(chosenPaint);
        paint.Opacity = paintHeld ? 1f : 0.5f;
        model.Model = look;
        made.Model = look;
    }

    public Colors PaintShown => paintShown;
}

public sealed class ArchitectureCraftView : StyleCraftView
{
    protected override string Heading => "Craft Architecture";
    protected override string ChooseText => "Choose a building";
}

public sealed class ClothingCraftView : StyleCraftView
{
    protected override string Heading => "Craft Clothing";
    protected override string ChooseText => "Choose a unit";
}

/// <summary>
/// The course of a building or unit look's craft: the kinds that have recipes, the cultures of a kind in table order
/// (the middle one first), the paints of a culture (the lowest first when the culture changes), and the recipe's five
/// trinkets, gold, inspiration and time.
/// </summary>
public abstract class StyleCraftMediator<TKind, TRecipe> : CosmeticCraftMediator
    where TKind : struct, Enum
    where TRecipe : WorkshopCraftData
{
    readonly StyleCraftView view;
    int kindAt, cultureAt;
    Colors paint;

    protected StyleCraftMediator(string name, StyleCraftView view) : base(name, view)
    {
        this.view = view;
        view.KindChosen += at =>
        {
            kindAt = Math.Clamp(at, 0, Math.Max(0, Kinds.Count - 1));
            StartKind();
            GoTo(view.CraftingPage);
        };
        view.CultureStepped += s =>
        {
            cultureAt = Stepper.Step(cultureAt, s, Cultures.Count);
            paint = Colours.FirstOrDefault();
            Redraw();
        };
        view.PaintOpened += () =>
        {
            if (view.PaletteOpen)
            {
                view.HidePalette();
                return;
            }
            view.ShowPalette("Paint", Colours, paint, p =>
            {
                paint = p;
                Redraw();
            });
        };
    }

    /// <summary>Every recipe of the screen's kinds: kind, culture, paint.</summary>
    protected abstract OrderedDictionary<TKind, OrderedDictionary<Culture, OrderedDictionary<Colors, TRecipe>>> Table { get; }

    /// <summary>The name of a kind as the screen writes it.</summary>
    protected abstract string KindName(TKind kind);

    /// <summary>The model of a kind in a culture and paint.</summary>
    protected abstract Mesh? Look(TKind kind, Culture culture, Colors paint);

    /// <summary>The icon of a kind on the first page's buttons.</summary>
    protected abstract string? KindIcon(TKind kind);

    IReadOnlyList<TKind> Kinds => [.. Table.Keys];

    TKind Kind0 => Kinds.Count > 0 ? Kinds[Math.Min(kindAt, Kinds.Count - 1)] : default;

    OrderedDictionary<Culture, OrderedDictionary<Colors, TRecipe>> CultureMap => Table.TryGetValue(Kind0, out var m) ? m : [];

    IReadOnlyList<Culture> Cultures => [.. CultureMap.Keys.Where(c => CultureMap[c].Count > 0)];

    Culture CurrentCulture => Cultures.Count > 0 ? Cultures[Math.Min(cultureAt, Cultures.Count - 1)] : Culture.Standard;

    IReadOnlyList<Colors> Colours => CultureMap.TryGetValue(CurrentCulture, out var m) ? [.. m.Keys.Order()] : [];

    /// <summary>The chosen kind.</summary>
    protected TKind CurrentKind => Kind0;

    protected override WorkshopCraftData? Recipe() =>
        CultureMap.TryGetValue(CurrentCulture, out var m) ? m.GetValueOrDefault(paint) : null;

    protected override IReadOnlyList<string> Trinkets() => Recipe()?.trinkets ?? [];

    protected override string? PieceName() => Recipe() is { } r ? r.name : null;

    protected override IEnumerable<object> Attributes() => [CurrentCulture, paint, Kind0];

    protected override string? WorkTitle() => "Craft " + KindName(Kind0);

    protected override CraftPopup AskCraft(string piece, CraftNeeds needs, Action confirm) =>
        PopupManager.ShowWorkshopCraftPopup("Craft\n" + piece, Look(Kind0, CurrentCulture, paint), KindIcon(Kind0), needs, confirm);

    /// <summary>Every opening starts on the first kind.</summary>
    protected override void Begin()
    {
        kindAt = 0;
        StartKind();
        view.ShowKinds(Kinds.Select(k => (k.ToString(), KindName(k), KindIcon(k))));
    }

    void StartKind()
    {
        cultureAt = Cultures.Count / 2;
        paint = Colours.FirstOrDefault();
    }

    protected override void RedrawChoice()
    {
        bool held = Recipe() is { } r && r.trinkets.Length > (int)WorkshopCraftData.TrinketType.Paint
            && TrinketProxy.Held(r.trinkets[(int)WorkshopCraftData.TrinketType.Paint]) > 0;
        view.ShowChoice(CurrentCulture.ToString(), paint, held, Kinds.Count > 0 ? Look(Kind0, CurrentCulture, paint) : null);
    }
}

/// <summary>The architecture craft screen: a look for a building kind, crafted from workshop level 20.</summary>
public sealed class ArchitectureCraftMediator(ArchitectureCraftView view) : StyleCraftMediator<ArchitectureType, WorkshopCraftArchitectureData>(NAME, view)
{
    public new const string NAME = nameof(ArchitectureCraftMediator);

    protected override MintNftType Kind => MintNftType.MintArchitecture;
    protected override string OwnedCheck => CheckOwnedAndEquippedArchitectureCommand.Name;
    protected override string OpenTrigger => "CraftArchitecture";

    protected override OrderedDictionary<ArchitectureType, OrderedDictionary<Culture, OrderedDictionary<Colors, WorkshopCraftArchitectureData>>> Table =>
        TB_Facade.GetProxy<WorkshopCraftProxy>()?.architectureDic ?? [];

    protected override string KindName(ArchitectureType kind) => Util.AddSpace(kind.ToString());

    protected override Mesh? Look(ArchitectureType kind, Culture culture, Colors paint) => StyleLooks.Building(kind, culture, paint);

    protected override string? KindIcon(ArchitectureType kind) => SpritesPoolManager.GetArchitectureTypeIcon(kind);
}

/// <summary>The clothing craft screen: a look for a unit type, crafted from workshop level 10.</summary>
public sealed class ClothingCraftMediator(ClothingCraftView view) : StyleCraftMediator<UnitType, WorkshopCraftClothingData>(NAME, view)
{
    public new const string NAME = nameof(ClothingCraftMediator);

    protected override MintNftType Kind => MintNftType.MintClothing;
    protected override string OwnedCheck => CheckOwnedAndEquippedClothingCommand.Name;
    protected override string OpenTrigger => "CraftClothing";

    protected override OrderedDictionary<UnitType, OrderedDictionary<Culture, OrderedDictionary<Colors, WorkshopCraftClothingData>>> Table =>
        TB_Facade.GetProxy<WorkshopCraftProxy>()?.clothingDic ?? [];

    protected override string KindName(UnitType kind) => StyleLooks.UnitName(kind);

    protected override Mesh? Look(UnitType kind, Culture culture, Colors paint) => StyleLooks.Unit(kind, culture, paint);

    protected override string? KindIcon(UnitType kind) => SpritesPoolManager.GetClothingTypeIcon(kind);
}

/// <summary>The pictures and names of building and unit looks, as the workshop's and the shop's screens show them.</summary>
public static class StyleLooks
{
    /// <summary>The design's shop picture in the paint: the building kind at its highest own look.</summary>
    public static Mesh? Building(ArchitectureType kind, Culture culture, Colors paint) =>
        ArchitectureModelDataManager.GetArchitectureModelData(culture, kind)?.GetNftShopImage(paint)?.Model
        ?? ArchitectureModelDataManager.Build(kind, BuildingModels.MaxLevel(kind), culture, paint);

    /// <summary>The design's shop picture: the unit on its display base.</summary>
    public static Mesh Unit(UnitType kind, Culture culture, Colors paint) =>
        UnitModelDataManager.GetUnitModelData(culture, paint, kind)?.GetNftShopImage()?.Model ?? UnitPreview.Of(new UnitModelData(culture, paint, kind));

    /// <summary>The unit's name from the unit table, else its type spaced.</summary>
    public static string UnitName(UnitType kind) =>
        TB_Facade.GetProxy<UnitDataTableProxy>() is { } units && (int)kind < units.unitDataList.Count && units.GetData(kind).Name.Length > 0
            ? units.GetData(kind).Name
            : Util.AddSpace(kind.ToString());
}
