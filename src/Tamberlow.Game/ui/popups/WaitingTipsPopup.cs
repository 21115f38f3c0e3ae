/*
 * Lays out the waiting card, then hands its tip label, button and icon to a WaitingTipsContainer,
 * which changes them from then on. That container fills the empty tip when the popup starts to
 * show and again on each click of the button. TipsContainer throws until Build has run.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The waiting popup that covers a chain action: its progress text and the rotating tips below it.</summary>
public sealed class WaitingTipsPopup : UIPopupBase
{
    public const string Template = "WaitingTipsPopup";

    WaitingTipsContainer? tips;

    /// <summary>The tips and the category's illustration.</summary>
    public WaitingTipsContainer TipsContainer => tips ?? throw new InvalidOperationException("The popup is not built yet.");

    protected override Widget Build()
    {
        var title = Heading(this, "title");
        Unseen(this);
        // GeneralTips is also the category the container starts with, so the icon and its
        // AnimatorState agree before the first show.
        var icon = Illustration(TipIllustrations.IconOf(TipType.GeneralTips));
        var tip = Compose.Text("").Named("tip");
        tip.Fit = TextFit.Wrap;
        tip.Width = Length.Fill;
        var bulb = new Icon("light-bulb", Theme.Current.Muted, size: Theme.Current.IconDisc * 0.8f);
        var tipRow = Compose.Row(bulb, tip);
        tipRow.Background = Theme.Current.PanelRow;
        tipRow.Padding = new Thickness(Theme.Current.Gap);
        var next = new Button("Next tip", ButtonKind.Plain).Named("nextTip");
        next.Caption.Style = Theme.Current.CaptionText;
        next.HAlign = Align.End;
        tips = new WaitingTipsContainer(this, next, tip, new TipsData(GameTips.All), icon);
        return Card(Header(icon, behind: Spinner()), title, tipRow, next);
    }
}
