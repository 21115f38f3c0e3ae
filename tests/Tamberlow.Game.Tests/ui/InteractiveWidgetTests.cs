/*
 * Drives the picture carousel, the toggle decorations and the unit turntable directly, without a
 * pointer or a drawn screen. The carousel's tween needs time, which Frames supplies by ticking the
 * scene manager; the turntable is handed its seconds through Turn, and the toggle decorations
 * answer at once.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class InteractiveWidgetTests : AppStateTest
{
    /// <summary>
    /// Seven anchors for the offsets -3 to 3: the centre gives (0, 1, 3) for x, second value and
    /// sort order, and each end gives x of -120 or 120, then 0.7 and 0.
    /// </summary>
    static readonly CarouselAnchor[] Anchors = [.. Enumerable.Range(-3, 7).Select(i => new CarouselAnchor(new Vector2(i * 40, 0), 1 - Math.Abs(i) * 0.1f, 3 - Math.Abs(i)))];

    static PictureScrollList<int> Carousel(int count)
    {
        var carousel = new PictureScrollList<int>(Anchors, n => new Label(n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        carousel.RefreshData(Enumerable.Range(0, count), reset: true);
        return carousel;
    }

    static void Frames(double seconds)
    {
        for (double t = 0; t < seconds; t += 0.05) SceneManager.Tick(0.05f);
    }

    [Fact]
    public void A_carousel_centres_its_middle_item_and_steps_only_within_its_items()
    {
        int refreshed = 0;
        var carousel = Carousel(4);
        carousel.onRefresh = () => refreshed++;
        Assert.Equal(2, carousel.index);

        carousel.OnRight();
        Assert.Equal(3, carousel.index);
        // The step to 3 is still tweening, so this one is dropped and not queued; otherwise the
        // index would go back to 2.
        carousel.OnLeft();
        Assert.Equal(3, carousel.index);
        Frames(0.3);
        Assert.Equal(1, refreshed);
        Assert.False(carousel.isTweening);

        // Item 3 is the last of four, so the step is refused and no refresh is raised.
        carousel.OnRight();
        Assert.Equal(3, carousel.index);
        Assert.Equal(1, refreshed);
    }

    [Fact]
    public void A_carousel_shows_items_up_to_three_places_from_the_centre_at_their_anchors()
    {
        var carousel = Carousel(9);
        Assert.Equal(4, carousel.index);
        // With item 4 in the centre, items 1 to 7 lie within three places and have an anchor; 0
        // and 8 are four away and are switched off.
        Assert.Equal([false, true, true, true, true, true, true, true, false], carousel.Items.Select(i => i.IsActive));
        Assert.Equal(new Vector2(0, 0), carousel.Items[4].Position);
        Assert.Equal(new Vector2(-120, 0), carousel.Items[1].Position);
        Assert.Equal(3, carousel.Items[4].Picture.SortOrder);
    }

    [Fact]
    public void Toggle_decorations_follow_the_toggle_from_the_start()
    {
        var toggle = new Toggle("Music", isOn: true);
        var check = new Widget();
        var tint = new Widget();
        _ = new ToggleSetActive(toggle, check);
        _ = new ToggleChangeImageColor(toggle, tint, Theme.Current.ToggleOff, Theme.Current.ToggleOn);
        // The toggle has not changed since the decorations were made, so they must have read its
        // state on construction.
        Assert.True(check.Visible);
        Assert.Same(Theme.Current.ToggleOn, tint.Background);

        toggle.IsOn = false;
        Assert.False(check.Visible);
        Assert.Same(Theme.Current.ToggleOff, tint.Background);
    }

    [Fact]
    public void The_turntable_turns_on_its_own_until_held_and_then_follows_the_pointer()
    {
        var model = new GameObject("Unit");
        var turntable = new UnitModelRotate { unitModel = model.Transform, speed = 90, isAutoRotate = true };
        turntable.Turn(1);
        Assert.Equal(1, Vector3.Transform(Vector3.UnitX, model.Transform.Rotation).Z, 3);

        turntable.Press();
        turntable.Turn(1);
        // Holding stops the automatic turn: a further second leaves the model at its first quarter
        // turn.
        Assert.Equal(1, Vector3.Transform(Vector3.UnitX, model.Transform.Rotation).Z, 3);
        turntable.PointerMoved(1);
        turntable.Turn(1);
        // The pointer's movement adds a second quarter turn the same way, which brings the X axis
        // to -X; a turn the other way would give +1.
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitX, model.Transform.Rotation).X, 3);
    }
}
