/*
 * Declares the error card: heading and message are filled by position, while the version line is
 * written once, as the card is built.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The error popup: what went wrong, try-again and cancel, and the version line for reports of problems.</summary>
public sealed class ErrorPopup : UIPopupBase
{
    public const string Template = "ErrorPopup";

    protected override Widget Build()
    {
        var heading = Heading(this, "title");
        var message = Body(this, "message");
        // Must be listed before cancel: PopupManager.ShowErrorPopup hides Buttons[0] when no retry
        // is offered, and adds the closing handlers to both.
        var retry = Listed(this, new Button("Try again", ButtonKind.Primary, GameIcons.Retry).Named("tryAgain"));
        var cancel = Listed(this, new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        var version = Centered(Caption("")).Named("version");
        ErrorPopupInfo.Fill(version);
        return Card(Header(Illustration("broken-shield"), Mood.Bad), Centered(Title("Something went wrong")), heading, message, Buttons(cancel, retry), version);
    }
}
