using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>
/// In the window a layer keeps its pixels in its texture alone, painting each changed area apart, and shows just what
/// the screen painted whole shows; its texture covers only the tiles around what it holds.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LayerStoreTests
{
    sealed record Screen(Ui Ui, Label Label, Widget Box, Widget Card);

    static Screen Build(IPlatform platform)
    {
        var ui = new Ui(platform);
        var main = ui.AddLayer("main", 0);
        var label = main.Root.Add(new Label("Food 12,480") { HAlign = Align.Start, VAlign = Align.Start });
        var box = main.Root.Add(new Widget
        {
            Width = 31,
            Height = 17,
            HAlign = Align.End,
            VAlign = Align.End,
            Background = new Surface([new Color(200, 80, 40), new Color(40, 80, 200)], 5),
        });
        var card = ui.AddLayer("popups", 10).Root.Add(new Widget
        {
            Visible = false,
            Width = 121,
            Height = 63,
            Background = new Surface([new Color(255, 255, 255, 200), new Color(90, 90, 90, 120)], 7),
        });
        // An overlay that stands over the whole window and paints nothing.
        ui.AddLayer("overlay", 20).Root.Add(new Widget());
        return new Screen(ui, label, box, card);
    }

    static readonly Action<Screen>[] Changes =
    [
        s => s.Label.Text = "Food 12,500",
        s => s.Card.Visible = true,
        s => s.Box.Visible = false,
        s => s.Label.Text = "Food 9",
        s => s.Card.Visible = false,
        s => s.Box.Visible = true,
    ];

    /// <summary>The screen after the first <paramref name="count"/> changes, painted once, whole and in place.</summary>
    static Screen Whole(int width, int height, int count)
    {
        var screen = Build(new HeadlessPlatform(width, height));
        foreach (var change in Changes.Take(count)) change(screen);
        // An empty widget over the whole window makes the one area painted the window itself.
        foreach (var layer in screen.Ui.UiLayers) layer.Root.Add(new Widget());
        screen.Ui.PaintChanged();
        return screen;
    }

    [Fact]
    public void A_layer_kept_in_its_texture_shows_through_every_change_what_the_screen_painted_whole_shows()
    {
        using var fixture = new HostFixture(new HostOptions { Title = "Tamberlow test", Audio = false, TargetFrameRate = 0, Offscreen = true });
        var host = fixture.Host;
        var (width, height) = host.Size;
        var kept = Build(host.Platform);
        host.Drive(kept.Ui);
        // Painted a changed area at a time into a raster of its own, as without a window.
        var own = Build(new HeadlessPlatform(width, height));

        for (int step = 0; step <= Changes.Length; step++)
        {
            if (step > 0)
            {
                Changes[step - 1](kept);
                Changes[step - 1](own);
            }
            var whole = Whole(width, height, step);
            own.Ui.PaintChanged();
            using var keptFrame = Frame(host, kept.Ui);
            using var wholeFrame = Frame(host, whole.Ui);
            host.Ui = kept.Ui;

            Same(wholeFrame, keptFrame, $"the frame after {step} changes");
            for (int i = 0; i < kept.Ui.UiLayers.Count; i++)
            {
                Assert.Equal(0, kept.Ui.UiLayers[i].Pixels.GetPixels());
                using var wholeLayer = Pixels(whole.Ui.UiLayers[i]);
                using var keptLayer = Pixels(kept.Ui.UiLayers[i]);
                using var ownLayer = Pixels(own.Ui.UiLayers[i]);
                Same(wholeLayer, keptLayer, $"the {kept.Ui.UiLayers[i].Name} layer after {step} changes");
                Same(wholeLayer, ownLayer, $"the {own.Ui.UiLayers[i].Name} layer of its own after {step} changes");
            }
            // With the box hidden the main layer holds the label alone, in its top left corner.
            long main = host.Compositor.HeldPixels(kept.Ui.UiLayers[0]);
            if (kept.Box.Visible) Assert.Equal((long)width * height, main);
            else Assert.InRange(main, 1, (long)width * height / 8);
            Assert.Equal(kept.Card.Visible, host.Compositor.HeldPixels(kept.Ui.UiLayers[1]) > 0);
            Assert.Equal(0, host.Compositor.HeldPixels(kept.Ui.UiLayers[2]));
            // The first paint took a window-sized raster; the small changes after it keep none so large.
            if (step > 0) Assert.InRange(kept.Ui.Scratch.Pixels, 0, (long)width * height / 4);
        }
        // Both layers were painted again in parts, not once.
        Assert.True(kept.Ui.UiLayers[0].PaintCount > 2);
        Assert.True(kept.Ui.UiLayers[1].PaintCount >= 2);
    }

    [Fact]
    public void A_layer_drawn_scaled_shows_its_pixels_about_the_widgets_centre_without_painting_them_again()
    {
        using var fixture = new HostFixture(new HostOptions { Title = "Tamberlow test", Audio = false, TargetFrameRate = 0, Offscreen = true });
        var host = fixture.Host;
        var screen = Build(host.Platform);
        host.Drive(screen.Ui);
        var popups = screen.Ui.UiLayers[1];
        using var none = Frame(host, screen.Ui);
        screen.Card.Visible = true;
        using var full = Frame(host, screen.Ui);
        var painted = screen.Card.ScreenRect;
        int paints = popups.PaintCount;
        popups.ScaleAbout(0.5f, screen.Card);
        using var half = Frame(host, screen.Ui);
        Assert.Equal(paints, popups.PaintCount);

        var drawn = screen.Card.ScreenRect;
        Assert.Equal((painted.MidX, painted.MidY, painted.Width / 2), (drawn.MidX, drawn.MidY, drawn.Width));
        int y = (int)painted.MidY;
        // Near the card's left edge the scaled layer shows what lies under the card; at its middle, the card.
        int edge = (int)(painted.Left + painted.Width * 0.1f);
        Assert.NotEqual(none.GetPixel(edge, y), full.GetPixel(edge, y));
        Assert.Equal(none.GetPixel(edge, y), half.GetPixel(edge, y));
        int inside = (int)(drawn.Left + drawn.Width * 0.2f);
        Assert.Equal(full.GetPixel(inside, y), half.GetPixel(inside, y));
        Assert.NotEqual(none.GetPixel(inside, y), half.GetPixel(inside, y));
    }

    static SKBitmap Frame(EngineHost host, Ui ui)
    {
        host.Ui = ui;
        host.RunFrame();
        return host.ReadFrame();
    }

    static SKBitmap Pixels(UiLayer layer)
    {
        using var image = layer.Snapshot();
        return SKBitmap.FromImage(image);
    }

    static void Same(SKBitmap expected, SKBitmap actual, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        for (int y = 0; y < expected.Height; y++)
            for (int x = 0; x < expected.Width; x++)
                if (expected.GetPixel(x, y) != actual.GetPixel(x, y))
                    Assert.Fail($"{what} differs first at {x}, {y}: {actual.GetPixel(x, y)} where {expected.GetPixel(x, y)}");
    }
}
