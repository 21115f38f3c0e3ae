namespace Tamberlow;

/// <summary>
/// The crest craft screen's course: it starts from a copy of the equipped crest (a figure drawn alone becomes a Yellow
/// figure on a Green Shield), the figure and then the shape are chosen, and the recipe of the two spends its three
/// trinkets and one paint of each colour; figure and shape never share a paint.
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
        view.FigureConfirmed += () => GoTo(CrestCraftView.ShapePage);
        view.ShapeConfirmed += () => GoTo(view.CraftingPage);
        view.PaintOpened += figure =>
        {
            if (view.PaletteOpen)
            {
                view.HidePalette();
                return;
            }
            var other = figure ? design.ShapePaint : design.FigurePaint;
            view.ShowPalette(figure ? "Figure" : "Shape", CrestCraftView.Paints.Where(p => p != other), figure ? design.FigurePaint : design.ShapePaint, p => Change(() =>
            {
                if (figure) design.FigurePaint = p;
                else design.ShapePaint = p;
            }));
        };
    }

    void Change(Action change)
    {
        change();
        Redraw();
    }

    static OrderedDictionary<CrestPatternType, OrderedDictionary<CrestShapeType, WorkshopCraftCrestsData>> Table =>
        TB_Facade.GetProxy<WorkshopCraftProxy>()?.crestsDic ?? [];

    protected override MintNftType Kind => MintNftType.MintCrest;
    protected override string OwnedCheck => FirstSyncNames.CheckOwnedCrest;
    protected override string OpenTrigger => "CraftCrest";

    /// <summary>The crest the screen starts from: the equipped one, or for a figure drawn alone a painted shield.</summary>
    public static CrestTypeData Start(CrestTypeData equipped)
    {
        var copy = Util.DeepClone(equipped);
        if (!copy.DrawnAlone) return copy;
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

    protected override string? PieceName() => Recipe() != null ? design.CraftedName : null;

    protected override CraftPopup AskCraft(string piece, CraftNeeds needs, Action confirm) =>
        PopupManager.ShowCraftCrestsPopup(design, design.CraftTitle, needs, confirm);

    protected override IEnumerable<object> Attributes() => [design.CrestFigureType, design.FigurePaint, design.CrestShapeType, design.ShapePaint];

    protected override void Begin() =>
        design = Start(TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(false) ?? CosmeticDefaults.Crest());

    protected override void RedrawChoice()
    {
        IReadOnlyCollection<CrestShapeType> shapes = Table.TryGetValue(design.CrestFigureType, out var m) ? [.. m.Keys] : [];
        view.ShowChoice(design, [.. Table.Keys], shapes,
            TrinketProxy.Held(WorkshopCraftProxy.PaintName(design.FigurePaint)) > 0, TrinketProxy.Held(WorkshopCraftProxy.PaintName(design.ShapePaint)) > 0);
    }
}
