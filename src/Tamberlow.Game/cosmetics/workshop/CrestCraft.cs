using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The crest craft screen: the figure, the shape and a paint for each, with the crest drawn above as it would be.</summary>
public sealed class CrestCraftView : CosmeticCraftView
{
    /// <summary>The paints of a crest, in palette order.</summary>
    public static readonly Colors[] Paints =
        [Colors.Red, Colors.Blue, Colors.Yellow, Colors.Green, Colors.Orange, Colors.Tan, Colors.Black, Colors.White, Colors.Purple, Colors.Pink];

    readonly WorkshopCrestIcon crest = new WorkshopCrestIcon(44).Named("crest");
    readonly Widget figures = Column(), shapes = Column(), figurePaints = Column(), shapePaints = Column();

    public event Action<CrestPatternType>? FigureChosen;
    public event Action<CrestShapeType>? ShapeChosen;
    public event Action<bool, Colors>? PaintChosen;

    protected override string Heading => "Craft Crest";

    protected override Widget Preview() => crest;

    protected override Widget Choices()
    {
        foreach (var w in new[] { figures, shapes, figurePaints, shapePaints }) w.Width = Length.Fill;
        return Column(Caption("Figure"), figures, Caption("Shape"), shapes, Caption("Figure paint"), figurePaints, Caption("Shape paint"), shapePaints);
    }

    /// <summary>
    /// The crest as designed among the figures and shapes on offer; each paint's palette leaves out the other's colour,
    /// so figure and shape never share one.
    /// </summary>
    public void ShowChoice(CrestTypeData design, IEnumerable<CrestPatternType> figureChoices, IEnumerable<CrestShapeType> shapeChoices)
    {
        _ = Root;
        crest.Refresh(design);
        figures.Clear();
        figures.Add(Choice(figureChoices, design.CrestFigureType, f => GameIcons.CrestFigures.GetValueOrDefault(f), f => FigureChosen?.Invoke(f)));
        shapes.Clear();
        shapes.Add(Choice(shapeChoices, design.CrestShapeType, s => GameIcons.CrestShapes.GetValueOrDefault(s), s => ShapeChosen?.Invoke(s)));
        figurePaints.Clear();
        figurePaints.Add(Palette("Figure", Paints.Where(p => p != design.ShapePaint), design.FigurePaint, p => PaintChosen?.Invoke(true, p), 9));
        shapePaints.Clear();
        shapePaints.Add(Palette("Shape", Paints.Where(p => p != design.FigurePaint), design.ShapePaint, p => PaintChosen?.Invoke(false, p), 9));
    }

    static Widget Choice<T>(IEnumerable<T> values, T chosen, Func<T, string?> icon, Action<T> pick) where T : struct, Enum
    {
        var buttons = values.Select(v =>
        {
            bool on = EqualityComparer<T>.Default.Equals(v, chosen);
            var b = new Button(Util.AddSpace(v.ToString()), on ? ButtonKind.Primary : ButtonKind.Secondary, icon(v)).Named(v.ToString());
            b.Width = Length.Fill;
            b.Clicked += () => pick(v);
            return (Widget)b;
        });
        return Grid(2, [.. buttons]);
    }
}

/// <summary>
/// The crest craft screen's course: it starts from a copy of the equipped crest (a figure drawn alone becomes a Yellow
/// figure on a Green Shield), the recipe of the figure and shape spends its three trinkets and one paint of each colour.
/// </summary>
public sealed class CrestCraftMediator : CosmeticCraftMediator
{
    public new const string NAME = nameof(CrestCraftMediator);

    readonly CrestCraftView view;
    CrestTypeData design = new();

    public CrestCraftMediator(CrestCraftView view) : base(NAME, view)
    {
        this.view = view;
        view.FigureChosen += f => Change(() => design.CrestFigureType = f);
        view.ShapeChosen += s => Change(() => design.CrestShapeType = s);
        view.PaintChosen += (figure, p) => Change(() =>
        {
            if (figure) design.FigurePaint = p;
            else design.ShapePaint = p;
        });
    }

    void Change(Action change)
    {
        change();
        Redraw();
    }

    static OrderedDictionary<CrestPatternType, OrderedDictionary<CrestShapeType, WorkshopCraftCrestsData>> Table =>
        TB_Facade.GetProxy<WorkshopCraftProxy>()?.crestsDic ?? [];

    protected override MintNftType Kind => MintNftType.MintCrest;
    protected override string OwnedCheck => CheckOwnedAndEquippedCrestsCommand.Name;
    protected override string OpenTrigger => "CraftCrest";

    /// <summary>The crest the screen starts from: the equipped one, or for a figure drawn alone a painted shield.</summary>
    public static CrestTypeData Start(CrestTypeData equipped)
    {
        var copy = Util.DeepClone(equipped);
        if (!WorkshopCrestIcon.Alone.Contains(copy.CrestFigureType)) return copy;
        return new CrestTypeData
        {
            CrestFigureType = copy.CrestFigureType,
            CrestShapeType = CrestShapeType.Shield,
            ShapePaint = Colors.Green,
            FigurePaint = Colors.Yellow,
        };
    }

    protected override WorkshopCraftData? Recipe() =>
        Table.TryGetValue(design.CrestFigureType, out var shapes) ? shapes.GetValueOrDefault(design.CrestShapeType) : null;

    protected override IReadOnlyList<string> Trinkets() =>
        Recipe() is { } r
            ? [.. r.trinkets.Take(3), WorkshopCraftProxy.PaintName(design.FigurePaint), WorkshopCraftProxy.PaintName(design.ShapePaint)]
            : [];

    protected override string? PieceName() =>
        Recipe() != null ? $"{design.FigurePaint} & {design.ShapePaint} {design.CrestFigureType} {design.CrestShapeType} Crest" : null;

    protected override IEnumerable<object> Attributes() => [design.CrestFigureType, design.FigurePaint, design.CrestShapeType, design.ShapePaint];

    protected override void Begin() =>
        design = Start(TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(false) ?? CosmeticDefaults.Crest());

    protected override void RedrawChoice()
    {
        var shapes = Table.TryGetValue(design.CrestFigureType, out var m) ? m.Keys : (IEnumerable<CrestShapeType>)GameIcons.CrestShapes.Keys;
        view.ShowChoice(design, Table.Keys, shapes);
    }
}
