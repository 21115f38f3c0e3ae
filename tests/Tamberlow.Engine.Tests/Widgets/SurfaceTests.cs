using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public class SurfaceTests
{
    static readonly Color Sand = new(0xF0, 0xE6, 0xCD), Night = new(0x14, 0x21, 0x3D), Sea = new(0x26, 0x3B, 0x66);

    /// <summary>The colours at the top and the bottom of a 100 by 100 surface painted on transparent pixels, and at its corner.</summary>
    static (SKColor Top, SKColor Bottom, SKColor Corner) Paint(Surface surface)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(100, 100, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap)) surface.Paint(canvas, new Rect(0, 0, 100, 100));
        return (bitmap.GetPixel(50, 2), bitmap.GetPixel(50, 97), bitmap.GetPixel(0, 0));
    }

    public static TheoryData<Color[], Color, Color> Fills => new()
    {
        // One colour, given once or twice, is that colour from top to bottom.
        { [Sand, Sand], Sand, Sand },
        { [Sand], Sand, Sand },
        // Two colours are still a gradient from the first to the second.
        { [Sea, Night], Sea, Night },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void AFaceRunsFromItsFirstColourAtTheTopToItsLastAtTheBottomAndLeavesItsRoundedCornersClear(Color[] fill, Color top, Color bottom)
    {
        var painted = Paint(new Surface(fill, 12));
        Assert.InRange(Distance(painted.Top, top), 0, 6);
        Assert.InRange(Distance(painted.Bottom, bottom), 0, 6);
        Assert.Equal(0, painted.Corner.Alpha);
    }

    [Fact]
    public void AnEdgeOfOneColourIsDrawnInThatColourOverTheFace()
    {
        var white = new Color(255, 255, 255);
        var painted = Paint(new Surface([Night, Night], 0) { Edge = [white, white], EdgeWidth = 6 });
        Assert.InRange(Distance(painted.Top, white), 0, 2);
        Assert.InRange(Distance(painted.Bottom, white), 0, 2);
    }

    static int Distance(SKColor a, Color b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
}
