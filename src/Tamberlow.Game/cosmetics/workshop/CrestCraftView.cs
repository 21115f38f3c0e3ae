using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The crest craft screen: a page to choose the figure, a page to choose the shape, the crafting page with the crest
/// drawn as it would be and a paint button for the figure and one for the shape, and the progress page.
/// </summary>
public sealed class CrestCraftView : CosmeticCraftView
{
    /// <summary>The paints of a crest, in palette order.</summary>
    public static readonly Colors[] Paints =
        [Colors.Red, Colors.Blue, Colors.Yellow, Colors.Green, Colors.Orange, Colors.Tan, Colors.Black, Colors.White, Colors.Purple, Colors.Pink];

    public const int FigurePage = 0, ShapePage = 1;

    readonly WorkshopCrestIcon figurePreview = new WorkshopCrestIcon(Metrics.Workshop.CrestChoiceSize).Named("figureCrest");
    readonly WorkshopCrestIcon shapePreview = new WorkshopCrestIcon(Metrics.Workshop.CrestChoiceSize).Named("shapeCrest");
    readonly WorkshopCrestIcon crest = new WorkshopCrestIcon(Metrics.Workshop.CrestSize).Named("crest");
    readonly WorkshopCrestIcon made = new WorkshopCrestIcon(Metrics.Workshop.CrestSize).Named("madeCrest");
    readonly Widget figures = Column(), shapes = Column();
    readonly Button figureConfirm = new Button("Next", ButtonKind.Primary).Named("patternConfirm");
    readonly Button shapeConfirm = new Button("Next", ButtonKind.Primary).Named("shapeConfirm");
    readonly PaintSwatch figurePaint = new PaintSwatch(PaintSwatch.ColourOf(Colors.Yellow)).Named("paintInside");
    readonly PaintSwatch shapePaint = new PaintSwatch(PaintSwatch.ColourOf(Colors.Green)).Named("paintOutside");

    public event Action<CrestPatternType>? FigureChosen;
    public event Action<CrestShapeType>? ShapeChosen;
    public event Action? FigureConfirmed, ShapeConfirmed;

    /// <summary>A paint button was pressed: true for the figure's, false for the shape's.</summary>
    public event Action<bool>? PaintOpened;

    public Button FigureConfirm => figureConfirm;
    public Button ShapeConfirm => shapeConfirm;

    public CrestCraftView()
    {
        figureConfirm.Clicked += () => FigureConfirmed?.Invoke();
        shapeConfirm.Clicked += () => ShapeConfirmed?.Invoke();
        figurePaint.Clicked += () => PaintOpened?.Invoke(true);
        shapePaint.Clicked += () => PaintOpened?.Invoke(false);
    }

    protected override string Heading => "Craft Crest";

    protected override Widget[] ChoosingPages()
    {
        figures.Width = shapes.Width = figureConfirm.Width = shapeConfirm.Width = Length.Fill;
        return
        [
            Column(figurePreview.Aligned(Align.Center, Align.Start), Caption("Choose a figure"), new ScrollView(figures) { Width = Length.Fill, Height = Length.Fill }, figureConfirm),
            Column(shapePreview.Aligned(Align.Center, Align.Start), Caption("Choose a shape"), new ScrollView(shapes) { Width = Length.Fill, Height = Length.Fill }, shapeConfirm),
        ];
    }

    protected override Widget Preview() => crest;

    protected override Widget WorkingPicture() => made;

    protected override Widget Choices()
    {
        var row = Row(PaintButton("Figure paint", figurePaint), PaintButton("Shape paint", shapePaint));
        row.Width = Length.Fill;
        return row;
    }

    /// <summary>
    /// The crest as designed: the figures and shapes on offer with the design's own on, each confirm on only while its
    /// choice is among those offered, and the two paint buttons, half transparent while no paint of theirs is held.
    /// </summary>
    public void ShowChoice(CrestTypeData design, IReadOnlyCollection<CrestPatternType> figureChoices, IReadOnlyCollection<CrestShapeType> shapeChoices,
        bool figurePaintHeld, bool shapePaintHeld)
    {
        _ = Root;
        foreach (var icon in new[] { figurePreview, shapePreview, crest, made }) icon.Refresh(design);
        figures.Clear();
        figures.Add(Choice(figureChoices, design.CrestFigureType, f => GameIcons.CrestFigures.GetValueOrDefault(f), f => FigureChosen?.Invoke(f)));
        figureConfirm.EnableUnless(figureChoices.Contains(design.CrestFigureType) ? null : NoneHeld("figure"));
        shapes.Clear();
        shapes.Add(Choice(shapeChoices, design.CrestShapeType, s => GameIcons.CrestShapes.GetValueOrDefault(s), s => ShapeChosen?.Invoke(s)));
        shapeConfirm.EnableUnless(shapeChoices.Contains(design.CrestShapeType) ? null : NoneHeld("shape"));
        figurePaint.Colour = PaintSwatch.ColourOf(design.FigurePaint);
        figurePaint.Opacity = figurePaintHeld ? 1f : 0.5f;
        shapePaint.Colour = PaintSwatch.ColourOf(design.ShapePaint);
        shapePaint.Opacity = shapePaintHeld ? 1f : 0.5f;
    }

    /// <summary>Why a confirm is off: the design's choice is not among those the wallet's blueprints offer.</summary>
    static string NoneHeld(string part) => "Choose a " + part + " whose blueprint you hold. " + CraftNeeds.WhereTrinkets;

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
