using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The planet's scene objects in one place: the main camera over starry space, the sun, the globe, its clouds and its
/// atmosphere, and the light settings they share. The map, the login screens' backdrop and the gallery all start from it.
/// </summary>
public sealed class GlobeScene
{
    GlobeScene(Camera camera, CameraManager cameras, SunLightControl sun, GlobeView globe, CloudLayer clouds, AtmosphereHalo halo)
    {
        Clouds = clouds;
        Camera = camera;
        Cameras = cameras;
        Sun = sun;
        Globe = globe;
        Halo = halo;
    }

    public Camera Camera { get; }

    /// <summary>The orbit and fly-to cameras that move <see cref="Camera"/>.</summary>
    public CameraManager Cameras { get; }

    public SunLightControl Sun { get; }

    public GlobeView Globe { get; }

    public AtmosphereHalo Halo { get; }

    public CloudLayer Clouds { get; }

    /// <summary>Makes the objects in the scene (the active one when none is given) and shows the terrain.</summary>
    public static GlobeScene Create(GlobeTerrain terrain, Scene? scene = null)
    {
        // Ambient "up" points away from the planet's centre, so every slope is lit as if the sky were above it.
        RenderSettings.AmbientUpCentre = Vector3.Zero;
        var cameraObject = new GameObject("Main Camera", scene) { Tag = Camera.MainTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Clear = CameraClear.Sky;
        var cameras = cameraObject.AddComponent<CameraManager>();
        var lights = new GameObject("Lights", scene);
        lights.AddComponent<LightGroup>();
        var sunObject = new GameObject("Sun", scene);
        sunObject.Transform.SetParent(lights.Transform);
        var sun = sunObject.AddComponent<SunLightControl>();
        cameraObject.AddComponent<ShadowController>().Orbit = cameras.EarthCam;
        sun.Refresh();
        var globe = new GameObject("Globe", scene).AddComponent<GlobeView>();
        globe.Show(terrain);
        var halo = new GameObject("Atmosphere", scene).AddComponent<AtmosphereHalo>();
        var clouds = new GameObject("Clouds", scene).AddComponent<CloudLayer>();
        // Taps and drags meet the land's top over land and the sea elsewhere, as drawn.
        PickRay.Land = point => terrain.IsLand(NearestTile(point));
        int under = 0;
        cameras.EarthCam.Floor = direction => SeaFloor(terrain, under = Walk(terrain, under, direction));
        var view = new GlobeScene(camera, cameras, sun, globe, clouds, halo);
        view.Pose(RigFacing(ShowcaseTile(terrain)), 1);
        return view;
    }

    /// <summary>
    /// Adds the scenery streamer, whose viewer is the camera itself (in orbit and in flight alike): close to the ground
    /// the groups round it stream in, and from high up, where no settlement could be told apart, none is loaded. It idles
    /// until it is set up.
    /// </summary>
    public TB_Streamer AddStreamer()
    {
        var streamer = new GameObject("Streamer", Camera.Scene).AddComponent<TB_Streamer>();
        var eye = Camera.Transform;
        streamer.Player = () => eye.Position;
        return streamer;
    }

    /// <summary>Adds the group that places the settlements' name bars (on the game's name-bar layer when there is one).</summary>
    public CityNameBarGroup AddNameBars() => new GameObject("City name bars", Camera.Scene).AddComponent<CityNameBarGroup>();

    /// <summary>Turns the rig and sets the zoom fraction (0 nearest, 1 farthest); the camera follows in the same frame.</summary>
    public void Pose(Quaternion rig, float fraction)
    {
        var orbit = Cameras.EarthCam;
        orbit.RigRotation = rig;
        orbit.CameraLocalZ = orbit.limitMax_Distance + Math.Clamp(fraction, 0, 1) * (orbit.limitMin_Distance - orbit.limitMax_Distance);
        orbit.UpdateCamera();
        GlobeCameraPose.Apply(Camera, rig, orbit.LocalPosPercentage);
    }

    /// <summary>A land tile in the middle latitudes beside the sea: where the camera first looks, showing land and water.</summary>
    public static int ShowcaseTile(GlobeTerrain terrain)
    {
        for (int id = 0; id < terrain.Count; id++)
        {
            if (!terrain.IsLand(id) || Math.Abs(GlobeTerrain.Centre(id).Y) > 400) continue;
            int land = 0, sides = terrain.Corners(id).Count;
            for (int k = 0; k < sides; k++)
                if (terrain.IsLand(terrain.NeighbourAcross(id, k))) land++;
            if (land is >= 3 and < 6 && sides == 6) return id;
        }
        return 0;
    }

    /// <summary>
    /// The lowest height over a tile that keeps the nearest coast in the close view's picture: none over land and the
    /// water beside it, then rising with each tile of open water between the eye and the shore.
    /// </summary>
    public static float SeaFloor(GlobeTerrain terrain, int tile)
    {
        int steps = terrain.StepsToLand(tile);
        return steps <= 1 ? 0 : (steps - 0.5f) * TileSpacing / CoastInView;
    }

    /// <summary>
    /// The tile whose centre is nearest a direction, walking downhill over the terrain's neighbours from a tile near it
    /// (each frame's walk starts where the last ended, and allocates nothing).
    /// </summary>
    static int Walk(GlobeTerrain terrain, int from, Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        int id = from;
        float best = Vector3.Dot(d, Vector3.Normalize(GlobeTerrain.Centre(id)));
        while (true)
        {
            int next = id;
            for (int k = 0; k < terrain.Corners(id).Count; k++)
            {
                int n = terrain.NeighbourAcross(id, k);
                float dot = Vector3.Dot(d, Vector3.Normalize(GlobeTerrain.Centre(n)));
                if (dot > best) (best, next) = (dot, n);
            }
            if (next == id) return id;
            id = next;
        }
    }

    /// <summary>World units between neighbouring tile centres.</summary>
    const float TileSpacing = 19.4f;

    /// <summary>How far from the middle of the close view, as a share of the camera's height, the nearest coast may lie and still show.</summary>
    const float CoastInView = 0.9f;

    static int lastNearest;

    /// <summary>The tile whose centre is nearest a world point (a walk downhill over the neighbours, from tile 0).</summary>
    public static int NearestTile(Vector3 point)
    {
        var d = Vector3.Normalize(point);
        // Successive picks lie close together, so the walk starts where the last one ended.
        int id = lastNearest;
        float best = Vector3.Dot(d, Vector3.Normalize(GlobeTerrain.Centre(id)));
        while (true)
        {
            int next = id;
            foreach (int n in Planet.Grid.TileLayout.Neighbors(id))
            {
                if (n < 0) continue;
                float dot = Vector3.Dot(d, Vector3.Normalize(GlobeTerrain.Centre(n)));
                if (dot > best) (best, next) = (dot, n);
            }
            if (next == id) return lastNearest = id;
            id = next;
        }
    }

    /// <summary>The rig turn that faces a tile, north up.</summary>
    public static Quaternion RigFacing(int tile) => Orientation.LookRotation(-Vector3.Normalize(GlobeTerrain.Centre(tile)), Vector3.UnitY);

    /// <summary>A moment in midsummer when the sun stands over the rig's target longitude (for pictures by day or night).</summary>
    public DateTimeOffset NoonOver(Quaternion rig)
    {
        var target = GlobeCameraPose.Target(rig);
        double longitude = Math.Atan2(target.X, target.Z) * 180 / Math.PI;
        return new DateTimeOffset(2026, 6, 21, 12, 0, 0, TimeSpan.Zero).AddHours(-longitude / 15);
    }
}
