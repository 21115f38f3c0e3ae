/*
 * Checks where the tutorial's backdrop stands and which picture it shows. The view is laid out by
 * hand at a given window size, because the lowered position depends on it, and the opening slide
 * moves as the shared tweener is ticked.
 */
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TutorialBackgroundTests : AppStateTest
{
    static TutorialBackgroundView Laid(float width, float height)
    {
        var view = new TutorialBackgroundView();
        view.EngineView.Show(instant: true);
        view.Root.Measure(new Size(width, height));
        view.Root.Arrange(new Rect(0, 0, width, height));
        return view;
    }

    // The picture covers the window in its own proportions; what reaches past the window's top, less a sliver, is how far it sinks.
    [Theory]
    [InlineData(1280, 720, 251)]
    [InlineData(1024, 768, 9)]
    public void The_picture_comes_in_lowered_slides_up_in_two_seconds_and_the_story_lowers_and_raises_it(float width, float height, float lowered)
    {
        var view = Laid(width, height);
        view.Opening();
        Assert.Equal(lowered, view.posY, 2);
        Assert.Equal(lowered, view.PictureY, 2);
        Assert.False(view.AttackShown);

        Tweener.Shared.Tick(1);
        // Half a unit of margin at both ends proves the picture is under way without fixing the
        // easing curve.
        Assert.InRange(view.PictureY, 0.5f, lowered - 0.5f);
        // Setting the picture meanwhile does not stop the slide.
        view.SetVillage();
        // The total is now 2.05 s, a little over the slide's two seconds, so float rounding cannot
        // leave it short of its end.
        Tweener.Shared.Tick(1.05f);
        Assert.Equal(0, view.PictureY, 2);

        // No tick follows these two moves, so they must take effect at once rather than slide.
        view.MoveBGDown();
        Assert.Equal(lowered, view.PictureY, 2);
        view.MoveBGUp();
        Assert.Equal(view.InitPosY, view.PictureY, 2);
    }

    [Fact]
    public void Each_picture_shows_alone_and_only_the_attack_has_its_target()
    {
        // The attack comes twice, so its target has to come back after the forest hid it, and go
        // again for the village.
        var view = Laid(1280, 720);
        (Action Set, TutorialBackdrop.Picture Picture, bool Target)[] cases =
        [
            (view.SetAttack, TutorialBackdrop.Picture.Attack, true),
            (view.SetForest, TutorialBackdrop.Picture.Forest, false),
            (view.SetAttack, TutorialBackdrop.Picture.Attack, true),
            (view.SetVillage, TutorialBackdrop.Picture.Village, false),
        ];
        foreach (var (set, picture, target) in cases)
        {
            // Lowering first gives the check for 0 below its meaning: choosing a picture must also
            // raise it.
            view.MoveBGDown();
            set();
            Assert.Equal(picture, view.Shown);
            Assert.Equal(target, view.AttackShown);
            Assert.Equal(target, view.AttackButton.VisibleInHierarchy);
            Assert.Equal(0, view.PictureY, 2);
        }
    }
}
