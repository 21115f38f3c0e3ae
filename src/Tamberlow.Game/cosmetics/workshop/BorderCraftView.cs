using System.Globalization;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The border craft screen: a palette for each ring of the border, the preview of the two rings, the blueprint and
/// paints the craft spends (half transparent where the wallet lacks one), Craft, and the progress page that runs while
/// the crafted border is made ready to collect.
/// </summary>
public sealed class BorderCraftView : FramedView
{
    /// <summary>The paints a border can take: every colour that has a paint trinket.</summary>
    public static readonly Colors[] Paints = [.. Enumerable.Range(1, 13).Select(c => (Colors)c)];

    readonly Widget outerRing = new() { Width = 40, Height = 40 };
    readonly Widget innerRing = new() { Width = 27, Height = 27 };
    readonly Widget middle = new() { Width = 16, Height = 16 };
    readonly PaintSwatch[] outer = [.. Paints.Select(p => new PaintSwatch(Paint(p)).Named("Outer" + p))];
    readonly PaintSwatch[] inner = [.. Paints.Select(p => new PaintSwatch(Paint(p)).Named("Inner" + p))];
    readonly Label blueprint = Caption("").Named("blueprint");
    readonly Label outerPaint = Caption("").Named("outerPaint");
    readonly Label innerPaint = Caption("").Named("innerPaint");
    readonly Button craft = new Button("Craft", ButtonKind.Primary, "anvil").Named("Craft");
    readonly Widget choosing;
    readonly Widget working;
    readonly Label workTitle = Title("");
    readonly ProgressBar bar = new();
    readonly Label left = Caption("").Named("left");
    readonly Button collect = new Button("Collect", ButtonKind.Primary, "anvil").Named("Collect");

    public event Action<bool, Colors>? PaintChosen;
    public event Action? Ticked;

    public Button CraftButton => craft;
    public Button CollectButton => collect;
    public string CraftText => craft.Text;
    public string LeftText => left.Text;
    public bool Working => working.Visible;

    public BorderCraftView()
    {
        for (int i = 0; i < Paints.Length; i++)
        {
            var paint = Paints[i];
            outer[i].Clicked += () => PaintChosen?.Invoke(true, paint);
            inner[i].Clicked += () => PaintChosen?.Invoke(false, paint);
        }
        innerRing.Add(middle.Aligned(Align.Center, Align.Center));
        outerRing.Add(innerRing.Aligned(Align.Center, Align.Center));
        craft.Width = Length.Fill;
        // Two lines: "Craft" and the border's name.
        craft.Height = 27;
        collect.Width = Length.Fill;
        bar.Width = Length.Fill;
        choosing = Column(
            outerRing.Aligned(Align.Center, Align.Start),
            Caption("Outer ring"), Grid(7, outer),
            Caption("Inner ring"), Grid(7, inner),
            PanelRow(blueprint, outerPaint, innerPaint).Sized(Length.Fill, Theme.Current.RowHeight * 1.2f),
            craft);
        choosing.Width = Length.Fill;
        working = Column(workTitle, bar, left, collect);
        working.Width = Length.Fill;
        working.Visible = false;
    }

    static Color Paint(Colors paint)
    {
        var c = SpritesPoolManager.GetColor(paint);
        return new Color(c.R, c.G, c.B, c.A);
    }

    protected override Widget Build()
    {
        var page = Panel(Title("Craft Border"), choosing, working, new FrameTicker(() => Ticked?.Invoke()));
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>The rings as chosen (unpainted rings in the default border's colour), and what the craft spends.</summary>
    public void ShowChoice(Colors? outerColour, Colors? innerColour, (string Name, bool Held)[] needs, bool canCraft, string craftText)
    {
        outerRing.Background = new Surface([Paint(outerColour ?? Colors.BorderDefault)], 20);
        innerRing.Background = new Surface([Paint(innerColour ?? Colors.BorderDefault)], 14);
        middle.Background = new Surface([Theme.Current.Panel.Fill[0]], 8);
        for (int i = 0; i < Paints.Length; i++)
        {
            outer[i].Chosen = Paints[i] == outerColour;
            inner[i].Chosen = Paints[i] == innerColour;
        }
        Label[] slots = [blueprint, outerPaint, innerPaint];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].Text = i < needs.Length ? needs[i].Name : "";
            slots[i].Opacity = i < needs.Length && !needs[i].Held ? 0.5f : 1f;
        }
        craft.Text = craftText;
        craft.Enabled = canCraft;
    }

    public void ShowWorking(bool on, string title = "")
    {
        choosing.Visible = !on;
        working.Visible = on;
        workTitle.Text = title;
    }

    public void ShowProgress(float share, long secondsLeft)
    {
        bar.Value = share;
        left.Text = Math.Max(0, secondsLeft).ToString(CultureInfo.InvariantCulture) + "s";
        collect.Enabled = secondsLeft <= 0;
    }
}

/// <summary>A paint to pick: a disc of its colour, ringed while chosen.</summary>
public sealed class PaintSwatch : Widget
{
    readonly Color colour;
    bool chosen;

    public PaintSwatch(Color colour)
    {
        this.colour = colour;
        Width = 11;
        Height = 11;
        Background = new Surface([colour], 6);
    }

    public event Action? Clicked;

    public override bool Interactive => true;

    public bool Chosen
    {
        get => chosen;
        set
        {
            chosen = value;
            Background = new Surface([value ? Theme.Current.Ink : colour], 6);
            Padding = value ? new Thickness(1.2f) : new Thickness(0);
            Invalidate();
        }
    }

    protected override void Paint(Canvas canvas)
    {
        if (!chosen) return;
        var box = ContentBox;
        canvas.DrawCircle(box.MidX, box.MidY, Math.Min(box.Width, box.Height) / 2, new Brush(colour));
    }

    protected override void OnPointerUp(Point point, bool inside)
    {
        if (inside && EnabledInHierarchy) Clicked?.Invoke();
    }

    public void Click() => Clicked?.Invoke();
}
