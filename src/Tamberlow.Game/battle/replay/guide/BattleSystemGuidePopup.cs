using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The chained pages of how a battle is decided, one shown at a time, each leading to the next.</summary>
public sealed class BattleSystemGuidePopup : UIPopupBase
{
    public const string Template = "BattleSystemGuide";

    readonly List<BattleSystemGuidePanel> pages = [.. BattleGuideTexts.SystemPages.Select(p => new BattleSystemGuidePanel(p.Heading, p.Text))];

    public IReadOnlyList<BattleSystemGuidePanel> Pages => pages;

    /// <summary>The page on screen.</summary>
    public BattleSystemGuidePanel? Shown => pages.FirstOrDefault(p => p.IsShow());

    protected override Widget Build()
    {
        var first = BattleSystemGuidePanel.Chain(pages);
        foreach (var p in pages) p.EngineView.Hide(instant: true);
        first.EngineView.Show(instant: true);
        var close = new Button(BattleGuidePopup.CloseText).Named("close");
        close.Clicked += Close;
        return Card(Header(Illustration("scroll-unfurled")), Centered(Title(BattleGuideTexts.SystemTitle)), new Widget([.. pages.Select(p => p.Root)]) { ClipChildren = true }, Buttons(close));
    }
}
