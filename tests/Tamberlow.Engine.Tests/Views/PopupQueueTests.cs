using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Views;

public class PopupQueueTests
{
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
        Tweener.Shared.Clear();
        var ui = new Ui(new HeadlessPlatform());
        var host = new PopupHost(ui.AddLayer("popups", 100));
        host.Register("Message", () => new Message());
        var first = host.Create("Message")!;
        var second = host.Create("Message")!;
        var third = host.Create("Message")!;
        var direct = host.Create("Message")!;
        Assert.Null(host.Create("Missing"));

        host.Show(first, addToQueue: true);
        host.Show(second, addToQueue: true);
        host.Show(third, addToQueue: true);
        host.Show(direct);
        Assert.True(first.IsShow);
        Assert.False(second.IsShow);
        Assert.True(direct.IsShow);
        Assert.Equal(2, host.QueueLength);

        int ok = 0;
        first.SetActions(() => { ok++; first.Close(); });
        first.Buttons[0].Click();
        Assert.Equal(1, ok);
        Assert.True(first.IsHiding);
        Assert.True(second.IsShow);
        Assert.Same(second, host.Current);
        for (int i = 0; i < 20; i++) ui.Tick(0.05f);
        Assert.Equal(ViewState.Hidden, first.State);
        Assert.Equal(ViewState.Shown, second.State);

        host.Hide(third); // still waiting: it leaves the queue and never shows
        host.Hide(second);
        Assert.False(third.IsShow);
        Assert.Null(host.Current);
        Assert.True(direct.IsShow);
        host.HideAll(instant: true);
        Assert.False(direct.IsShow);
    }

    [Fact]
    public void ViewsRaiseShowAndHideEventsAroundTheirPresets()
    {
        Tweener.Shared.Clear();
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var view = new Message();
        view.AttachTo(layer.Root);
        var events = new List<string>();
        view.AddShowListener(() => events.Add("show"));
        view.AddShowListener(() => events.Add("show"));
        view.AddShowFinishedListener(() => events.Add("shown"));
        view.AddHideFinishedListener(() => events.Add("hidden"));
        view.LoadShowPreset(ViewAnimation.Category, "MoveFromBottom");
        view.Show();
        Assert.Equal(["show", "show"], events);
        ui.Tick(ViewAnimation.MoveSeconds + 0.01f);
        Assert.Equal(["show", "show", "shown"], events);
        view.LoadHidePreset(ViewAnimation.Category, "Immediately");
        view.Hide();
        Assert.Equal("hidden", events[^1]);
        Assert.False(view.Root.Visible);
    }
}
