using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Finds texts and controls that a player could not read or reach whole: a label whose laid-out text is wider or taller
/// than its box, that had to be cut short with "…", or that is cut by a clipping parent; two labels whose texts overlap; a character that no font draws (it would
/// show as a box); a control or text that sticks out of the panel or card it stands on; and a disabled button that does not
/// say why. Text scrolled partly out of a
/// scroll view or a page view is not a fault, but a text cut short there is.
/// </summary>
public static class TextCheck
{
    const float Tolerance = 0.5f;

    public sealed record Problem(Widget Widget, string Message)
    {
        public Label? Label => Widget as Label;

        public override string ToString() => $"{Widget.Id ?? Widget.GetType().Name} \"{Widget.VisibleText ?? (Widget as Label)?.Text}\": {Message}";
    }

    public static IReadOnlyList<Problem> Find(Widget root)
    {
        var problems = new List<Problem>();
        // A text cut short is cut wherever it stands, in a scrolling list too.
        foreach (var label in root.Descendants().OfType<Label>().Where(l => l.VisibleInHierarchy && l.Text.Length > 0 && l.TextLayout.Truncated))
            problems.Add(new(label, $"text is cut with \"{TextLayout.Ellipsis}\": it needs {label.TextLayout.NaturalWidth:0.#} units in a box of {label.ContentBox.Width:0.#}"));
        var labels = root.Descendants().OfType<Label>().Where(l => l.VisibleInHierarchy && l.Text.Length > 0 && !InScroll(l)).ToList();
        var boxes = new List<(Label Label, Rect Box)>();
        foreach (var label in labels)
        {
            var box = label.ContentBox;
            var layout = label.TextLayout;
            if (layout.Width > box.Width + Tolerance)
                problems.Add(new(label, $"text is {layout.Width:0.#} units wide in a box of {box.Width:0.#}"));
            if (layout.Height > box.Height + Tolerance)
                problems.Add(new(label, $"text is {layout.Height:0.#} units high in a box of {box.Height:0.#}"));
            var drawn = TextBox(label);
            for (var p = label.Parent; p != null; p = p.Parent)
            {
                if (!p.ClipChildren) continue;
                var clip = p.VisualFrame;
                if (!Inside(drawn, clip)) problems.Add(new(label, "text is cut by its container"));
                break;
            }
            boxes.Add((label, drawn));
        }
        // A control that is off says why, in its tooltip: a greyed button with nothing to say leaves the player guessing.
        foreach (var button in root.Descendants().OfType<Button>().Where(b => b.VisibleInHierarchy && b.WhyDisabled == null && !b.EnabledInHierarchy))
            problems.Add(new(button, "is disabled and says nothing of why"));
        foreach (var (widget, text, face) in root.Descendants().Where(w => w.VisibleInHierarchy).Select(Written).Where(t => t.Text.Length > 0))
            if (Undrawable(text, face) is { } missing) problems.Add(new(widget, $"no font draws \"{missing}\" (U+{char.ConvertToUtf32(missing, 0):X4}); it shows as a box"));
        foreach (var widget in root.Descendants().Where(w => w.VisibleInHierarchy && (w.Interactive || w is Label { Text.Length: > 0 }) && !InScroll(w)))
            if (Container(widget) is { } container && !Inside(widget.VisualFrame, container.VisualFrame))
                problems.Add(new(widget, $"sticks out of its container {container.Id ?? container.GetType().Name}"));
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var a = boxes[i].Box.Inflated(-Tolerance, -Tolerance);
                var b = boxes[j].Box;
                if (a.IntersectsWith(b))
                    problems.Add(new(boxes[i].Label, $"text overlaps \"{boxes[j].Label.Text}\" ({boxes[j].Label.Id})"));
            }
        return problems;
    }

    /// <summary>Where the label's text is drawn, in canvas units.</summary>
    static Rect TextBox(Label label)
    {
        var box = label.ContentBox;
        var layout = label.TextLayout;
        float w = Math.Min(layout.Width, box.Width + layout.Width);
        float x = box.Left + label.TextAlign switch { Align.Center => (box.Width - w) / 2, Align.End => box.Width - w, _ => 0 };
        float y = box.Top + (box.Height - layout.Height) / 2;
        return label.ToCanvas.MapRect(Rect.Create(x, y, w, layout.Height));
    }

    static bool Inside(Rect r, Rect clip) =>
        r.Left >= clip.Left - Tolerance && r.Top >= clip.Top - Tolerance && r.Right <= clip.Right + Tolerance && r.Bottom <= clip.Bottom + Tolerance;

    /// <summary>The nearest ancestor drawn as a panel, card or bar, inside which the widget must stand.</summary>
    static Widget? Container(Widget widget)
    {
        for (var p = widget.Parent; p?.Parent != null; p = p.Parent)
            if (p.Background != null) return p;
        return null;
    }

    /// <summary>The text a widget draws and its face: a label's or a text field's.</summary>
    static (Widget Widget, string Text, FontFace Face) Written(Widget w) => w switch
    {
        Label l => (w, l.Text, l.Style.Face),
        TextInput t => (w, t.Text, t.Style.Face),
        _ => (w, "", FontFace.Bold),
    };

    /// <summary>The first character of a text that no loaded or system font can draw.</summary>
    static string? Undrawable(string text, FontFace face)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (System.Text.Rune.IsWhiteSpace(rune) || System.Text.Rune.IsControl(rune) || rune.Value < 0x80) continue;
            if (!FontLibrary.Shared.CanDraw(face, rune.Value)) return rune.ToString();
        }
        return null;
    }

    static bool InScroll(Widget w)
    {
        for (var p = w.Parent; p != null; p = p.Parent)
            if (p is ScrollView or PageView) return true;
        return false;
    }
}
