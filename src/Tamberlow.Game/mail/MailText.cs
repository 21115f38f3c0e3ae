using System.Text;

namespace Tamberlow;

/// <summary>
/// Mail is outside input: it is drawn as plain text only, with control characters and direction overrides taken out so
/// that no mail can reorder, hide or break the lines around it. A message keeps its line breaks. Only the drawing
/// changes: the mail itself is kept as it came.
/// </summary>
public static class MailText
{
    /// <summary>The text as a screen shows it; <paramref name="lines"/> keeps line feeds.</summary>
    public static string Shown(string? text, bool lines = false)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F' or '\u061C') continue;
            if (c == '\n' && lines) shown.Append(c);
            // A tab or a line break that the text may not keep is a space; any other control character is left out, as
            // no font draws it but as a box.
            else if (char.IsControl(c))
            {
                if (c is '\t' or '\n' or '\r') shown.Append(' ');
            }
            else shown.Append(c);
        }
        return shown.ToString();
    }

    public const string ReplyPrefix = "Re: ";

    /// <summary>A reply's subject: the mail's own with "Re: " before it once, within <paramref name="maxLength"/>.</summary>
    public static string ReplySubject(string? title, int maxLength)
    {
        string text = (title ?? "").Trim();
        if (text.Length == 0) return "";
        string reply = text.StartsWith(ReplyPrefix, StringComparison.OrdinalIgnoreCase) ? text : ReplyPrefix + text;
        if (reply.Length <= maxLength) return reply;
        // A character of two halves is not cut in two.
        return reply[..(char.IsHighSurrogate(reply[maxLength - 1]) ? maxLength - 1 : maxLength)];
    }
}
