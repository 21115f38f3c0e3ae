/*
 * Checks that fonts and icons are available and that the sample pages render without text
 * problems. Gallery.Render draws a page to a PNG file at a given size and returns the problems it
 * found, and the tests require that list to be empty.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public class GalleryTests
{
    /// <summary>Pictures go to TAMBERLOW_GALLERY_DIR when set (to look at them), else to a temporary folder of the test's own.</summary>
    static string OutDir => TestPictures.Folder("widgets", "TAMBERLOW_GALLERY_DIR");

    [Fact]
    public void TheBuildBringsTheFontsAndTheIconsInUse()
    {
        Assert.True(FontLibrary.Shared.HasOwnFonts);
        Assert.StartsWith("Cinzel", FontLibrary.Shared.Primary(FontFace.Title).FamilyName);
        Assert.StartsWith("Nunito", FontLibrary.Shared.Primary(FontFace.Bold).FamilyName);
        foreach (var name in new[] { "wheat", "log", "stone-block", "metal-bar", "lyre", "two-coins" })
            Assert.NotNull(IconLibrary.Shared.Path(name));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    [InlineData(2560, 1440)]
    public void WidgetPageRendersWithNoClippedOrOverlappingText(int width, int height)
    {
        // The size is part of the name so that the three cases do not overwrite one another's
        // picture.
        string path = Path.Combine(OutDir, $"widgets-{width}x{height}.png");
        var problems = Gallery.Render(WidgetGallery.Build(), width, height, path);
        Assert.True(File.Exists(path));
        // Turned into strings so that a failing assertion prints the problems themselves.
        Assert.Empty(problems.Select(p => p.ToString()));
    }

    [Fact]
    public void PanelPageWithAPopupOverItRendersWithNoTextProblems()
    {
        string path = Path.Combine(OutDir, "widgets-panel-popup-1280x720.png");
        // The prepare step opens the popup, so its text is checked together with the page under
        // it.
        var problems = Gallery.Render(WidgetGallery.BuildPanelPage(), 1280, 720, path, prepare: WidgetGallery.ShowSamplePopup);
        Assert.Empty(problems.Select(p => p.ToString()));
    }
}
