using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Draws every unit of the fight: each model's poses are baked once into a few frames, and each frame of each model is one
/// instanced draw of all the units that show it, so two thousand units cost a few dozen draws.
/// </summary>
public sealed class BattleCrowd : Component
{
    /// <summary>Frames baked of each pose.</summary>
    static readonly int[] FrameCount = [4, 8, 8, 6];

    /// <summary>Below this height on screen a unit is drawn by its far mesh.</summary>
    const float FarPixels = 34;

    /// <summary>A standing unit's height in model units, for the far test.</summary>
    const float UnitHeight = 0.7f;

    // Baked once per model and kept for the next replay: the pose frames, then the far standing and fallen meshes.
    static readonly Dictionary<UnitModel, Mesh[][]> baked = [];

    readonly Dictionary<UnitModel, InstancedMeshRenderer[][]> drawers = [];
    InstancedMeshRenderer[][][] lookOf = [];
    float[] phase = [];
    BattleFight? fight;
    Camera? eye;

    public int DrawnUnits { get; private set; }

    /// <summary>Units drawn by their far mesh in the last frame.</summary>
    public int FarUnits { get; private set; }

    public void Show(BattleFight battle, Camera? camera = null)
    {
        fight = battle;
        eye = camera;
        var units = battle.AllUnits;
        lookOf = new InstancedMeshRenderer[units.Count][][];
        phase = new float[units.Count];
        for (int i = 0; i < units.Count; i++)
        {
            var clothing = units[i].formation.clothingTypeData;
            var model = UnitModelDataManager.Build(units[i].type, clothing.CityType, clothing.ClothingPaint);
            lookOf[i] = Drawers(model);
            // Neighbours out of step, as a crowd is.
            phase[i] = (i * 0.6180339f) % 1;
        }
        Refresh();
    }

    InstancedMeshRenderer[][] Drawers(UnitModel model)
    {
        if (drawers.TryGetValue(model, out var known)) return known;
        var frames = Bake(model);
        var set = new InstancedMeshRenderer[frames.Length][];
        for (int p = 0; p < frames.Length; p++)
        {
            set[p] = new InstancedMeshRenderer[frames[p].Length];
            for (int f = 0; f < frames[p].Length; f++)
            {
                var child = new GameObject($"{model.Type} {(UnitPose)p} {f}", Scene) { Layer = BattleScene.Layer };
                child.Transform.SetParent(Transform);
                set[p][f] = child.AddComponent(new InstancedMeshRenderer { Mesh = frames[p][f] });
            }
        }
        drawers[model] = set;
        return set;
    }

    static Mesh[][] Bake(UnitModel model)
    {
        lock (baked)
        {
            if (baked.TryGetValue(model, out var frames)) return frames;
            frames = new Mesh[FrameCount.Length][];
            for (int p = 0; p < FrameCount.Length; p++)
            {
                var pose = (UnitPose)p;
                float cycle = UnitModel.CycleSeconds(pose);
                int n = FrameCount[p];
                // A fall ends lying down; the other poses loop.
                frames[p] = [.. Enumerable.Range(0, n).Select(f => model.Bake(pose, pose == UnitPose.Dead ? cycle * f / (n - 1) : cycle * f / n))];
            }
            frames = [.. frames, [UnitFarMesh.From(frames[0][0]), UnitFarMesh.From(frames[3][^1])]];
            baked[model] = frames;
            return frames;
        }
    }

    protected override void LateUpdate(float deltaTime) => Refresh();

    void Refresh()
    {
        if (fight == null) return;
        foreach (var set in drawers.Values)
            foreach (var pose in set)
                foreach (var r in pose) r.Clear();
        float now = fight.Time;
        var units = fight.AllUnits;
        var scale = Matrix4x4.CreateScale(BattleScene.ModelScale);
        var (from, farSq) = FarTest();
        int far = 0;
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            var matrix = scale * Matrix4x4.CreateRotationY(u.yaw) * Matrix4x4.CreateTranslation(u.position);
            var tint = u.isDead ? new Vector3(0.82f) : Vector3.One;
            if (Vector3.DistanceSquared(u.position, from) > farSq)
            {
                lookOf[i][FarPose][u.isDead ? 1 : 0].Add(matrix, tint);
                far++;
                continue;
            }
            var (pose, frame) = Frame(u, now, phase[i]);
            lookOf[i][(int)pose][frame].Add(matrix, tint);
        }
        DrawnUnits = units.Count;
        FarUnits = far;
    }

    const int FarPose = 4;

    /// <summary>Where the eye is and the squared distance beyond which a unit stands under <see cref="FarPixels"/> tall.</summary>
    (Vector3 From, float FarSq) FarTest()
    {
        if (eye == null) return (Vector3.Zero, float.MaxValue);
        float screen = MathF.Max(eye.ScreenRect.Height, 1);
        float distance = UnitHeight * BattleScene.ModelScale * screen / (2 * MathF.Tan(eye.FieldOfView * MathF.PI / 360) * FarPixels);
        return (eye.Transform.Position, distance * distance);
    }

    /// <summary>Which baked frame a unit shows: its fall, a swing under way, its stride while it moves, else standing.</summary>
    public static (UnitPose Pose, int Frame) Frame(UnitBattle u, float now, float phase)
    {
        float since = now - u.poseStart;
        if (u.isDead) return (UnitPose.Dead, Math.Min(FrameCount[3] - 1, (int)(since / UnitModel.CycleSeconds(UnitPose.Dead) * (FrameCount[3] - 1))));
        if (u.pose == UnitPose.Attack && since < UnitModel.CycleSeconds(UnitPose.Attack))
            return (UnitPose.Attack, Math.Min(FrameCount[2] - 1, (int)(since / UnitModel.CycleSeconds(UnitPose.Attack) * FrameCount[2])));
        if (u.agent.velocity.LengthSquared() > 0.04f) return (UnitPose.Walk, Loop(now, UnitPose.Walk, phase, FrameCount[1]));
        return (UnitPose.Idle, Loop(now, UnitPose.Idle, phase, FrameCount[0]));
    }

    static int Loop(float now, UnitPose pose, float phase, int frames)
    {
        float cycle = UnitModel.CycleSeconds(pose);
        float k = (now / cycle + phase) % 1;
        return Math.Min(frames - 1, (int)(k * frames));
    }
}
