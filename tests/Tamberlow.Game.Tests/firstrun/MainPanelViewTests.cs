/*
 * Tests the main panel's two pages and its quest badge. The paging test puts the view into a Ui
 * without a window and drags it with pointer events, then reads position, arrows and dots. The
 * entry test works on the view alone and sets the badge by hand. The last one goes the whole way:
 * a milestone check fills the proxy, and the registered mediator turns that into the badge's
 * count.
 */
using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class MainPanelViewTests : AppStateTest
{
    /// <summary>
    /// City and the milestone entry stand on page 0 and Mail on page 1, the least that gives a
    /// panel something to page between.
    /// </summary>
    static MainPanelView Panel() => new([new("City", "City", "castle", "GoCity", "CityPanel"), MilestoneScreens.Entry, new("Mail", "Mail", "envelope", "GoMail", "MailPanel", Page: 1)]);

    static bool Shown(MainPanelView view, string name) => view.Root.Descendants().First(w => w.Id == "MainPanelView/" + name).Visible;

    /// <summary>Drags the pages sideways with the pointer so that they stand at <paramref name="position"/> when let go.</summary>
    static void DragTo(Ui ui, MainPanelView view, float position)
    {
        var pages = view.Pages.Frame;
        // The pages' frame is in layout units and pointer events are in pixels, hence the factor.
        // Travel counts from where the pages stand now: from 0 to 0.7 is 0.7 of a page width, and
        // from 1 to 0.3 the same the other way.
        float px = ui.UiLayers[0].PxPerUnit, travel = pages.Width * (position - view.Pages.Position);
        var start = new Vector2(pages.MidX * px, pages.MidY * px);
        // The content follows the pointer, so getting to a higher position means dragging to the
        // left.
        var end = start - new Vector2(travel * px, 0);
        ui.Handle(new PointerEvent(PointerPhase.Down, start, PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Move, Vector2.Lerp(start, end, 0.5f), PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Move, end, PointerButton.Left));
        // While the pages are between their ends, neither arrow shows.
        Assert.False(Shown(view, "Left") || Shown(view, "Right"));
        ui.Handle(new PointerEvent(PointerPhase.Up, end, PointerButton.Left));
    }

    [Fact]
    public void A_drop_in_the_middle_pages_away_from_the_target_and_a_drop_past_the_middle_settles_on_the_nearer_page()
    {
        var view = Panel();
        var ui = new Ui(new HeadlessPlatform());
        ui.AddLayer("screens", 0).Root.Add(view.Root);
        view.EngineView.Show(instant: true);
        ui.Resize(1280, 720);
        ui.PaintChanged();
        // The panel opens on its left page, which is also the start for the first drop below.
        Assert.Equal((true, 0f), (view.left, view.contentPosX));
        Assert.True(Shown(view, "Right"));
        Assert.False(Shown(view, "Left"));

        (float Drop, bool Left)[] drops = [(0.5f, false), (0.5f, true), (0.7f, false), (0.3f, true), (0.65f, false), (0.39f, true)];
        // The order of the drops matters, since each starts on the page where the last one
        // settled. A drop at 0.5 from page 0 goes on to 1, and the same drop from page 1 goes back
        // to 0. The others end on the nearer page: 0.7 and 0.65 on 1, 0.3 and 0.39 on 0.
        foreach (var (drop, left) in drops)
        {
            DragTo(ui, view, drop);
            Assert.Equal((left, left ? 0f : 1f), (view.left, view.Pages.Position));
            // An arrow points to the page that is not shown: the right one on the left page, the
            // left one on the right page.
            Assert.Equal((left, !left), (Shown(view, "Right"), Shown(view, "Left")));
            // The gold dot is the page's.
            Assert.Equal([left, !left], view.Root.Descendants().OfType<Dot>().Select(d => d.IsSelected));
        }
    }

    [Fact]
    public void Each_feature_entry_stands_on_its_own_page_and_the_badge_shows_only_a_positive_count()
    {
        var view = Panel();
        // Root is read only for its effect on the view, before the pages and entries are used.
        _ = view.Root;
        var pages = view.Pages.Pages;
        Assert.Equal(["MainPanelView/City", "MainPanelView/Quests"], pages[0].Descendants().OfType<Button>().Select(b => b.Id));
        Assert.Equal(["MainPanelView/Mail"], pages[1].Descendants().OfType<Button>().Select(b => b.Id));

        // The count of 3 comes first, so that 0 and -1 have to hide a badge that was showing.
        foreach (var (count, shown) in new[] { (3, true), (0, false), (-1, false) })
        {
            view.UpdateQuestTip(count);
            var badge = view.QuestBadge;
            // The badge must hang on the milestone entry, the second in the list, and stay there
            // from one count to the next.
            Assert.Same(view.Entries[1].Button, badge.Parent);
            Assert.Equal(shown, badge.Visible);
            if (shown) Assert.Equal("3", badge.Children.OfType<Label>().Single().Text);
        }
    }

    /// <summary>
    /// Stands in for a check that reads the chain: it writes the given dailies into the proxy and
    /// leaves the rest to MilestoneListCheck.
    /// </summary>
    sealed class ReadDailies(params DailyMilestonesData[] dailies) : MilestoneListCheck("TEST_DAILIES_CALLBACK", "Failed")
    {
        protected override Task Check(MilestoneProxy proxy)
        {
            // The count is set before the dailies are added by index, so the list has the size the
            // indexes refer to.
            proxy.ResetDailyQuestCount(dailies.Length);
            foreach (var (daily, i) in dailies.Select((d, i) => (d, i))) proxy.AddDailyQuestByIndex(i, daily);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void A_milestone_check_that_stands_counts_the_badge_at_once_and_leaves_another_screens_waiting_circle() => OnMainThread(async () =>
    {
        var facade = TB_Facade.GetInstance()!;
        // A proxy that is already registered is kept, so the check and the mediator work on the
        // same one.
        if (TB_Facade.GetProxy<MilestoneProxy>() == null) facade.RegisterProxy(new MilestoneProxy());
        var hides = new List<string>();
        // Listens for the notification that hides the waiting circle, to show that this check does
        // not send it for a circle another screen may have put up.
        facade.RegisterMediator(new ProbeMediator("Circle", TabletKeyboardMediator.HideWaitingCircle) { OnHandle = n => hides.Add(n.Name) });
        var view = Panel();
        _ = view.Root;
        facade.RegisterMediator(new MainPanelMediator(view));
        Assert.False(view.QuestBadge.Visible);

        // Read at start: one daily done and unclaimed, one claimed, one short of its target.
        var check = new ReadDailies(
            new DailyMilestonesData { Index = 0, CurrentValue = 5, TargetValue = 5 },
            new DailyMilestonesData { Index = 1, CurrentValue = 9, TargetValue = 5, IsFinished = true },
            new DailyMilestonesData { Index = 2, CurrentValue = 1, TargetValue = 5 });
        check.Execute(new Notification("", null));
        // Execute only starts the check, so its task is awaited before the badge is read.
        await check.Running!;

        Assert.True(view.QuestBadge.Visible);
        // Only the first daily counts: 5 of 5 and not finished. The second has passed its target
        // with 9 of 5 but is finished, and the third has 1 of 5.
        Assert.Equal("1", view.QuestBadge.Children.OfType<Label>().Single().Text);
        Assert.Empty(hides);
    });
}
