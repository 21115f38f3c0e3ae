/*
 * Edits plain text as a string with two indices, the caret and the anchor; what lies between them
 * is the selection. Keys, typed text and the pointer end in a few methods that change the string
 * or the indices and then call Redraw, which drops the cached layout and restarts the blink.
 * Layout0 rebuilds that layout on demand and turns indices into positions and back. Paint settles
 * the horizontal scroll before drawing, and pointer hits then use the same scroll. Changed is
 * raised for edits made through Insert and DeleteSelection, not for assignments to Text.
 */
using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A one- or multi-line text field: caret, selection by keys and pointer, copy, cut and paste through the platform's clipboard,
/// any script from the platform's text events. Its text is always plain: nothing typed is read as markup.
/// </summary>
public class TextInput : Widget
{
    string text = "";
    /// <summary>
    /// UTF-16 indices into the text, from 0 to its length. The anchor stays put while a selection
    /// grows and the caret moves; when equal, nothing is selected.
    /// </summary>
    int caret, anchor;
    /// <summary>
    /// Seconds into the blink cycle, and the units a one-line text is shifted left; only Paint
    /// changes the shift.
    /// </summary>
    float blink, scrollX;
    /// <summary>
    /// Null means stale. Whatever changes the text or the wrapping width must clear it.
    /// </summary>
    TextLayout? layout;

    public TextInput(string placeholder = "", bool multiline = false)
    {
        Placeholder = placeholder;
        Multiline = multiline;
        Background = Theme.Field;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        Height = multiline ? Theme.FieldHeight * 3 : Theme.FieldHeight;
        Width = Length.Fill;
    }

    public bool Multiline { get; }

    public string Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public TextStyle Style { get; set; } = Theme.Current.RowText;

    /// <summary>The text changed by the user.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter in a one-line field.</summary>
    public event Action<string>? Submitted;

    public override bool Interactive => true;

    public override bool Focusable => true;

    public override bool OwnsDrag => true;

    public override bool WantsTick => true;

    public override string? VisibleText => text.Length > 0 ? text : Placeholder;

    public string Text
    {
        get => text;
        // Null becomes empty text. The selection collapses to the old caret, pulled back if the
        // new text is shorter.
        set
        {
            text = Clean(value ?? "");
            caret = anchor = Math.Min(caret, text.Length);
            Redraw();
        }
    }

    public int CaretIndex => caret;

    public (int Start, int End) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    public string SelectedText => text[Selection.Start..Selection.End];

    string Clean(string value)
    {
        // Line breaks are unified before control characters go, because a carriage return is one
        // too: "a\r\nb" becomes "a b" in a one-line field, not "ab" or two spaces. Tabs are
        // removed.
        value = value.Replace("\r\n", "\n").Replace('\r', '\n');
        if (!Multiline) value = value.Replace('\n', ' ');
        value = new string([.. value.Where(c => c == '\n' || !char.IsControl(c))]);
        if (MaxLength > 0 && value.Length > MaxLength) value = value[..MaxLength];
        return value;
    }

    void Redraw()
    {
        layout = null;
        // A restarted blink makes the caret visible at once after each edit or move.
        blink = 0;
        Invalidate();
    }

    TextLayout Layout0
    {
        get
        {
            if (layout == null)
            {
                // Width 0 turns wrapping off in the layout, and Wrap rules out shrinking and the
                // ellipsis, so a one-line text keeps its natural width and is scrolled instead.
                float width = Multiline ? ContentBox.Width : 0;
                layout = TextLayout.Build(RichText.Plain(text), Style, width, TextFit.Wrap);
            }
            return layout;
        }
    }

    protected override void OnFrameChanged() => layout = null;

    protected override Size MeasureContent(Size available) => new(0, Style.Size * 1.4f);

    /// <summary>
    /// The end becomes the caret, so an end before the start selects backwards. Both are clamped to
    /// the text.
    /// </summary>
    public void Select(int start, int end)
    {
        anchor = Math.Clamp(start, 0, text.Length);
        caret = Math.Clamp(end, 0, text.Length);
        Redraw();
    }

    public void SelectAll() => Select(0, text.Length);

