/*
 * Builds a popup card holding one carousel page per entry of BattleGuideTexts.Pages, with a row of
 * buttons that either close it or close it and open the system guide.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The barracks' battle guide: a carousel of what wins battles, and the way to the chained pages of how one is decided.</summary>
public sealed class BattleGuidePopup : UIPopupBase
{
    public const string Template = "BattleGuide";
    public const string SystemText = "Battle system";
    public const string CloseText = "Close";

    BattleGuidePanel? panel;

    /// <summary>
    /// Set by Build, so reading it earlier throws; the gallery calls Show before it touches the
    /// panel.
    /// </summary>
    public BattleGuidePanel Panel => panel ?? throw new InvalidOperationException("The popup is not built yet.");

    public Button SystemButton { get; } = new Button(SystemText, ButtonKind.Secondary).Named("system");

    protected override Widget Build()
    {
        // The card's width less its padding on both sides. The panel uses it both as page width
        // and as slide step, so page 4 rests at an offset of -4 times this.
        float page = PopupLook.Width - 2 * Theme.Current.PanelPadding;
        panel = new BattleGuidePanel([.. BattleGuideTexts.Pages.Select(p => Page(p.Icon, p.Heading, p.Text))], page);
        var close = new Button(CloseText).Named("close");
        close.Clicked += Close;
        SystemButton.Clicked += () =>
        {
            Close();
            OpenBattleGuideCommand.ShowSystemGuide();
        };
        return Card(Header(Illustration("crossed-swords")), Centered(Title(BattleGuideTexts.Title)), panel, Buttons(SystemButton, close));
    }

    static Widget Page(string icon, string heading, string text)
    {
        var words = Centered(Text(text));
        // Lets long text break within the page's fixed width.
        words.Fit = TextFit.Wrap;
        var disc = new Icon(icon, Theme.Current.OnNavy, Theme.Current.Metal, Metrics.Popup.GuideIcon) { HAlign = Align.Center };
        return Column(disc, Centered(new Label(heading, Theme.Current.AmountText)), words);
    }
}
