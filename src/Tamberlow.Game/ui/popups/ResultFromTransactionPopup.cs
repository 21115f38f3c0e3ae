using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The note that a chain action has finished: a title, a message and OK, which also closes it.</summary>
public sealed class ResultFromTransactionPopup : UIPopupBase
{
    public const string Template = "ResultFromTransactionPopup";

    protected override Widget Build()
    {
        // Escape presses OK, so that what follows the note (a result, the next step) comes as after a press.
        var ok = Listed(this, new Button("OK") { AnswersEscape = true }.Named("ok"));
        ok.Clicked += Close;
        var heading = Heading(this, "title");
        // Most results come without a title: the message is what the player reads first.
        var message = Body(this, "message");
        message.Style = Theme.Current.TitleText with { Size = PopupLook.ResultTextSize };
        return Card(Header(Illustration("check-mark"), Mood.Good), heading, message, Buttons(ok));
    }
}
