using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class PopupGalleryTests : AppStateTest
{
    // Pictures go to a temporary folder of the test's own, or where TAMBERLOW_GALLERY_DIR says, to be looked at beside the references.
    readonly string Folder = TestPictures.Folder("popups", "TAMBERLOW_GALLERY_DIR");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void The_shared_popups_render_without_clipped_or_overlapping_text(int width, int height)
    {
        PopupManager.Reset();
        foreach (var (name, build) in PopupGallery.Pages)
        {
            string file = Path.Combine(Folder, $"{name}-{width}x{height}.png");
            var problems = Gallery.Render(build(), width, height, file);
            Assert.True(problems.Count == 0, $"{name}: {string.Join("; ", problems)}");
            Assert.True(new FileInfo(file).Length > 10_000, $"{name} is blank");
        }
        PopupManager.Reset();
    }
}
