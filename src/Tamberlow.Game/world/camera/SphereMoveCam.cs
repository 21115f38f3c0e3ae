using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The fly-to camera: carries the orbit camera's rig and zoom to a tile, rising on long flights, and announces the
/// arrival. A normal and a high flight may run together; a new flight of a kind replaces the running one.
/// </summary>
public sealed class SphereMoveCam : Component
{
    public const string MoveComplete = "MOVE_CAMERA_TO_TARGET_COMPLETE";
    public const string MoveHighComplete = "MOVE_CAMERA_TO_TARGET_HIGH_COMPLETE";

    /// <summary>2π × 1030 in single precision.</summary>
    public const float perimeter = 6471.68115234375f;

    public enum MoveType { Direct = 0, Jump = 1 }

    public float moveTime = 600;
    public float jumpLowDistance = 0, jumpHighDistance = 50;
    /// <summary>
    /// The zoom a normal flight ends at: high enough that the settlement stands among its neighbours (the first ring of
    /// tiles round it and some of the next), as the first view after founding shows it, and close enough for its buildings.
    /// </summary>
    public float moveToTargetTileCameraHeight = -60f;
    public float moveToTargetTileHighSpeed = 0.9f;
    public Vector3 moveToTargetTileHighTargetOffset = new(0, 2.8f, 0);
    public float moveToTargetTileHighCameraHeight = -5;
    public Vector3 borderCameraOffset = new(0, -0.4f, 0);
    public float borderCameraHeight = -25;
    public float attackCameraSpeed = 2.5f;
    public Vector3 attackCameraOffset = new(0, 1, 0);
    public float attackCameraHeight = -30;
    public int tileID;

    Flight? normal, high;

    public EarthCam EarthCam { get; set; } = null!;

    public Action<string, object?> Notify { get; set; } = (name, body) => TB_Facade.GetInstance()?.SendNotification(name, body);

    public bool IsFlying => normal != null || high != null;

    /// <summary>The direction the camera looks from: the rig's target on the planet.</summary>
    Vector3 Pivot => GlobeCameraPose.Target(EarthCam.RigRotation) * GlobeMetrics.SeaRadius;

    public void MoveToTargetTile(int tile, Vector3 point, float height, Vector3 offset) =>
        StartNormal(tile, point, height, offset, 0, MoveType.Jump);

    public void MoveToTargetTileForBorder(int tile, Vector3 point) =>
        StartNormal(tile, point, borderCameraHeight, borderCameraOffset, 0, MoveType.Direct);

    public void MoveToTargetTileForAttack(int tile, Vector3 point) =>
        StartNormal(tile, point, attackCameraHeight, attackCameraOffset, attackCameraSpeed, MoveType.Direct);

    /// <summary>The close fly-to: the tile's centre times ten, ending low over it.</summary>
    public void MoveToTargetTileHigh(int tile, Vector3 tableCentre)
    {
        tileID = tile;
        float finalZ = moveToTargetTileHighCameraHeight;
        high = Begin(tableCentre * GlobeMetrics.WorldScale, moveToTargetTileHighTargetOffset, finalZ, finalZ, moveToTargetTileHighSpeed, MoveHighComplete);
    }

    /// <summary>Stops every flight where it is (a touch, or leaving fly-to mode); nothing is announced.</summary>
    public void StopAll() => normal = high = null;

    void StartNormal(int tile, Vector3 point, float height, Vector3 offset, float speed, MoveType type)
    {
        tileID = tile;
        float finalZ = moveToTargetTileCameraHeight + height;
        normal = null;
        var flight = Begin(point, offset, finalZ, finalZ, speed, MoveComplete);
        if (flight != null && type == MoveType.Jump) flight.Control = finalZ - Lift(flight) - height;
        normal = flight;
    }

    Flight? Begin(Vector3 point, Vector3 offset, float finalZ, float control, float speed, string notice)
    {
        var pivot = Pivot;
        if (Vector3.DistanceSquared(point, pivot) < 1e-10f) return null;
        var target = Vector3.Transform(offset, EarthCam.RigRotation) + point;
        var flight = new Flight(pivot, target, EarthCam.CameraLocalZ, finalZ, control, notice, tileID);
        flight.Speed = speed != 0 ? speed : ClampMoveSpeed(point);
        return flight;
    }

    /// <summary>Flights take between 1/0.6 and 1/0.4 seconds, longer the farther they go.</summary>
    public float ClampMoveSpeed(Vector3 point) =>
        Math.Clamp((1 - Vector3.Dot(Unit(Pivot), Unit(point))) * 0.5f * perimeter * MathF.Abs(EarthCam.CameraLocalZ) / moveTime, 0.4f, 0.6f);

    float Lift(Flight flight)
    {
        if (jumpLowDistance == jumpHighDistance) return 0;
        float arc = (1 - Vector3.Dot(Unit(flight.Start), Unit(flight.Target))) * 0.5f * perimeter;
        return 400 * Math.Clamp((arc - jumpLowDistance) / (jumpHighDistance - jumpLowDistance), 0, 1);
    }

    /// <summary>Runs the flights' frame; the camera manager calls it late in the frame, before it places the camera.</summary>
    public void Tick(float deltaTime)
    {
        if (EarthCam == null) return;
        normal = Step(normal, deltaTime);
        high = Step(high, deltaTime);
    }

    /// <summary>Advances one flight by a frame; at its end sets the final turn and announces it.</summary>
    Flight? Step(Flight? flight, float deltaTime)
    {
        if (flight == null) return null;
        flight.Timer += deltaTime * flight.Speed;
        float c = TimeCurve(flight.Timer);
        float h = flight.StartZ + (flight.Control - flight.StartZ) * c;
        EarthCam.CameraLocalZ = h + (flight.FinalZ - h) * c;
        EarthCam.RigRotation = Orientation.LookRotation(Vector3.Normalize(Slerp(-flight.Start, -flight.Target, c)), Vector3.UnitY);
        EarthCam.UpdateCamera();
        if (flight.Timer < 1) return flight;
        EarthCam.RigRotation = Orientation.LookRotation(-Unit(flight.Target), Vector3.UnitY);
        Notify(flight.Notice, flight.Tile);
        return null;
    }

    /// <summary>Eases a flight in and out over its time.</summary>
    public static float TimeCurve(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    static Vector3 Unit(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);

    static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        var ua = Unit(a);
        var ub = Unit(b);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(ua, ub), -1, 1));
        if (angle < 1e-4f) return Vector3.Lerp(a, b, t);
        var axis = Vector3.Cross(ua, ub);
        if (axis.LengthSquared() < 1e-12f) axis = MathF.Abs(ua.Y) < 0.9f ? Vector3.Cross(ua, Vector3.UnitY) : Vector3.Cross(ua, Vector3.UnitX);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(ua, turn) * (la + (lb - la) * t);
    }

    /// <summary>One running flight: from where it began, to where it goes, and how far along it is.</summary>
    sealed class Flight(Vector3 start, Vector3 target, float startZ, float finalZ, float control, string notice, int tile)
    {
        public Vector3 Start { get; } = start;
        public Vector3 Target { get; } = target;
        public float StartZ { get; } = startZ;
        public float FinalZ { get; } = finalZ;
        public float Control { get; set; } = control;
        public string Notice { get; } = notice;
        public int Tile { get; } = tile;
        public float Speed { get; set; }
        public float Timer { get; set; }
    }
}
