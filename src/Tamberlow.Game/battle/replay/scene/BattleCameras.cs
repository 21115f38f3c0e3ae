using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The replay's three shots, framed from where the armies stand: a pan along the defender's front, one along the attacker's,
/// and the fight seen from above a flank, which follows the living crowd. The live shot is the one of highest priority.
/// </summary>
public sealed class BattleCameras : Component
{
    const float FieldOfView = 40;
    const float PanSeconds = 3.7f;

    Camera? camera;
    Vector3 follow;
    float reach;
    BattleFight? fight;

    public VirtualCamera vcamArmy { get; } = new("Army", _ => (new Vector3(0, 20, -40), Vector3.Zero));

    public VirtualCamera vcamEnemy { get; } = new("Enemy", _ => (new Vector3(0, 20, -40), Vector3.Zero));

    public VirtualCamera vcamAttack { get; } = new("Attack", _ => (new Vector3(0, 20, -40), Vector3.Zero));

    public IEnumerable<VirtualCamera> All => [vcamArmy, vcamEnemy, vcamAttack];

    public Camera Camera => camera ??= GameObject.GetComponent<Camera>() ?? GameObject.AddComponent(new Camera
    {
        FieldOfView = FieldOfView,
        Clear = CameraClear.Sky,
        CullingMask = 1 << BattleScene.Layer,
        FarClip = 900,
        Depth = 1,
    });

    /// <summary>The shot on screen now.</summary>
    public VirtualCamera LiveCamera => All.OrderByDescending(c => c.Priority).First();

    protected override void Awake() => _ = Camera;

    /// <summary>Frames every shot from the bounds of the two sides.</summary>
    public void Frame(BattleFight battle)
    {
        fight = battle;
        var army = Bounds(battle.army, -1);
        var enemy = Bounds(battle.enemy, 1);
        vcamEnemy.Path = Pan(enemy, towardPositiveZ: true, pitch: 20);
        vcamArmy.Path = Pan(army, towardPositiveZ: false, pitch: 14);
        (follow, reach) = Crowd(battle, fightersOnly: false);
        vcamAttack.Path = t =>
        {
            // A slow turn round the fight keeps the picture alive without a cut.
            float yaw = Deg(38 + 9 * MathF.Sin(t * 0.05f)), pitch = Deg(30);
            var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
            return (follow - dir * reach, follow);
        };
        Apply();
    }

    /// <summary>
    /// Where the fight is and how far back to stand to see it: the centre of the living units (of those still fighting, when
    /// any are) and a distance that holds most of them, so a straggler or a siege engine far behind does not shrink the picture.
    /// </summary>
    static (Vector3 Centre, float Distance) Crowd(BattleFight battle, bool fightersOnly)
    {
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var u in battle.AllUnits)
            if (!u.isDead && (!fightersOnly || u.stateMachine.stateType is StateType.Attack or StateType.Walk))
            {
                sum += u.position;
                n++;
            }
        if (n == 0) return fightersOnly ? Crowd(battle, false) : (new Vector3(0, 0.8f, 0), 30);
        var centre = sum / n;
        float spread = 0;
        foreach (var u in battle.AllUnits)
            if (!u.isDead && (!fightersOnly || u.stateMachine.stateType is StateType.Attack or StateType.Walk))
                spread += Vector3.DistanceSquared(u.position, centre);
        float radius = 1.25f * MathF.Sqrt(spread / n) + 4;
        return (centre with { Y = 0.8f }, Math.Clamp(radius / MathF.Tan(Deg(FieldOfView) / 2) * 0.62f, 14, 130));
    }

    Func<float, (Vector3, Vector3)> Pan(Bounds side, bool towardPositiveZ, float pitch)
    {
        var c = side.Center;
        float width = side.Max.X - side.Min.X;
        float hfov = 2 * MathF.Atan(MathF.Tan(Deg(FieldOfView) / 2) * Camera.Aspect);
        // Half the front in the picture at a time, so the pan reads as a walk along the ranks.
        float distance = Math.Clamp((width * 0.32f + 3) / MathF.Tan(hfov / 2), 7, 90);
        float p = Deg(pitch), sign = towardPositiveZ ? 1 : -1;
        var dir = new Vector3(0, -MathF.Sin(p), sign * MathF.Cos(p));
        float front = towardPositiveZ ? side.Min.Z : side.Max.Z;
        var aimBase = new Vector3(c.X, 0.9f, front + sign * MathF.Min(4, side.Max.Z - side.Min.Z) * 0.5f);
        float sweep = MathF.Max(0, width * 0.25f);
        return t =>
        {
            float k = Math.Clamp(t / PanSeconds, 0, 1), ease = k * k * (3 - 2 * k);
            var aim = aimBase + new Vector3(sweep * (2 * ease - 1) * -sign, 0, 0);
            return (aim - dir * (distance * (1.08f - 0.16f * ease)), aim);
        };
    }

    static Bounds Bounds(BattleArmy side, float sigma)
    {
        var b = Engine.Rendering.Bounds.Empty;
        foreach (var u in side.Units) b = b.Encapsulate(u.position);
        if (b.IsEmpty) b = new Bounds(new Vector3(-4, 0, sigma * 12 - 3), new Vector3(4, 0, sigma * 12 + 3));
        return b;
    }

    static float Deg(float degrees) => degrees * MathF.PI / 180;

    protected override void LateUpdate(float deltaTime)
    {
        foreach (var c in All) c.Advance(deltaTime);
        if (fight != null && vcamAttack.Priority == VirtualCamera.Live)
        {
            var (centre, distance) = Crowd(fight, fightersOnly: true);
            float k = 1 - MathF.Exp(-deltaTime * 0.7f);
            follow = Vector3.Lerp(follow, centre, k);
            reach += (distance - reach) * k;
        }
        Apply();
    }

    void Apply()
    {
        var (eye, aim) = LiveCamera.Pose;
        Camera.Transform.Position = eye;
        Camera.Transform.LookAt(aim, Vector3.UnitY);
    }
}
