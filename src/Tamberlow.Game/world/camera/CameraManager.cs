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

    EarthCam? earthCam;
    SphereMoveCam? sphereMoveCam;

    /// <summary>The orbit mode, on the same object (made with the manager, before the scene wakes it).</summary>
    public EarthCam EarthCam => earthCam ?? Make().Orbit;

    public SphereMoveCam SphereMoveCam => sphereMoveCam ?? Make().Fly;

    public CameraType currentCameraType = CameraType.EarthCam;

    public static Camera? GetMainCamera() => Camera.Main;

    protected override void Awake()
    {
        Instance = this;
        Make();
    }

    (EarthCam Orbit, SphereMoveCam Fly) Make()
    {
        earthCam ??= GameObject.GetComponent<EarthCam>() ?? GameObject.AddComponent<EarthCam>();
        earthCam.Manager = this;
        sphereMoveCam ??= GameObject.GetComponent<SphereMoveCam>() ?? GameObject.AddComponent<SphereMoveCam>();
        sphereMoveCam.EarthCam = earthCam;
        return (earthCam, sphereMoveCam);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Takes drags, pinches, the wheel and the touch that ends a flight from a gesture source.</summary>
    public void Attach(Gestures gestures)
    {
        EarthCam.Attach(gestures);
        gestures.FingerDown += OnFingerDown;
    }

    public void Detach(Gestures gestures)
    {
        EarthCam.Detach();
        gestures.FingerDown -= OnFingerDown;
    }

    /// <summary>The first touch during or after a flight stops it where it is and returns to orbit mode.</summary>
    void OnFingerDown(Finger finger)
    {
        if (!finger.IsOverUi) ReturnToOrbit();
    }

    /// <summary>Leaves fly-to mode (announcing it, as a touch does); nothing happens in orbit mode.</summary>
    public void ReturnToOrbit()
    {
        if (currentCameraType != CameraType.SphereMoveCam) return;
        if (TB_Facade.GetInstance() is { } facade) facade.SendNotification(ChangeToEarthCam);
        if (currentCameraType == CameraType.SphereMoveCam) ChangeCamera(CameraType.EarthCam);
    }

    /// <summary>Switches mode; leaving fly-to mode stops its flights where they are.</summary>
    public void ChangeCamera(CameraType type)
    {
        currentCameraType = type;
        if (type != CameraType.SphereMoveCam) SphereMoveCam.StopAll();
    }

    /// <summary>Runs the flights, then shows the rig and zoom through the main camera.</summary>
    protected override void LateUpdate(float deltaTime)
    {
        SphereMoveCam.Tick(deltaTime);
        if (currentCameraType == CameraType.EarthCam) EarthCam.KeepAboveFloor(deltaTime);
        if (Camera.Main is { } camera) GlobeCameraPose.Apply(camera, EarthCam.RigRotation, EarthCam.LocalPosPercentage);
    }

    /// <summary>
    /// A fly-to request: announces the switch to fly-to mode (the camera's mediator makes it; without one it is made
    /// here), then flies to the tile when the body names a real one.
    /// </summary>
    public bool MoveToTarget(object? body, string? type, bool high)
    {
        if (TB_Facade.GetInstance() is { } facade) facade.SendNotification(ChangeToSphereMoveCam);
        if (currentCameraType != CameraType.SphereMoveCam) ChangeCamera(CameraType.SphereMoveCam);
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

    /// <summary>Flies straight to a tile with the border framing, so that the rings around the settlement on it show.</summary>
    public bool MoveToTargetForBorder(int tile)
    {
        if (tile < 0 || tile >= TileLayout.TileCount) return false;
        if (TB_Facade.GetInstance() is { } facade) facade.SendNotification(ChangeToSphereMoveCam);
        if (currentCameraType != CameraType.SphereMoveCam) ChangeCamera(CameraType.SphereMoveCam);
        SphereMoveCam.MoveToTargetTileForBorder(tile, TileGeometry.Centre(tile));
        return true;
    }
}
