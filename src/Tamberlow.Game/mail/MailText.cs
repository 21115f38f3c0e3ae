using System.Text;

namespace Tamberlow;

/// <summary>
/// Mail is outside input: it is drawn as plain text only, with control characters and direction overrides taken out so
/// that no mail can reorder, hide or break the lines around it. A message keeps its line breaks.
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
            else if (char.IsControl(c)) shown.Append(c is '\t' or '\n' or '\r' ? ' ' : '\uFFFD');
            else shown.Append(c);
        }
        return shown.ToString();
    }
}
