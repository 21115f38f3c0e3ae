/*
 * Asks a question that either button closes; the positional texts go to the heading and an
 * undisplayed label, and SetText writes the question once the card is built.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The common yes-or-no question; either answer closes it.</summary>
public sealed class CommonCheckPopup : UIPopupBase
{
    public const string Template = "CommonCheckPopup";

    Label? question;

    public Label text => question ?? throw new InvalidOperationException("The popup is not built yet.");

    public void SetText(string message) => text.Text = message;

    protected override Widget Build()
    {
        var heading = Heading(this, "title");
        Unseen(this);
        // Kept out of Labels, so PopupManager's hiding of empty listed labels does not touch it.
        question = Centered(Compose.Text("")).Named("question");
        question.Fit = TextFit.Wrap;
        // Listed first, so callback 0 is confirm.
        var confirm = Listed(this, new Button("Confirm").Named("confirm"));
        var cancel = Listed(this, new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        confirm.Clicked += Close;
        cancel.Clicked += Close;
        return Card(Header(Illustration("help")), heading, question, Buttons(cancel, confirm));
    }
}
