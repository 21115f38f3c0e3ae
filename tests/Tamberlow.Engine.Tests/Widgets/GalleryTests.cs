using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public class GalleryTests
{
    /// <summary>Pictures go to TAMBERLOW_GALLERY_DIR when set (to look at them), else to a temporary folder.</summary>
    static string OutDir => Environment.GetEnvironmentVariable("TAMBERLOW_GALLERY_DIR") is { Length: > 0 } dir
        ? dir
        : Path.Combine(Path.GetTempPath(), "tamberlow-gallery-tests");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void WidgetPageRendersWithNoClippedOrOverlappingText(int width, int height)
    {
        string path = Path.Combine(OutDir, $"widgets-{width}x{height}.png");
        var problems = Gallery.Render(WidgetGallery.Build(), width, height, path);
        Assert.True(File.Exists(path));
        Assert.Empty(problems.Select(p => p.ToString()));
    }

    [Fact]
    public void PanelPageWithAPopupOverItRendersWithNoTextProblems()
    {
        string path = Path.Combine(OutDir, "widgets-panel-popup-1280x720.png");
        var problems = Gallery.Render(WidgetGallery.BuildPanelPage(), 1280, 720, path, prepare: WidgetGallery.ShowSamplePopup);
        Assert.Empty(problems.Select(p => p.ToString()));
    }
}
