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
