using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>The loop draws a frame only when something on screen changed, and rests in between without missing a change that time brings.</summary>
[Collection(EngineCollection.Name)]
public sealed class DrawOnChangeTests
{
    /// <summary>The loop's time moves only as the loop waits, so the test decides every second of it.</summary>
    sealed class ManualClock : ILoopClock
    {
        public double Seconds { get; private set; }

        public void Sleep(double seconds) => Seconds += seconds;

        public bool Rest(double seconds)
        {
            Seconds += seconds;
            return false;
        }
    }

    sealed class Drifter : Component
    {
        protected internal override void Update(float deltaTime) => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, deltaTime * 0.1f);
    }

    static (HostFixture Fixture, ManualClock Clock, Ui Ui, Label Label) Open()
    {
        var clock = new ManualClock();
        // Drawn off screen, in a window that is never shown: the display is shared with other programs, and a window of
        // theirs covering or uncovering this one, or taking its focus, rightly asks for a frame, which these counts of
        // frames would take for one drawn without cause.
        var fixture = new HostFixture(new HostOptions
        {
            Title = "Tamberlow test",
            Audio = false,
            TargetFrameRate = 60,
            AmbientFrameRate = 5,
            Clock = clock,
            Offscreen = true,
        });
        fixture.Load(scene => Demo.Build(scene));
        var ui = new Ui(fixture.Host.Platform, () => SceneManager.RealTime);
        var label = new Label("ready");
        ui.AddLayer("main", 0).Root.Add(label);
        fixture.Host.Drive(ui);
        return (fixture, clock, ui, label);
    }

    /// <summary>Steps the loop until its clock has moved on by <paramref name="seconds"/>; the frames drawn meanwhile, with the clock and the label's text at each.</summary>
    static List<(double At, string Text)> StepFor(EngineHost host, ManualClock clock, Label label, double seconds)
    {
        var drawn = new List<(double, string)>();
        double end = clock.Seconds + seconds;
        while (clock.Seconds < end)
        {
            int before = host.DrawnFrames;
            host.Step();
            if (host.DrawnFrames > before) drawn.Add((clock.Seconds, label.Text));
        }
        return drawn;
    }

    [Fact]
    public void A_still_screen_draws_nothing_for_a_second_and_rests_until_input_a_change_or_a_screenshot()
    {
        var (fixture, clock, _, label) = Open();
        using var _fixture = fixture;
        var host = fixture.Host;
        StepFor(host, clock, label, 0.5);

        int steps = host.FrameCount;
        Assert.Empty(StepFor(host, clock, label, 1));
        // It rested: a step every tenth of a second or so, not sixty.
        Assert.InRange(host.FrameCount - steps, 5, 15);

        host.Input.Enqueue(new PointerEvent(PointerPhase.Move, new Vector2(10, 10), PointerButton.None));
        Assert.Single(StepFor(host, clock, label, 0.2));

        label.Text = "changed";
        var drawn = StepFor(host, clock, label, 0.2);
        Assert.Equal("changed", Assert.Single(drawn).Text);

        string path = Path.Combine(Path.GetTempPath(), $"draw-on-change-{Guid.NewGuid():N}.png");
        var shot = host.SaveScreenshotAsync(path);
        Assert.Single(StepFor(host, clock, label, 0.2));
        Assert.True(shot.IsCompletedSuccessfully);
        File.Delete(path);
    }

    [Fact]
    public void A_countdown_on_a_still_screen_shows_each_new_second_in_the_frame_after_it_changes()
    {
        var (fixture, clock, ui, label) = Open();
        using var _fixture = fixture;
        var host = fixture.Host;
        // Counted from the clock, as a countdown to a moment on the chain is.
        double deadline = Math.Floor(clock.Seconds) + 10;
        ui.Ticked += _ => label.Text = Math.Ceiling(deadline - clock.Seconds).ToString(CultureInfo.InvariantCulture);
        StepFor(host, clock, label, Math.Floor(clock.Seconds) + 1.5 - clock.Seconds);

        var drawn = StepFor(host, clock, label, 3);
        // One frame a second, each with the next number, drawn within a rest of the second it stands for.
        Assert.Equal(["8", "7", "6"], drawn.Select(d => d.Text));
        foreach (var (at, _) in drawn) Assert.InRange(at - Math.Floor(at), 0, host.RestSeconds + 0.02);
    }

    [Fact]
    public void Ambient_motion_is_drawn_at_its_own_rate_and_not_while_a_page_covers_it()
    {
        var (fixture, clock, _, label) = Open();
        using var _fixture = fixture;
        var host = fixture.Host;
        var drifter = new GameObject("Cloud", SceneManager.ActiveScene).AddComponent<Drifter>();
        drifter.Ambient = true;
        StepFor(host, clock, label, 0.5);

        Assert.InRange(StepFor(host, clock, label, 2).Count, 9, 11);

        Redraw.AmbientHidden = () => true;
        Assert.Empty(StepFor(host, clock, label, 1));

        // Something else moving draws at the full rate, and the ambient motion with it.
        Redraw.AmbientHidden = null;
        drifter.Ambient = false;
        Assert.InRange(StepFor(host, clock, label, 1).Count, 55, 61);
    }
}
