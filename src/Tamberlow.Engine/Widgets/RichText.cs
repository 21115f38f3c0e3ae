/*
 * Turns markup into a flat list of spans in one pass from left to right. Parse collects literal
 * characters in a buffer, asks TryTag about each candidate tag, and keeps open colours on a stack
 * so that they can nest. The buffer becomes a run whenever a tag is accepted and once more at the
 * end.
 */
using System.Globalization;
using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Reads the interface's own markup: <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> and <c>&lt;sprite=N&gt;</c>.
/// Anything else, including a tag it does not know, stays literal text. Text written by players never comes here.
/// </summary>
public static class RichText
{
    public static IReadOnlyList<TextSpan> Plain(string text) => text.Length == 0 ? [] : [new TextRun(text)];

    public static IReadOnlyList<TextSpan> Parse(string markup)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        var text = new System.Text.StringBuilder();
        void Flush()
        {
            // Tags that touch each other therefore leave no empty run between them.
            if (text.Length == 0) return;
            spans.Add(new TextRun(text.ToString(), colors.Count > 0 ? colors.Peek() : null));
            text.Clear();
        }
        int i = 0;
        while (i < markup.Length)
        {
            // A '<' with no '>' after it gives -1 and is kept as text.
            int close = markup[i] == '<' ? markup.IndexOf('>', i) : -1;
            if (close > i && TryTag(markup.AsSpan(i + 1, close - i - 1), out var tag))
            {
                // The flush comes before the switch because the waiting text belongs to the colour
                // in force before this tag.
                Flush();
                switch (tag)
                {
                    case (TagKind.Color, var color, _): colors.Push(color); break;
                    // A closing tag with no colour open is dropped from the text without effect.
                    case (TagKind.EndColor, _, _): if (colors.Count > 0) colors.Pop(); break;
                    case (TagKind.Sprite, _, var index): spans.Add(new SpriteRun(index)); break;
                }
                i = close + 1;
                continue;
            }
            // Only one character of a refused tag is taken, so a tag starting inside it is still
            // found: "<<sprite=2>" gives "<" and then sprite 2.
            text.Append(markup[i]);
            i++;
        }
        Flush();
        return spans;
    }

    enum TagKind { Color, EndColor, Sprite }

    static bool TryTag(ReadOnlySpan<char> body, out (TagKind Kind, Color Color, int Index) tag)
    {
        tag = default;
        if (body.SequenceEqual("/color"))
        {
            tag = (TagKind.EndColor, default, 0);
            return true;
        }
        if (body.StartsWith("color=") && SKColor.TryParse(body[6..].Trim('"').ToString(), out var color))
        {
            tag = (TagKind.Color, color, 0);
            return true;
        }
        // NumberStyles.None admits digits alone, so a sign, a space or an overflowing number
        // leaves the tag as literal text.
        if (body.StartsWith("sprite=") && int.TryParse(body[7..].Trim('"'), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            tag = (TagKind.Sprite, default, index);
            return true;
        }
        return false;
    }

    /// <summary>The characters of the spans without markup (what a reader sees; sprites as nothing).</summary>
    public static string VisibleText(IReadOnlyList<TextSpan> spans) =>
        string.Concat(spans.OfType<TextRun>().Select(r => r.Text));
}
