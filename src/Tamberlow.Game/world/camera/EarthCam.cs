using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The orbit camera: a drag turns the planet under the pointer, a pinch or the wheel zooms between the farthest and the
/// nearest distance. The zoom is the camera's local z on the rig; its fraction is published to whoever hides panels by it.
/// </summary>
public sealed class EarthCam : Component
{
    public const string OnCameraDisChange = "ON_CAMERA_DIS_CHANGE";

    public float limitMax_Distance = 3;
    public float limitMin_Distance = -400;
    public float m_pinchSpeed = 200;
    public bool enableCameraControl1 = true;
    public int maxAngleUp = 89, minAngleUp = 70, maxAngleDown = 271, minAngleDown = 290;
    public int angleUp = 40, angleDown = 340;
    public float rayDistance = 5500;
    public float pinchScale;
    public bool isTwoFinger;
    Vector3 lastHitPoint, lastWorldPos;
    Gestures? gestures;

    /// <summary>The camera object's local z: the zoom, from <see cref="limitMin_Distance"/> (farthest) to <see cref="limitMax_Distance"/>.</summary>
    public float CameraLocalZ { get; set; } = -400;

    /// <summary>The rig's turn; its forward looks from the camera's target at the planet's centre.</summary>
    public Quaternion RigRotation { get; set; } = Orientation.LookRotation(-Vector3.UnitZ, Vector3.UnitY);

    /// <summary>0 at the nearest, 1 at the farthest.</summary>
    public float LocalPosPercentage { get; private set; } = 1;

    public CameraManager? Manager { get; set; }

    /// <summary>
    /// The lowest height over the sea the orbit may stand at above a point of the globe (a unit direction), or none. Over
    /// open water it keeps the nearest coast in the picture, so a close view there is never only water.
    /// </summary>
    public Func<Vector3, float>? Floor { get; set; }

    /// <summary>How quickly the orbit rises to its floor when a drag carries it out over the sea, per second.</summary>
    const float FloorRise = 5;

    /// <summary>The camera's local z at the floor where the rig looks now (the nearest it may come), or the nearest limit.</summary>
    public float FloorZ()
    {
        if (Floor == null) return limitMax_Distance;
        float altitude = Floor(GlobeCameraPose.Target(RigRotation));
        if (altitude <= GlobeCameraPose.NearAltitude) return limitMax_Distance;
        return limitMax_Distance + GlobeCameraPose.FractionAt(altitude) * (limitMin_Distance - limitMax_Distance);
    }

    /// <summary>Rises smoothly towards the floor when the orbit stands below it (after a drag out over the sea).</summary>
    public void KeepAboveFloor(float deltaTime)
    {
        float floor = FloorZ();
        if (CameraLocalZ <= floor + 1e-3f) return;
        CameraLocalZ += (floor - CameraLocalZ) * (1 - MathF.Exp(-FloorRise * deltaTime));
        UpdateCamera();
    }

    /// <summary>Sends the zoom notice; by default through the application's notifications.</summary>
    public Action<string, object?> Notify { get; set; } = (name, body) => TB_Facade.GetInstance()?.SendNotification(name, body);

    public bool IsTooClose() => LocalPosPercentage < 0.01f;

    /// <summary>Speed factor of the zoom by the zoom fraction: steps grow as the camera draws back.</summary>
    public static float ZoomCurve(float fraction) => 30 + 60 * Math.Clamp(fraction, 0, 1);

    /// <summary>Listens to a gesture source (the host's) for drags and pinches.</summary>
    public void Attach(Gestures source)
    {
        Detach();
        gestures = source;
        source.FingerDown += OnFingerDown;
        source.FingerMoved += OnFingerHeld;
        source.Pinched += OnPinched;
    }

    public void Detach()
    {
        if (gestures == null) return;
        gestures.FingerDown -= OnFingerDown;
        gestures.FingerMoved -= OnFingerHeld;
        gestures.Pinched -= OnPinched;
        gestures = null;
    }

    protected override void OnDestroy() => Detach();

