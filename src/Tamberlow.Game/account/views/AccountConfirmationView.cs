/*
 * Shows the entered sign-up values as one wrapped paragraph on a card, with a button back and one
 * to go on. Callers pass an AccountData or the four values; the first form hands its fields to the
 * second, which writes the text to the label. The view attaches no handlers to its buttons.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The summary of the sign-up before the capital is founded.</summary>
public sealed class AccountConfirmationView : AccountPageView
{
    readonly Label summary = Paragraph("").Named("summary");

    public Button ConfirmButton { get; } = new("Found capital");

    public Button CancelButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };


    protected override Widget Build() => Card("Your empire", [summary], CancelButton, ConfirmButton);

    public void SetAccountInfo(AccountData data) => SetAccountInfo(data.EmpireName, data.CapitalName, data.EmailAddress, data.WorldID);

    public void SetAccountInfo(string empireName, string capitalName, string email, int worldId)
    {
        _ = Root;
        summary.Text = Text(empireName, capitalName, email, worldId);
    }

    /// <summary>One line per filled field, and always the world.</summary>
    public static string Text(string empireName, string capitalName, string email, int worldId)
    {
        var text = new System.Text.StringBuilder();
        // The strings must not be null, since their length is read. For "Rome", "", "" and 7 the
        // result is "Empire: Rome", then "World: 7", each ended by a line break.
        if (empireName.Length > 0) text.Append("Empire: ").Append(empireName).Append('\n');
        if (capitalName.Length > 0) text.Append("Capital: ").Append(capitalName).Append('\n');
        if (email.Length > 0) text.Append("Email: ").Append(email).Append('\n');
        text.Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, "World: {0}\n", worldId));
        return text.ToString();
    }
}
