/*
 * Checks zooming, dragging, flying and mode switching of the globe's orbit camera and flight
 * camera. Rig builds a CameraManager in a test scene and returns both cameras with one list that
 * collects the notices of either. A flight turns the same rig that the orbit camera reads, so its
 * result is checked through RigRotation. The tests hand the time steps to Zoom, Tick and Update
 * themselves, and a flight moves on only when it is ticked.
 */
using System.Numerics;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Grid;

namespace Tamberlow.Game.Tests.World;

[Collection(AppStateCollection.Name)]
public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own scene,
    /// which Dispose ends.
    /// </summary>
    readonly SceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    (EarthCam Orbit, SphereMoveCam Fly, List<(string, object?)> Sent) Rig()
    {
        var sent = new List<(string, object?)>();
        var manager = new GameObject("cameras", scene.Scene).AddComponent<CameraManager>();
        // Notify is replaced before any movement, so that no early notice is missed.
        manager.EarthCam.Notify = (n, b) => sent.Add((n, b));
        manager.SphereMoveCam.Notify = (n, b) => sent.Add((n, b));
        // Starting above tile 20000 makes its neighbour a very short flight and fixes where the
        // others begin.
        manager.EarthCam.RigRotation = GlobeScene.RigFacing(20000);
        return (manager.EarthCam, manager.SphereMoveCam, sent);
    }

    [Fact]
    public void WheelAndPinchStayWithinTheLimitsAndAFinishedPinchZoomsNoFurther()
    {
        var (orbit, _, sent) = Rig();
        // Two hundred steps of a factor 1.1 are far more than the range needs, so the exact end
        // values show the clamping. A larger CameraLocalZ is nearer: 3 is the near limit and -400
        // the far one.
        for (int i = 0; i < 200; i++) orbit.Zoom(1.1f, 1 / 50f);
        Assert.Equal(3, orbit.CameraLocalZ);
        Assert.True(orbit.IsTooClose());
        for (int i = 0; i < 200; i++) orbit.Zoom(1 / 1.1f, 1 / 50f);
        Assert.Equal(-400, orbit.CameraLocalZ);
        Assert.Equal(1, orbit.LocalPosPercentage);
        float z = orbit.CameraLocalZ;
        // An update without new zoom input must leave the distance alone, or a finished pinch
        // would drift on.
        orbit.UpdateCamera();
        Assert.Equal(z, orbit.CameraLocalZ);
        Assert.Contains(sent, s => s.Item1 == EarthCam.OnCameraDisChange);
        orbit.CameraLocalZ = -1.03f;
        orbit.UpdateCamera();
        Assert.False(orbit.IsTooClose());
        orbit.CameraLocalZ = 3;
        orbit.UpdateCamera();
        // 271 is 360 - 89, so at the near limit the camera may tilt by 89 either way.
        Assert.Equal((271, 89), (orbit.angleDown, orbit.angleUp));
    }

    [Fact]
    public void FlightsTakeTheirTimeLandOnTheTileAndAnnounceIt()
    {
        var (orbit, fly, sent) = Rig();
        // The next tile and a distant one must both land within the same span of time.
        foreach (int target in new[] { TileLayout.Neighbors(20000)[0], 40000 })
        {
            sent.Clear();
            fly.MoveToTargetTile(target, TileGeometry.Centre(target), 0, Vector3.Zero);
            float seconds = 0;
            // The five-second bound keeps a flight that never lands from hanging the test. At 60
            // ticks a second the accepted span is roughly 96 to 153 ticks.
            while (fly.IsFlying && seconds < 5) { fly.Tick(1 / 60f); seconds += 1 / 60f; }
            Assert.InRange(seconds, 1.6f, 2.55f);
            Assert.Contains((SphereMoveCam.MoveComplete, (object?)target), sent);
            var facing = GlobeCameraPose.Target(orbit.RigRotation);
            // For unit vectors this dot product allows an error of about a quarter of a degree.
            Assert.True(Vector3.Dot(facing, Vector3.Normalize(TileGeometry.Centre(target))) > 0.99999f);
        }
        sent.Clear();
        // The position is where the rig already looks, so there is nothing to fly and no landing
        // to announce, although the tile id is a different one.
        fly.MoveToTargetTile(7, GlobeCameraPose.Target(orbit.RigRotation) * GlobeMetrics.SeaRadius, 0, Vector3.Zero);
        Assert.False(fly.IsFlying);
        Assert.DoesNotContain(sent, s => s.Item1 == SphereMoveCam.MoveComplete);
    }

    [Fact]
    public void TheWheelZoomsRightAfterAFlightAndStopsOnceItStops()
    {
        var (orbit, fly, _) = Rig();
        var gestures = new Engine.Input.Gestures();
        orbit.Manager!.Attach(gestures);
        Assert.True(orbit.Manager.MoveToTarget(20100, "System.Int32", high: false));
        // 200 ticks are about 3.3 seconds, longer than the 2.55 a flight may take, so it has
        // landed before the wheel turns.
        for (int i = 0; i < 200 && fly.IsFlying; i++) fly.Tick(1 / 60f);
        float before = orbit.CameraLocalZ;
        gestures.Handle(new Engine.Input.WheelEvent(new Vector2(640, 360), 1));
        gestures.Update(1 / 60f);
        Assert.Equal(CameraType.EarthCam, orbit.Manager.currentCameraType);
        Assert.True(orbit.CameraLocalZ > before, "the wheel did not zoom in after the flight");
        float after = orbit.CameraLocalZ;
        // No wheel event came since the last update, so neither call may change the distance.
        gestures.Update(1 / 60f);
        orbit.UpdateCamera();
        Assert.Equal(after, orbit.CameraLocalZ);
    }

    [Fact]
    public void TheZoomHintsButtonsZoomRightAfterAFlight()
    {
        var (orbit, fly, _) = Rig();
        var view = new NavigationHintsView();
        _ = new NavigationHintsMediator(view);
        // Looks a button up by its path and clicks it; an unknown name throws and fails the test.
        void Press(string name) => ((Engine.Widgets.Button)view.Root.Find("NavigationHintsView/" + name)!).Click();
        Assert.True(orbit.Manager!.MoveToTarget(20100, "System.Int32", high: false));
        for (int i = 0; i < 200 && fly.IsFlying; i++) fly.Tick(1 / 60f);
        float before = orbit.CameraLocalZ;
        Press("zoomIn");
        Assert.Equal(CameraType.EarthCam, orbit.Manager.currentCameraType);
        Assert.True(orbit.CameraLocalZ > before, "zoom in did not come nearer after the flight");
        // Taken again so that zooming out is measured from the zoomed-in distance.
        before = orbit.CameraLocalZ;
        Press("zoomOut");
        Assert.True(orbit.CameraLocalZ < before, "zoom out did not draw back");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void ADragCarriesThePlanetPointWithThePointer(float fraction)
    {
        var (orbit, _, _) = Rig();
        var camera = new GameObject("main", scene.Scene) { Tag = Engine.Rendering.Camera.MainTag }.AddComponent<Engine.Rendering.Camera>();
        // A fraction of 1 gives limitMin_Distance, 0.3 a point three tenths of the way there from
        // limitMax_Distance.
        orbit.CameraLocalZ = orbit.limitMax_Distance + fraction * (orbit.limitMin_Distance - orbit.limitMax_Distance);
        orbit.UpdateCamera();
        GlobeCameraPose.Apply(camera, orbit.RigRotation, orbit.LocalPosPercentage);
        Vector2 from = new(640, 360), to = new(700, 330);
        var grabbed = PickRay.Cast(from, 5500, camera)!.Value;
        orbit.BeginDrag(grabbed);
        for (int i = 1; i <= 10; i++)
        {
            orbit.Drag(PickRay.Cast(Vector2.Lerp(from, to, i / 10f), 5500, camera)!.Value);
            // The pose must follow each drag step, because the next ray is cast through the moved
            // camera; an old view would pick the wrong point.
            GlobeCameraPose.Apply(camera, orbit.RigRotation, orbit.LocalPosPercentage);
        }
        var seen = camera.WorldToScreenPoint(grabbed);
        // The pointer travels about 67 pixels, so the grabbed point may end at most some 23 pixels
        // away from it.
        Assert.True(Vector2.Distance(new Vector2(seen.X, seen.Y), to) < Vector2.Distance(from, to) * 0.35f, $"the grabbed point is at {seen}, not near {to}");
    }

    [Fact]
    public void TheLevelsCameraMediatorSwitchesModesOnTheNotices()
    {
        var (orbit, fly, _) = Rig();
        var manager = orbit.Manager!;
        var facade = TB_Facade.GetInstance()!;
        var entry = Assert.Single(GameServices.Current.ExtensionMediators, e => e.Name == CameraMediator.NAME);
        facade.RegisterMediator(entry.Create(null!));
        try
        {
            Assert.True(manager.MoveToTarget(30000, "System.Int32", high: false));
            // Sent while the flight is still under way: the notice must both change the mode and
            // stop the flight.
            TB_Facade.SendNtf(CameraManager.ChangeToEarthCam);
            Assert.Equal(CameraType.EarthCam, manager.currentCameraType);
            Assert.False(fly.IsFlying);
            TB_Facade.SendNtf(CameraManager.ChangeToSphereMoveCam);
            Assert.Equal(CameraType.SphereMoveCam, manager.currentCameraType);
        }
        finally
        {
            // The facade is shared by the whole process, so a mediator left behind would answer
            // notices in later tests.
            facade.RemoveMediator(CameraMediator.NAME);
        }
    }

    [Fact]
    public void ATouchDuringAFlightReturnsToOrbitAndStopsIt()
    {
        var (orbit, fly, sent) = Rig();
        var manager = orbit.Manager!;
        Assert.True(manager.MoveToTarget(30000, "System.Int32", high: false));
        fly.Tick(0.2f);
        var where = orbit.RigRotation;
        manager.ChangeCamera(CameraType.EarthCam);
        // Ticking the abandoned flight must neither turn the rig nor announce a landing.
        fly.Tick(0.2f);
        Assert.Equal(where, orbit.RigRotation);
        Assert.DoesNotContain(sent, s => s.Item1 == SphereMoveCam.MoveComplete);
        // A target that cannot be resolved returns false but still switches to the flight camera,
        // so callers cannot read false as "nothing changed".
        Assert.False(manager.MoveToTarget("x", "System.String", high: false));
        Assert.Equal(CameraType.SphereMoveCam, manager.currentCameraType);
    }
}
