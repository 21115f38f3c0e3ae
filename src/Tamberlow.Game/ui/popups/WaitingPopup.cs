using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>A plain waiting popup with a title and a message (purchases and other waits without tips).</summary>
public sealed class WaitingPopup : UIPopupBase
{
    public const string Template = "WaitingPopup";

    protected override Widget Build() => Card(Header(Illustration("hourglass"), behind: Spinner()), Heading(this, "title"), Body(this, "message"));
}
