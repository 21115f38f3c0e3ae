using Tamberlow.Engine.Input;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Grid;

namespace Tamberlow;

/// <summary>
/// Holds the planet camera's two modes and switches between them: orbit under the finger, or a flight to a tile that
/// the first touch interrupts. It turns fly-to requests (a tile id or a settlement record) into flights.
/// </summary>
public sealed class CameraManager : Component
{
    public const string ChangeToEarthCam = "CHANGE_TO_EARTH_CAM";
    public const string ChangeToSphereMoveCam = "CHANGE_TO_SPHERE_MOVE_CAM";

    public static CameraManager? Instance { get; private set; }

    public EarthCam EarthCam { get; private set; } = null!;

    public SphereMoveCam SphereMoveCam { get; private set; } = null!;

    public CameraType currentCameraType = CameraType.EarthCam;

    public static Camera? GetMainCamera() => Camera.Main;

    protected override void Awake()
    {
        Instance = this;
        EarthCam = GameObject.AddComponent<EarthCam>();
        EarthCam.Manager = this;
        SphereMoveCam = GameObject.AddComponent<SphereMoveCam>();
        SphereMoveCam.EarthCam = EarthCam;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Takes drags, pinches, the wheel and the touch that ends a flight from a gesture source.</summary>
    public void Attach(Gestures gestures)
    {
        EarthCam.Attach(gestures);
        gestures.FingerDown += finger =>
        {
            if (currentCameraType == CameraType.SphereMoveCam && !finger.IsOverUi) ChangeCamera(CameraType.EarthCam);
        };
    }

    /// <summary>Switches mode; leaving fly-to mode stops its flights where they are.</summary>
    public void ChangeCamera(CameraType type)
    {
        currentCameraType = type;
        if (type != CameraType.SphereMoveCam) SphereMoveCam.StopAll();
    }

    /// <summary>A fly-to request: switches to fly-to mode, then flies to the tile when the body names a real one.</summary>
    public bool MoveToTarget(object? body, string? type, bool high)
    {
        ChangeCamera(CameraType.SphereMoveCam);
        int? tile = type switch
        {
            "System.Int32" when body is int id => id,
            "Tamberlow.CityData" => body?.GetType().GetProperty("TileID")?.GetValue(body) is { } v ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : null,
            _ => null,
        };
        if (tile is not { } t || t < 0 || t >= TileLayout.TileCount) return false;
        var centre = TileGeometry.Centre(t);
        if (high) SphereMoveCam.MoveToTargetTileHigh(t, centre);
        else SphereMoveCam.MoveToTargetTile(t, centre, 0, System.Numerics.Vector3.Zero);
        return true;
    }
}
