/*
 * Checks how popups and views open, close, queue, animate and share pointer input, using a
 * headless Ui. Tests with a PopupHost register a factory for the small Message popup, create
 * instances by name, then show or hide them and read the state back. Time passes in a Ui only when
 * a test calls Tick, so an assertion placed before a Tick describes what the call itself did.
 * Tests that press call UpdateLayout on the layers first, so that hit tests and ScreenRect work
 * from current frames. The host dims through two places: a veil layer of its own and a second veil
 * inside the popup layer.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Views;

public class PopupQueueTests
{
    /// <summary>
    /// Smallest popup that the tests can press. Build adds its button to Buttons, which is how
    /// tests reach Buttons[0] and how SetActions finds a control to give its callback to.
    /// </summary>
    sealed class Message : Popup
    {
        protected override Widget Build()
        {
            var root = Compose.Panel();
            Labels.Add(root.Add(Compose.Title("")));
            Buttons.Add(root.Add(new Button("OK")));
            return root;
        }
    }

    [Fact]
    public void QueuedPopupsShowOneAtATimeInOrderAndOthersShowAtOnce()
    {
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        // The factory makes a new Message on each run, so the four popups below have separate
        // states.
        host.Register("Message", () => new Message());
        var first = host.Create("Message")!;
        var second = host.Create("Message")!;
        var third = host.Create("Message")!;
        var direct = host.Create("Message")!;
        // An unregistered name gives null instead of throwing, which is why the other Create calls
        // carry a null-forgiving mark.
        Assert.Null(host.Create("Missing"));

        host.Show(first, addToQueue: true);
        host.Show(second, addToQueue: true);
        host.Show(third, addToQueue: true);
        // Without addToQueue this one skips the line and opens although first is already up.
        host.Show(direct);
        Assert.True(first.IsShow);
        Assert.False(second.IsShow);
        Assert.True(direct.IsShow);
        // Only second and third are counted: first has left the line to be shown, and direct was
        // never in it.
        Assert.Equal(2, host.QueueLength);

        int ok = 0;
        // The action itself calls Close, so a single click both counts and starts the hide.
        first.SetActions(() => { ok++; first.Close(); });
        first.Buttons[0].Click();
        Assert.Equal(1, ok);
        // The next popup does not wait for the last one to fade: first is still hiding when second
        // is already showing and current.
        Assert.True(first.IsHiding);
        Assert.True(second.IsShow);
        Assert.Same(second, host.Current);
        // 20 ticks of 0.05 s make 1 s, enough for the hide of first and the show of second to
        // finish.
        for (int i = 0; i < 20; i++) ui.Tick(0.05f);
        Assert.Equal(ViewState.Hidden, first.State);
        Assert.Equal(ViewState.Shown, second.State);

        host.Hide(third); // still waiting: it leaves the queue and never shows
        // Third was taken out beforehand, so hiding second leaves nobody to move up and Current
        // becomes null. In the other order, third would have been next.
        host.Hide(second);
        Assert.False(third.IsShow);
        Assert.Null(host.Current);
        // Emptying the queue leaves directly shown popups alone; HideAll below reaches them too.
        Assert.True(direct.IsShow);
        host.HideAll(instant: true);
        Assert.False(direct.IsShow);
    }

    [Fact]
    public void ViewsRaiseShowAndHideEventsAroundTheirPresets()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var view = new Message();
        view.AttachTo(layer.Root);
        var events = new List<string>();
        view.AddShowListener(() => events.Add("show"));
        // The same event gets a second listener to show that listeners add up and do not replace
        // one another.
        view.AddShowListener(() => events.Add("show"));
        view.AddShowFinishedListener(() => events.Add("shown"));
        view.AddHideFinishedListener(() => events.Add("hidden"));
        view.LoadShowPreset(ViewAnimation.Category, "MoveFromBottom");
        view.Show();
        Assert.Equal(["show", "show"], events);
        // Just past the length of the move, so the finished event has to have been raised by now.
        // Before this tick only the two show events were there.
        ui.Tick(ViewAnimation.MoveSeconds + 0.01f);
        Assert.Equal(["show", "show", "shown"], events);
        view.LoadHidePreset(ViewAnimation.Category, "Immediately");
        view.Hide();
        // No tick since Hide: the Immediately preset finishes inside the call, so the hidden event
        // is already the last in the list.
        Assert.Equal("hidden", events[^1]);
        Assert.False(view.Root.Visible);
    }

    [Fact]
    public void AnOpenPopupDimsAndBlocksInputToTheLayersBelow()
    {
        var ui = new Ui(new HeadlessPlatform());
        var main = ui.AddLayer("main", 0);
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        int clicks = 0;
        // At 3 px a unit this button covers 120 by 60 px from the top left corner, so the presses
        // at (10, 10) fall inside it.
        var under = main.Root.Add(new Button("Under") { Width = 40, Height = 20, HAlign = Align.Start, VAlign = Align.Start });
        under.Clicked += () => clicks++;
        var popup = host.Create("Message")!;
        host.Show(popup, instant: true);
        ui.Tick(0.5f);
        foreach (var layer in ui.UiLayers) layer.UpdateLayout();
        ui.Handle(new PointerEvent(PointerPhase.Down, new System.Numerics.Vector2(10, 10), PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Up, new System.Numerics.Vector2(10, 10), PointerButton.Left));
        Assert.Equal(0, clicks);
        // Hit tests list layer roots as well. Skipping them leaves the veil as the topmost real
        // widget at that point.
        Assert.Equal("PopupDim", ui.HitTest(new SkiaSharp.SKPoint(10, 10)).First(h => h.Widget != h.Widget.Layer?.Root).Id);

        host.Hide(popup, instant: true);
        ui.Tick(0.5f);
        foreach (var layer in ui.UiLayers) layer.UpdateLayout();
        ui.Handle(new PointerEvent(PointerPhase.Down, new System.Numerics.Vector2(10, 10), PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Up, new System.Numerics.Vector2(10, 10), PointerButton.Left));
        // One click in total: the press made under the open popup was swallowed, not held back for
        // later.
        Assert.Equal(1, clicks);

        // A press just after the popup closes, while its veil still fades, reaches the control it uncovers.
        host.Show(popup, instant: true);
        ui.Tick(0.5f);
        host.Hide(popup);
        ui.Tick(0.02f);
        foreach (var layer in ui.UiLayers) layer.UpdateLayout();
        // The veil is still found by the hit test at this moment, so the click counted below shows
        // that a fading veil is passed over for presses, not that it has already gone.
        Assert.Contains(ui.HitTest(new SkiaSharp.SKPoint(10, 10)), h => h.Id == "PopupDim");
        ui.Handle(new PointerEvent(PointerPhase.Down, new System.Numerics.Vector2(10, 10), PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Up, new System.Numerics.Vector2(10, 10), PointerButton.Left));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_popup_shown_at_once_has_its_whole_veil_at_once_and_takes_it_away_at_once()
    {
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        var popup = host.Create("Message")!;
        // Single throws unless exactly one child has this name, so the test also fails if the veil
        // layer holds none or two.
        var veil = host.VeilLayer.Root.Children.Single(c => c.Name == "PopupDim");

        host.Show(popup, instant: true);
        // No tick between Show and this check: visibility and full strength must both be set by
        // the call.
        Assert.Equal((true, 1f), (veil.Visible, host.VeilLayer.Opacity));
        host.Hide(popup, instant: true);
        Assert.Equal((false, 0f), (veil.Visible, host.VeilLayer.Opacity));

        // An animated one fades its veil in with it.
        host.Show(popup);
        // Read before any tick, so the fade must start below full strength; half a second is then
        // enough to complete it.
        Assert.True(host.VeilLayer.Opacity < 1);
        ui.Tick(0.5f);
        Assert.Equal(1f, host.VeilLayer.Opacity);
    }

    [Fact]
    public void A_fading_veil_paints_nothing_again_and_the_popup_layer_paints_only_the_popup()
    {
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        host.Show(host.Create("Message")!);
        ui.Tick(0.01f);
        ui.PaintChanged();
        // Baseline taken after the first paint, so that only repaints caused by the fade would
        // raise the count.
        int veilPaints = host.VeilLayer.PaintCount;
        var size = host.Layer.PixelSize;
        // The cast comes before the multiplication so that the product is worked out in 64 bits.
        long window = (long)size.Width * size.Height;
        float faded = host.VeilLayer.Opacity;
        for (int i = 0; i < 5; i++)
        {
            ui.Tick(0.02f);
            // The pixel count is read only when the layer reports that it painted. Staying under
            // half the window shows that the popup's own area was redrawn and not a full-window
            // veil.
            if (host.Layer.PaintChanged()) Assert.True(host.Layer.LastPaintedPixels < window / 2, $"{host.Layer.LastPaintedPixels} of {window}");
            host.VeilLayer.PaintChanged();
        }
        Assert.Equal(veilPaints, host.VeilLayer.PaintCount);
        // The loop advances 0.1 s. The veil must have grown stronger but not be complete,
        // otherwise an unchanged paint count would prove nothing about fading.
        Assert.InRange(host.VeilLayer.Opacity, faded + 0.01f, 0.999f);
    }

    [Fact]
    public void A_lone_popup_grows_as_its_layer_painted_once_takes_presses_where_drawn_and_ends_at_scale_one()
    {
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        var popup = host.Create("Message")!;
        host.Show(popup);
        var ok = popup.Buttons[0];
        // A tick this short leaves the show at its very start, where the layer is clearly smaller
        // than full size and nearly transparent.
        ui.Tick(0.001f);
        ui.PaintChanged();
        // The single paint that the whole animation has to live on; compared again after the loop.
        int paints = host.Layer.PaintCount;
        // Painted whole at full size and strength; the layer is what grows and fades.
        Assert.Equal((1f, 1f), (popup.Root.Scale, popup.Root.Opacity));
        Assert.InRange(host.Layer.Scale, 0.8f, 0.9f);
        Assert.InRange(host.Layer.Opacity, 0f, 0.1f);

        // The pointer meets the button where the player sees it, not where it was painted.
        float px = host.Layer.PxPerUnit;
        // VisualFrame is in units and ignores the layer's scale, so it is multiplied by px to
        // compare it with ScreenRect, which is in pixels and includes the scale.
        var painted = ok.VisualFrame;
        var drawn = ok.ScreenRect;
        Assert.True(drawn.Width < painted.Width * px * 0.95f, $"{drawn} of {painted}");
        Assert.Contains(ui.HitTest(new SkiaSharp.SKPoint(drawn.MidX, drawn.MidY)), h => h.Widget == ok);
        // One pixel inside the bottom right corner of the button as painted. The shrunken layer
        // draws the button short of that point, so a hit test that forgot the scale would wrongly
        // find it here.
        var corner = new SkiaSharp.SKPoint(painted.Right * px - 1, painted.Bottom * px - 1);
        Assert.False(drawn.Contains(corner.X, corner.Y), $"{corner} in {drawn}");
        Assert.DoesNotContain(ui.HitTest(corner), h => h.Widget == ok);

        for (int i = 0; i < 15; i++)
        {
            ui.Tick(0.02f);
            ui.PaintChanged();
        }
        // The loop ran 15 steps of 0.02 s, 0.3 s in all, with a paint offered at each step, and
        // the layer never needed one.
        Assert.Equal(paints, host.Layer.PaintCount);
        Assert.Equal((1f, 1f), (host.Layer.Scale, host.Layer.Opacity));
        // The point the layer was scaled about is let go at the end of the grow, along with the
        // scale itself.
        Assert.Null(host.Layer.ScaledAbout);
        Assert.Equal((1f, 1f, ViewState.Shown), (popup.Root.Scale, popup.Root.Opacity, popup.State));
    }

    [Theory]
    [InlineData("another popup")]
    [InlineData("hidden")]
    [InlineData("shown at once")]
    public void A_lone_popups_grow_goes_back_to_the_popup_where_it_stands_when_its_show_is_cut_short(string cut)
    {
        // While a lone popup grows, the scale and opacity sit on the layer. Each case interrupts
        // that and checks that the values move to the popup without a visible jump.
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        var popup = host.Create("Message")!;
        host.Show(popup);
        ui.Tick(0.06f);
        // Remembered before the interruption, part way through the show, to compare with what the
        // popup takes over.
        var (scale, opacity) = (host.Layer.Scale, host.Layer.Opacity);
        Assert.InRange(opacity, 0.1f, 0.9f);
        var other = host.Create("Message")!;
        switch (cut)
        {
            case "another popup": host.Show(other); break;
            case "hidden": host.Hide(popup); break;
            // Hiding and showing instantly skips the animation, so there is no half-way state to
            // carry over and the comparison below leaves this case out.
            default: host.Hide(popup, instant: true); host.Show(popup, instant: true); break;
        }
        // The layer is whole again at once, and the popup carries on from where the player saw it.
        Assert.Equal((1f, 1f), (host.Layer.Scale, host.Layer.Opacity));
        if (cut != "shown at once") Assert.Equal((scale, opacity), (popup.Root.Scale, popup.Root.Opacity));
        for (int i = 0; i < 30; i++) ui.Tick(0.02f);
        Assert.Equal((1f, 1f), (host.Layer.Scale, host.Layer.Opacity));
        // Only the hidden case ends invisible at opacity 0. The other two end visible at full
        // strength, and only for them is the final scale checked.
        var ends = cut == "hidden" ? (false, 0f) : (true, 1f);
        Assert.Equal(ends, (popup.Root.Visible, popup.Root.Opacity));
        if (ends.Item1) Assert.Equal(1f, popup.Root.Scale);
        if (cut == "another popup") Assert.Equal((1f, 1f), (other.Root.Scale, other.Root.Opacity));
    }

    [Fact]
    public void Popups_over_one_another_have_one_veil_between_the_topmost_and_the_rest()
    {
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        var (lower, upper) = (host.Create("Message")!, host.Create("Message")!);
        // Both veils have the same name but different parents: own lies in the layer beneath the
        // popups, while inner lies among the popups and can therefore cover a lower one.
        var own = host.VeilLayer.Root.Children.Single(c => c.Name == "PopupDim");
        var inner = host.Layer.Root.Children.Single(c => c.Name == "PopupDim");

        host.Show(lower, instant: true);
        host.Show(upper, instant: true);
        Assert.Equal((false, true, 1f), (own.Visible, inner.Visible, inner.Opacity));
        // Strictly between the two popups, so their sort orders must differ by at least 2 to leave
        // room for the veil.
        Assert.InRange(inner.SortOrder, lower.Root.SortOrder + 1, upper.Root.SortOrder - 1);

        // Back to one popup, the veil is its own layer's again, at the strength it had.
        host.Hide(upper);
        // Checked before any tick: the swap happens as soon as upper starts to hide, and the veil
        // layer is already at 1 instead of fading in again.
        Assert.Equal((true, false, 1f), (own.Visible, inner.Visible, host.VeilLayer.Opacity));
        ui.Tick(0.5f);
        host.Hide(lower);
        ui.Tick(0.5f);
        ui.Tick(0.5f);
        Assert.Equal((false, false, 0f), (own.Visible, inner.Visible, host.VeilLayer.Opacity));
    }

    [Fact]
    public void The_newest_popup_stands_on_top_even_after_an_older_one_has_closed()
    {
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        // Three popups open, the two oldest close, then a fourth opens. If the order were counted
        // from the popups still open, info would get place 2 and land beneath result, which opened
        // in place 3.
        var (waiting, closing, result, info) = (host.Create("Message")!, host.Create("Message")!, host.Create("Message")!, host.Create("Message")!);
        int resultClicks = 0, infoClicks = 0;
        result.SetActions(() => resultClicks++);
        info.SetActions(() => infoClicks++);
        // The result comes up while two earlier popups are still open (a waiting popup and a notice), which then close.
        host.Show(waiting, instant: true);
        host.Show(closing, instant: true);
        host.Show(result, instant: true);
        host.Hide(waiting, instant: true);
        host.Hide(closing, instant: true);
        ui.Tick(0.5f);
        host.Show(info, instant: true);
        ui.Tick(0.5f);
        foreach (var layer in ui.UiLayers) layer.UpdateLayout();

        // Both stand centred on one another: the press meets the newest.
        var at = info.Buttons[0].ScreenRect;
        ui.Handle(new PointerEvent(PointerPhase.Down, new System.Numerics.Vector2(at.MidX, at.MidY), PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Up, new System.Numerics.Vector2(at.MidX, at.MidY), PointerButton.Left));
        Assert.Equal((0, 1), (resultClicks, infoClicks));
    }

    [Fact]
    public void A_control_that_reaches_over_veils_takes_presses_under_an_open_popup()
    {
        var ui = new Ui(new HeadlessPlatform());
        var main = ui.AddLayer("main", 0);
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        int backs = 0, others = 0;
        // The two buttons share a layer below the popups and differ for this purpose only in
        // ReachesOverVeils, so other acts as the control case.
        var back = main.Root.Add(new Button("Back") { Name = "back", ReachesOverVeils = true, Width = 40, Height = 20, HAlign = Align.Start, VAlign = Align.Start });
        var other = main.Root.Add(new Button("Other") { Width = 40, Height = 20, HAlign = Align.End, VAlign = Align.Start });
        back.Clicked += () => backs++;
        other.Clicked += () => others++;
        host.Show(host.Create("Message")!, instant: true);
        ui.Tick(0.5f);
        foreach (var layer in ui.UiLayers) layer.UpdateLayout();

        void Tap(System.Numerics.Vector2 at)
        {
            ui.Handle(new PointerEvent(PointerPhase.Down, at, PointerButton.Left));
            ui.Handle(new PointerEvent(PointerPhase.Up, at, PointerButton.Left));
        }
        Tap(new(10, 10));
        // This button is aligned to the right edge, so its centre is read from the layout instead
        // of being a fixed point.
        Tap(new(other.ScreenRect.MidX, other.ScreenRect.MidY));
        Assert.Equal((1, 0), (backs, others));
        // What the pointer meets is what a script finds at that point: the veil does not cover the control.
        Assert.Equal("back", ui.HitTest(new SkiaSharp.SKPoint(10, 10))[0].Id);
    }

    [Fact]
    public void AViewOnItsWayOutLetsPressesThroughToWhatItUncovers()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        int under = 0, onPage = 0;
        // Fills the layer, so a press that the page does not take lands here and is counted.
        var map = layer.Root.Add(new Button("Map") { Width = Length.Fill, Height = Length.Fill });
        map.Clicked += () => under++;
        var page = new Message();
        page.AttachTo(layer.Root);
        page.SetActions(() => onPage++);
        page.Show(instant: true);
        // Aims at the page's button every time, even while the page is leaving, so the same spot
        // shows who gets the press in each state.
        void Press()
        {
            foreach (var l in ui.UiLayers) l.UpdateLayout();
            var at = page.Buttons[0].ScreenRect;
            ui.Handle(new PointerEvent(PointerPhase.Down, new System.Numerics.Vector2(at.MidX, at.MidY), PointerButton.Left));
            ui.Handle(new PointerEvent(PointerPhase.Up, new System.Numerics.Vector2(at.MidX, at.MidY), PointerButton.Left));
        }

        Press();
        Assert.Equal((1, 0), (onPage, under));
        page.Hide();
        ui.Tick(0.02f);
        // Guards the next press: 0.02 s after Hide the page must still be on its way out,
        // otherwise the test would only cover a page already gone.
        Assert.True(page.IsHiding);
        Press();
        Assert.Equal((1, 1), (onPage, under));
        page.Show(instant: true);
        Press();
        // Showing the page again in the middle of its hide makes it take presses at once, and the
        // map's count stays at 1.
        Assert.Equal((2, 1), (onPage, under));
    }

    /// <summary>
    /// The controls are given no Name, so any id they have must come from the fields that hold
    /// them; rows covers the array case.
    /// </summary>
    sealed class StockView : View
    {
        readonly Button back = new("Back");
        readonly Label[] rows = [new("Food"), new("Wood")];

        protected override Widget Build() => Compose.Column([back, .. rows]);
    }

    [Fact]
    public void ControlsKeptInAViewsFieldsGetIdsOfViewAndField()
    {
        var view = new StockView();
        // Descendants begins with the root column, which no field holds and which has no id, so
        // the filter drops it.
        var ids = view.Root.Descendants().Select(w => w.Id).Where(id => id != null).ToList();
        Assert.Equal(["StockView/back", "StockView/rows[0]", "StockView/rows[1]"], ids);
    }
}
