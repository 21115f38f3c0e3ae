using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A craft screen of a building or unit look: the kind, its culture and its paint, the model in that look in 3D above,
/// and the recipe of the three below it.
/// </summary>
public abstract class StyleCraftView : CosmeticCraftView
{
    readonly ModelPreview model = new ModelPreview().Named("model");
    readonly Stepper kind = new("kind");
    readonly Stepper culture = new("culture");
    readonly Widget paints = Column();

    public event Action<int>? KindStepped;
    public event Action<int>? CultureStepped;
    public event Action<Colors>? PaintChosen;

    public string KindText => kind.Value;
    public string CultureText => culture.Value;

    protected StyleCraftView()
    {
        kind.Stepped += s => KindStepped?.Invoke(s);
        culture.Stepped += s => CultureStepped?.Invoke(s);
    }

    protected override Widget Preview()
    {
        var panel = Panel(model);
        panel.Padding = 0;
        panel.ClipChildren = true;
        panel.Width = 70;
        panel.Height = 50;
        return panel;
    }

    protected override Widget Choices()
    {
        paints.Width = Length.Fill;
        return Column(kind, culture, paints);
    }

    /// <summary>The kind, culture and paint chosen among the culture's paints, and the model in that look.</summary>
    public void ShowChoice(string kindName, string cultureName, IEnumerable<Colors> cultureColours, Colors paint, Mesh? look)
    {
        _ = Root;
        kind.Value = kindName;
        culture.Value = cultureName;
        paints.Clear();
        paints.Add(Palette("Paint", cultureColours, paint, p => PaintChosen?.Invoke(p)));
        model.Model = look;
    }
}

public sealed class ArchitectureCraftView : StyleCraftView
{
    protected override string Heading => "Craft Architecture";
}

public sealed class ClothingCraftView : StyleCraftView
{
    protected override string Heading => "Craft Clothing";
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
        view.KindStepped += s =>
        {
            kindAt = Stepper.Step(kindAt, s, Kinds.Count);
            StartKind();
            Redraw();
        };
        view.CultureStepped += s =>
        {
            cultureAt = Stepper.Step(cultureAt, s, Cultures.Count);
            paint = Colours.FirstOrDefault();
            Redraw();
        };
        view.PaintChosen += p =>
        {
            paint = p;
            Redraw();
        };
    }

    /// <summary>Every recipe of the screen's kinds: kind, culture, paint.</summary>
    protected abstract OrderedDictionary<TKind, OrderedDictionary<Culture, OrderedDictionary<Colors, TRecipe>>> Table { get; }

    /// <summary>The name of a kind as the screen writes it.</summary>
    protected abstract string KindName(TKind kind);

    /// <summary>The model of a kind in a culture and paint.</summary>
    protected abstract Mesh? Look(TKind kind, Culture culture, Colors paint);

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

    /// <summary>Every opening starts on the first kind.</summary>
    protected override void Begin()
    {
        kindAt = 0;
        StartKind();
    }

    void StartKind()
    {
        cultureAt = Cultures.Count / 2;
        paint = Colours.FirstOrDefault();
    }

    protected override void RedrawChoice() =>
        view.ShowChoice(KindName(Kind0), CurrentCulture.ToString(), Colours, paint, Kinds.Count > 0 ? Look(Kind0, CurrentCulture, paint) : null);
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
