/*
 * Puts the warning and the numbered words into one scroll area on a wider card, with the buttons
 * below it, outside the scrolling part. SetMnemo passes the phrase on to the word field, which
 * splits it at blanks.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The new wallet's twelve words, with a warning, a way back, a copy button and the button that goes on once the page is read.</summary>
public sealed class CreateWalletPanelView : AccountPageView
{
    public const string WarningText = "These twelve words are the only key to your empire. Write them down in order and keep them offline. Anyone who sees them can take your empire, and nobody can restore them for you.";

    readonly ScrollView scroll = new();

    public MnemoField MnemoField { get; } = new();

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    public Button CopyButton { get; } = new("Copy", ButtonKind.Secondary);

    public Button UnderstoodButton { get; } = new("I wrote them down");

    public Label Warning { get; } = Paragraph(WarningText);

    public ScrollView Scroll => scroll;

    protected override Widget Build()
    {
        Warning.Style = Theme.Current.RowText.WithColor(Theme.Current.LossOnPanel);
        scroll.Content.Layout = new LinearLayout(false);
        scroll.Content.Spacing = Theme.Current.Gap;
        // The scroll area belongs to the view, not to this call, so running Build twice would add
        // the warning and the words twice.
        scroll.Content.Add(Warning);
        scroll.Content.Add(MnemoField.Build());
        scroll.Width = Length.Fill;
        scroll.Height = Length.Auto;
        // With three buttons Card lets them share the row's width instead of giving each the fixed
        // button width.
        return Card(Title("Your recovery phrase"), Metrics.Account.PhraseCardWidth, [scroll], BackButton, CopyButton, UnderstoodButton);
    }

    public void SetMnemo(string phrase)
    {
        _ = Root;
        // A null phrase changes nothing, and a shorter one leaves the later places as they were.
        MnemoField.SetMnemo(phrase);
    }

    /// <summary>
    /// Copies the caller's phrase, not the labels' text; without a current GameUi it does nothing
    /// and reports nothing.
    /// </summary>
    public static void CopyToClipboard(string phrase) => GameUi.Current?.Platform.SetClipboardText(phrase);
}
