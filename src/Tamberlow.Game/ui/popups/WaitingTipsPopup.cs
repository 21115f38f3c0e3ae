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
        var icon = Illustration(TipIllustrations.IconOf(TipType.GeneralTips));
        var tip = Centered(Compose.Text("")).Named("tip");
        tip.Fit = TextFit.Wrap;
        var next = new Button("Next tip", ButtonKind.Plain, "light-bulb").Named("nextTip");
        tips = new WaitingTipsContainer(this, next, tip, new TipsData(GameTips.All), icon);
        return Card(icon, title, tip, next);
    }
}
