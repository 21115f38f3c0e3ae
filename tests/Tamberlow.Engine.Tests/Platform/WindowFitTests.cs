/*
 * Checks the plain arithmetic that shrinks a window to a display's usable area and then centres it
 * there, with no window opened.
 */
using Tamberlow.Engine.Platform;

namespace Tamberlow.Engine.Tests.Platform;

/// <summary>
/// The tighter side sets the scale and fractions are dropped: for 1280 x 720 in 1280 x 690 the
/// height does, and 1280 * 690 / 720 = 1226.67 gives 1226.
/// </summary>
public sealed class WindowFitTests
{
    /// <summary>A size shrinks, with its proportions, to the usable area; it never grows; an area the display did not name leaves it.</summary>
    [Theory]
    [InlineData(1280, 720, 1024, 600, 1024, 576)]
    [InlineData(1280, 720, 2560, 1440, 1280, 720)]
    [InlineData(1280, 720, 1280, 690, 1226, 690)]
    [InlineData(2000, 1000, 1024, 600, 1024, 512)]
    [InlineData(900, 500, 1024, 600, 900, 500)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_fits_the_usable_area_with_its_proportions(int width, int height, int usableWidth, int usableHeight, int fittedWidth, int fittedHeight) =>
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Within(width, height, usableWidth, usableHeight));

    /// <summary>
    /// Half the spare room is added to the area's corner: 30 + (1410 - 720) / 2 = 375. A window of
    /// 1300 in 1280 would start at 10 - 10 = 0, so it is held at the area's left edge, 10.
    /// </summary>
    [Theory]
    [InlineData(1024, 576, 0, 0, 1024, 600, 0, 12)]
    [InlineData(1280, 720, 0, 30, 2560, 1410, 640, 375)]
    [InlineData(1300, 700, 10, 0, 1280, 690, 10, 0)]
    public void A_window_stands_centred_and_never_left_of_or_above_the_area(int width, int height, int x, int y, int usableWidth, int usableHeight, int left, int top) =>
        Assert.Equal((left, top), WindowFit.Centred(width, height, x, y, usableWidth, usableHeight));
}