    /// <summary>Types text at the caret, replacing the selection, as the platform's text event does.</summary>
    public void Insert(string value)
    {
        value = Clean(value);
        var (start, end) = Selection;
        string next = text[..start] + value + text[end..];
        if (MaxLength > 0 && next.Length > MaxLength)
        {
            // Room counts what remains once the selection is gone: with a limit of 5, four
            // characters and one selected, 5 - (4 - 1) leaves 2, so "xyz" goes in as "xy".
            int room = Math.Max(0, MaxLength - (text.Length - (end - start)));
            value = CutAtRune(value, room);
            next = text[..start] + value + text[end..];
        }
        text = next;
        caret = anchor = start + value.Length;
        Redraw();
        Changed?.Invoke(text);
    }

    static string CutAtRune(string s, int length)
    {
        if (length >= s.Length) return s;
        // A cut between the halves of a surrogate pair would leave a broken character, so the
        // first half goes too.
        if (length > 0 && char.IsHighSurrogate(s[length - 1])) length--;
        return s[..length];
    }

    void DeleteSelection()
    {
        var (start, end) = Selection;
        if (start == end) return;
        text = text[..start] + text[end..];
        caret = anchor = start;
        Redraw();
        Changed?.Invoke(text);
    }

    /// <summary>
    /// Moves by one code point, taking both halves of a surrogate pair together, and stops at the
    /// ends of the text.
    /// </summary>
    int Step(int index, int direction)
    {
        if (direction < 0)
        {
            if (index <= 0) return 0;
            index--;
            if (index > 0 && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1])) index--;
            return index;
        }
        if (index >= text.Length) return text.Length;
        index++;
        if (index < text.Length && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1])) index++;
        return index;
    }

    /// <summary>
    /// Lines here end at newlines, not where the layout wraps. The search starts before the index
    /// because a newline at the caret ends its own line: in "ab\ncd", index 2 gives 0 and index 3
    /// gives 3.
    /// </summary>
    int LineStart(int index) => !Multiline || index == 0 ? 0 : text.LastIndexOf('\n', index - 1) + 1;

    int LineEnd(int index)
    {
        if (!Multiline) return text.Length;
        int e = text.IndexOf('\n', index);
        return e < 0 ? text.Length : e;
    }

    void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend) anchor = caret;
        Redraw();
    }

    protected internal override bool OnKey(KeyEvent key)
    {
        bool shift = (key.Modifiers & KeyModifiers.Shift) != 0, ctrl = (key.Modifiers & KeyModifiers.Control) != 0;
        var platform = Layer?.Ui?.Platform;
        var (start, end) = Selection;
        switch (key.Key)
        {
            case Key.Left:
                // Without Shift, an arrow key first collapses a selection to its edge on that side
                // instead of stepping.
                MoveCaret(start != end && !shift ? start : Step(caret, -1), shift);
                return true;
            case Key.Right:
                MoveCaret(start != end && !shift ? end : Step(caret, 1), shift);
                return true;
            case Key.Home:
                MoveCaret(ctrl ? 0 : LineStart(caret), shift);
                return true;
            case Key.End:
                MoveCaret(ctrl ? text.Length : LineEnd(caret), shift);
                return true;
            case Key.Up or Key.Down when Multiline:
                // Up and Down follow the layout's rows, wrapped ones included. Half a row is added
                // to aim at the row's middle; beyond the first or last row the caret goes to the
                // start or end of the text.
                var (line, x) = Layout0.CaretAt(caret);
                int target = line + (key.Key == Key.Up ? -1 : 1);
                if (target < 0) MoveCaret(0, shift);
                else if (target >= Layout0.Lines.Count) MoveCaret(text.Length, shift);
                else MoveCaret(Layout0.IndexAt(x, (target + 0.5f) * Layout0.LineHeight), shift);
                return true;
            case Key.Backspace:
                // With nothing selected, the anchor moves one character away to make a selection
                // to delete. At the start of the text it stays empty, and no change is reported.
                if (start == end) anchor = Step(caret, -1);
                DeleteSelection();
                return true;
            case Key.Delete:
                if (start == end) anchor = Step(caret, 1);
                DeleteSelection();
                return true;
            case Key.Enter:
                // Control with Enter submits a multi-line field too.
                if (Multiline && !ctrl) Insert("\n");
                else Submitted?.Invoke(text);
                return true;
            case Key.A when ctrl:
                SelectAll();
                return true;
            case Key.C when ctrl:
                if (start != end) platform?.SetClipboardText(SelectedText);
                return true;
            case Key.X when ctrl:
                if (start != end)
                {
                    platform?.SetClipboardText(SelectedText);
                    DeleteSelection();
                }
                return true;
            case Key.V when ctrl:
                if (platform?.GetClipboardText() is { Length: > 0 } pasted) Insert(pasted);
                return true;
            default:
                return false;
        }
    }

    protected internal override void OnText(string value) => Insert(value);

    Point TextOrigin
    {
        get
        {
            var box = ContentBox;
            // A one-line text is centred vertically in its box; a multi-line one starts at the
            // top.
            float y = Multiline ? box.Top : box.Top + (box.Height - Layout0.LineHeight) / 2;
            return new Point(box.Left - scrollX, y);
        }
    }

    int IndexAt(Point point)
    {
        var origin = TextOrigin;
        return Layout0.IndexAt(point.X - origin.X, point.Y - origin.Y);
    }

    protected internal override void OnPointerDown(Point point) => MoveCaret(IndexAt(point), false);

    /// <summary>
    /// Only the caret follows, so the anchor left by the press makes the drag a selection.
    /// </summary>
    protected internal override void OnPointerMove(Point point) => MoveCaret(IndexAt(point), true);

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused) anchor = caret;
        Redraw();
    }

    protected internal override void Tick(float deltaTime)
    {
        if (!IsFocused) return;
        blink += deltaTime;
        // Subtracting the full cycle keeps the remainder, so the rhythm doesn't drift. A repaint
        // is asked for only when the caret's visibility differs from what was last painted.
        if (blink >= Theme.CaretBlink * 2) blink -= Theme.CaretBlink * 2;
        bool on = blink < Theme.CaretBlink;
        if (on != caretShown) Invalidate();
    }

    bool caretShown;

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        var box = ContentBox;
        var l = Layout0;
        if (!Multiline)
        {
            // Keep the caret in view in a one-line field.
            float cx = l.CaretAt(caret).X;
            // With a box 100 wide and the caret at 130, the shift becomes 30. If the text then
            // shrinks to 110, the last step lowers it to 10, so no gap stays at the right.
            if (cx - scrollX > box.Width) scrollX = cx - box.Width;
            if (cx - scrollX < 0) scrollX = cx;
            if (l.Width - scrollX < box.Width) scrollX = Math.Max(0, l.Width - box.Width);
        }
        canvas.Save();
        canvas.ClipRect(box);
        // Read after the scroll is settled, or the text would be drawn with the previous shift.
        var origin = TextOrigin;
        if (text.Length == 0 && !IsFocused)
        {
            var hint = TextLayout.Build(RichText.Plain(Placeholder), Style.WithColor(Theme.Muted), box.Width, TextFit.Ellipsis);
            hint.Draw(canvas, box.Left, origin.Y, box.Width);
        }
        var (start, end) = Selection;
        if (IsFocused && start != end)
        {
            using var sel = new SKPaint { Color = Theme.Selection, IsAntialias = true };
            for (int i = 0; i < l.Lines.Count; i++)
            {
                var line = l.Lines[i];
                int a = Math.Max(start, line.Start), b = Math.Min(end, line.End);
                // Skips lines outside the selection, but keeps an empty overlap where the
                // selection runs on past the line's end. In "ab\n\ncd" with everything selected,
                // the empty line still gets a strip 0.3 of the font size wide, which stands for
                // its newline.
                if (a > b || (a == b && !(start <= line.End && end > line.End))) continue;
                float x0 = l.CaretAt(a).X, x1 = b == line.End && end > line.End ? line.Width + Style.Size * 0.3f : l.CaretAt(b).X;
                canvas.DrawRect(new Rect(origin.X + x0, origin.Y + line.Top, origin.X + x1, origin.Y + line.Top + l.LineHeight), sel);
            }
        }
        l.Draw(canvas, origin.X, origin.Y, box.Width);
        caretShown = IsFocused && blink < Theme.CaretBlink;
        if (caretShown)
        {
            var (line, x) = l.CaretAt(caret);
            using var paint = new SKPaint { Color = Theme.Caret, IsAntialias = true };
            float top = origin.Y + line * l.LineHeight;
            // The caret is 1.5 reference pixels wide; moving it left by half of that centres it
            // between the letters.
            canvas.DrawRect(Rect.Create(origin.X + x - Theme.Px(0.75f), top + l.LineHeight * 0.1f, Theme.Px(1.5f), l.LineHeight * 0.8f), paint);
        }
        // Lifts the clip to the content box first, since the focus mark is drawn around the whole
        // frame.
        canvas.Restore();
        if (IsFocused) Button.PaintFocus(canvas, Frame, Theme.Field.Radius);
    }
}
