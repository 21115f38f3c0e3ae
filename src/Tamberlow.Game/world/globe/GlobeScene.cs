using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The planet's scene objects in one place: the main camera over starry space, the sun, the globe and its atmosphere,
/// and the light settings they share. The map, the login screens' backdrop and the gallery all start from it.
/// </summary>
public sealed class GlobeScene
{
    GlobeScene(Camera camera, SunLightControl sun, GlobeView globe, AtmosphereHalo halo)
    {
        Camera = camera;
        Sun = sun;
        Globe = globe;
        Halo = halo;
    }

    public Camera Camera { get; }

    public SunLightControl Sun { get; }

    public GlobeView Globe { get; }

    public AtmosphereHalo Halo { get; }

    /// <summary>Makes the objects in the scene (the active one when none is given) and shows the terrain.</summary>
    public static GlobeScene Create(GlobeTerrain terrain, Scene? scene = null)
    {
        // Ambient "up" points away from the planet's centre, so every slope is lit as if the sky were above it.
        RenderSettings.AmbientUpCentre = Vector3.Zero;
        var cameraObject = new GameObject("Main Camera", scene) { Tag = Camera.MainTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Clear = CameraClear.Sky;
        var sun = new GameObject("Sun", scene).AddComponent<SunLightControl>();
        sun.Refresh();
        var globe = new GameObject("Globe", scene).AddComponent<GlobeView>();
        globe.Show(terrain);
        var halo = new GameObject("Atmosphere", scene).AddComponent<AtmosphereHalo>();
        var view = new GlobeScene(camera, sun, globe, halo);
        view.Pose(RigFacing(0), 1);
        return view;
    }

    /// <summary>Puts the camera where the rig and zoom fraction say (the orbit camera does this every frame).</summary>
    public void Pose(Quaternion rig, float fraction) => GlobeCameraPose.Apply(Camera, rig, fraction);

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
