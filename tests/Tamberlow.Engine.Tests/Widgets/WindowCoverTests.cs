using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

/// <summary>When a page hides everything behind it, so that the scenes' ambient motion need not be drawn.</summary>
public class WindowCoverTests
{
    [Fact]
    public void Only_an_opaque_widget_over_the_whole_window_covers_it()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("pages", 10);
        var size = layer.CanvasSize;
        var page = layer.Root.Add(new Widget { Background = new Surface([new Color(20, 33, 61), new Color(20, 33, 61)], 0), IgnoreLayout = true });

        // Half the window at its top left: in pixels it is larger than the whole window is in canvas units.
        page.Arrange(new Rect(0, 0, size.Width / 2, size.Height / 2));
        Assert.False(ui.CoversWindow());

        page.Arrange(new Rect(0, 0, size.Width, size.Height));
        Assert.True(ui.CoversWindow());

        // A see-through page lets the map behind it show.
        page.Background = new Surface([new Color(20, 33, 61, 200), new Color(20, 33, 61, 200)], 0);
        Assert.False(ui.CoversWindow());
    }
}
