using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The battle guides for the gallery: the carousel on its first and on a middle page, and the first chained page.</summary>
public static class BattleGuideGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("battle-guide", () => Page(new BattleGuidePopup(), 0)),
        ("battle-guide-scholars", () => Page(new BattleGuidePopup(), 4)),
        ("battle-guide-system", () => Page(new BattleSystemGuidePopup(), 0)),
    ];

    static Widget Page(Engine.Views.Popup popup, int turns)
    {
        var page = new Widget();
        page.Add(new Widget { Background = new Surface([Theme.Current.Dim, Theme.Current.Dim], 0) });
        popup.Show(instant: true);
        if (popup is BattleGuidePopup guide)
        {
            guide.Panel.UpdateDots();
            // The pages stand where the turns lead, without the slide.
            for (int i = 0; i < turns; i++) guide.Panel.CurrentIndex++;
            guide.Panel.JumpTo(guide.Panel.CurrentIndex);
        }
        popup.Root.HAlign = Align.Center;
        popup.Root.VAlign = Align.Center;
        page.Add(popup.Root);
        return page;
    }
}