    /// <summary>Clamps the zoom, works out its fraction and pitch limits, and publishes it.</summary>
    public void UpdateCamera()
    {
        float z = Math.Clamp(CameraLocalZ + pinchScale, limitMin_Distance, limitMax_Distance);
        CameraLocalZ = z;
        LocalPosPercentage = limitMax_Distance == limitMin_Distance ? 0
            : Math.Clamp((z - limitMax_Distance) / (limitMin_Distance - limitMax_Distance), 0, 1);
        float f = LocalPosPercentage;
        angleDown = maxAngleDown - (int)(f * (maxAngleDown - minAngleDown));
        angleUp = maxAngleUp - (int)(f * (maxAngleUp - minAngleUp));
        Notify(OnCameraDisChange, f);
    }

    /// <summary>
    /// One zoom step from a pinch ratio (current spread over the previous; the wheel arrives as one too). The step goes
    /// through <see cref="UpdateCamera"/>, so wheel and pinch share its limits and notice, and it is used once: a pinch
    /// that has ended zooms no further.
    /// </summary>
    public void Zoom(float spreadRatio, float stepSeconds)
    {
        if (Manager is { currentCameraType: not CameraType.EarthCam }) return;
        pinchScale = (spreadRatio - 1) * m_pinchSpeed * stepSeconds * ZoomCurve(LocalPosPercentage);
        // Zooming in stops at the floor (or where the camera is, while it still rises to it).
        if (pinchScale > 0) pinchScale = MathF.Max(0, MathF.Min(CameraLocalZ + pinchScale, MathF.Max(CameraLocalZ, FloorZ())) - CameraLocalZ);
        if (pinchScale != 0) UpdateCamera();
        pinchScale = 0;
    }

    void OnPinched(float ratio, Vector2 centre)
    {
        if (gestures != null && gestures.Fingers.Count == 1) return;
        // The wheel is a touch too: during or right after a flight it hands the camera back to orbit mode and zooms.
        Manager?.ReturnToOrbit();
        // The gesture source gives the previous spread over the current; the zoom wants the inverse.
        Zoom(1 / ratio, 1 / 50f);
    }

    void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverUi || PickRay.Cast(finger.Position, rayDistance) is not { } hit) return;
        BeginDrag(hit);
    }

    void OnFingerHeld(Finger finger)
    {
        if (gestures == null) return;
        if (Manager is { currentCameraType: not CameraType.EarthCam } || gestures.Fingers.Count != 1 || finger.StartedOverUi || isTwoFinger) return;
        if (!enableCameraControl1 || PickRay.Cast(finger.Position, rayDistance) is not { } hit) return;
        Drag(hit);
    }

    /// <summary>
    /// Turns the rig so the planet point under the pointer follows it. Hits are compared in the rig's own frame, where
    /// the camera stands still, so each step turns the planet by exactly the pointer's move.
    /// </summary>
    public void Drag(Vector3 hit)
    {
        if (Vector3.DistanceSquared(hit, lastHitPoint) < 1e-10f) return;
        var local = Vector3.Transform(hit, Quaternion.Inverse(RigRotation));
        var delta = Vector3.Transform(local - lastWorldPos, RigRotation);
        lastHitPoint = hit;
        lastWorldPos = local;
        var forward = Orientation.Forward(RigRotation);
        var d = forward * GlobeMetrics.SeaRadius + delta;
        if (d.Length() <= 1e-5f) return;
        RigRotation = ClampPitch(Orientation.LookRotation(Vector3.Normalize(d), Vector3.UnitY));
    }

    /// <summary>Begins a drag at a planet point (as a finger going down does).</summary>
    public void BeginDrag(Vector3 hit)
    {
        lastHitPoint = hit;
        lastWorldPos = Vector3.Transform(hit, Quaternion.Inverse(RigRotation));
    }

    /// <summary>Keeps the target off the poles: no farther north than angleUp, no farther south than 360 - angleDown degrees.</summary>
    Quaternion ClampPitch(Quaternion rig)
    {
        var target = GlobeCameraPose.Target(rig);
        float latitude = MathF.Asin(Math.Clamp(target.Y, -1, 1)) * 180 / MathF.PI;
        float clamped = Math.Clamp(latitude, -(360 - angleDown), angleUp);
        if (clamped == latitude) return rig;
        float longitude = MathF.Atan2(target.X, target.Z), lat = clamped * MathF.PI / 180;
        var moved = new Vector3(MathF.Cos(lat) * MathF.Sin(longitude), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(longitude));
        return Orientation.LookRotation(-moved, Vector3.UnitY);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (enableCameraControl1) isTwoFinger = gestures != null && gestures.GetFingers().Count > 1;
    }
}
