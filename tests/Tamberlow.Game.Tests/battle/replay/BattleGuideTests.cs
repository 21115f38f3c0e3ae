/*
 * Drives the battle guide's two ways of turning pages without a real window, and the command that
 * opens it. The carousel tests slide one strip of pages by index, while the chained popup test
 * hands over from one page panel to its neighbour. Turns are animated, so a test must tick the ui
 * until the slide has ended before it reads a resting position or asks for the next turn.
 */
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests.Battle;

[Collection(AppStateCollection.Name)]
public sealed class BattleGuideTests : AppStateTest
{
    readonly Ui ui = new(new HeadlessPlatform());

    /// <summary>
    /// The panel has to be in a layer and ticked once before its offsets and dots are read.
    /// </summary>
    BattleGuidePanel Carousel(int pages)
    {
        var panel = new BattleGuidePanel([.. Enumerable.Range(0, pages).Select(i => new Label($"page {i}"))]);
        ui.AddLayer("guide", 0).Root.Add(panel);
        ui.Tick(0);
        panel.UpdateDots();
        return panel;
    }

    /// <summary>
    /// Thirty ticks of 0.02 s make 0.6 s, which must stay longer than a page's slide.
    /// </summary>
    void Settle()
    {
        for (int i = 0; i < 30; i++) ui.Tick(0.02f);
    }

    [Fact]
    public void Pages_turn_one_at_a_time_and_stop_at_either_end()
    {
        var panel = Carousel(3);
        Assert.Equal((false, true), (panel.PreviousShown, panel.NextShown));
        panel.NextButton.Click();
        // A turn asked for while the pages still slide is ignored.
        panel.NextButton.Click();
        panel.Gesture.Swipe(-40);
        // Three turns were asked for and only the first counted, otherwise the index would be 2.
        Assert.Equal(1, panel.CurrentIndex);
        Settle();
        // The strip rests at minus the index times rectOffset, so page 1 lies at one negative
        // offset and page 2 at two.
        Assert.Equal(-panel.rectOffset, panel.PagesOffset, 3);
        Assert.Equal([false, true, false], panel.Dots.Select(d => d.IsSelected));

        panel.Gesture.Swipe(-40);
        Settle();
        Assert.Equal((2, true, false), (panel.CurrentIndex, panel.PreviousShown, panel.NextShown));
        // On the last page the next button still answers, and keeps the page where it is.
        panel.NextButton.Click();
        panel.Gesture.Swipe(-40);
        Settle();
        Assert.Equal((2, -2 * panel.rectOffset), (panel.CurrentIndex, panel.PagesOffset));

        // A swipe of 10 is too short to turn a page, while 30 is enough; a positive distance goes
        // back.
        panel.Gesture.Swipe(10);
        Assert.Equal(2, panel.CurrentIndex);
        panel.Gesture.Swipe(30);
        Settle();
        Assert.Equal(1, panel.CurrentIndex);
    }

    [Fact]
    public void A_chained_page_turns_to_its_neighbour_and_an_end_ignores_turns_past_it()
    {
        var guide = new BattleSystemGuidePopup();
        ui.AddLayer("popups", 0).Root.Add(guide.Root);
        guide.Show(instant: true);
        ui.PaintChanged();
        var (first, second) = (guide.Pages[0], guide.Pages[1]);
        Assert.Same(first, guide.Shown);
        // The first page has no left neighbour, so a swipe to the right leaves it in place.
        first.Gesture.Swipe(40);
        Assert.Same(first, guide.Shown);
        first.Gesture.Swipe(-40);
        Assert.True(second.IsShow());
        // A page that is leaving may still count as shown until its animation ends, so either
        // state is accepted.
        Assert.False(first.IsShow() && !first.IsHiding());
        // The next page slides in from the right while the first leaves to the left.
        Assert.True(second.Root.Offset.X > 0, $"the next page starts at {second.Root.Offset}");
        // Half way, the two stay one page apart: neither covers the other, and no gap opens between them.
        ui.Tick(ViewAnimation.MoveSeconds / 2);
        Assert.Equal(second.Root.Parent!.ContentBox.Width, second.Root.Offset.X - first.Root.Offset.X, 2);
        Settle();
        Assert.Equal((0f, false), (second.Root.Offset.X, first.Root.Visible));
        var last = guide.Pages[^1];
        Assert.Null(last.NextPanel);
        second.OnRight();
        Settle();
        last.OnRight();
        last.Gesture.Swipe(-40);
        Assert.True(last.IsShow());
        Assert.Equal(BattleGuideTexts.SystemPages.Count, guide.Pages.Count);
    }

    [Fact]
    public void The_guide_opens_on_its_command_over_any_screen()
    {
        TB_Facade.GetInstance()!.SendNotification(OpenBattleGuideCommand.NAME);
        var guide = Assert.IsType<BattleGuidePopup>(PopupManager.Host.Open.Single());
        // maxIndex counts from 0, hence one less than the number of pages.
        Assert.Equal(BattleGuideTexts.Pages.Count - 1, guide.Panel.maxIndex);
        guide.SystemButton.Click();
        Assert.Contains(PopupManager.Host.Open, p => p is BattleSystemGuidePopup);
    }
}
