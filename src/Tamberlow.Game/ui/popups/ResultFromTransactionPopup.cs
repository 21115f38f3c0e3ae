using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The note that a chain action has finished: a title, a message and OK, which also closes it.</summary>
public sealed class ResultFromTransactionPopup : UIPopupBase
{
    public const string Template = "ResultFromTransactionPopup";

    protected override Widget Build()
    {
        var ok = Listed(this, new Button("OK").Named("ok"));
        ok.Clicked += Close;
        return Card(IllustrationOnDisc("check-mark", good: true), Heading(this, "title"), Body(this, "message"), Buttons(ok));
    }
}
