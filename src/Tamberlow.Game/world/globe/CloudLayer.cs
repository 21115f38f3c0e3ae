using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Clouds drifting east round the planet, in two shells: small ones low over the land, seen from the middle heights, and
/// large banks high up, seen from far out. Neither shows close to the ground, where they would hide the settlements.
/// Each shell's clouds are batched by region (one instanced draw a region), so the renderer leaves out the regions
/// behind the horizon; the whole shell turns as one, which costs nothing a frame. A quality level sets how many there are.
/// </summary>
public sealed class CloudLayer : Component
{
    /// <summary>Its motion is ambient: drawn at the loop's ambient rate when nothing else moves.</summary>
    public CloudLayer() => Ambient = true;

    /// <summary>Radians a second the clouds drift about the planet's axis.</summary>
    public const float DriftSpeed = 0.0012f;

    /// <summary>
    /// The heights over the sea between which each shell shows. The low one starts above the heights at which a city is
    /// looked at close (up to about 80), so no cloud ever drifts across the close view of a settlement.
    /// </summary>
    public const float LowFrom = 110, LowTo = 420, HighFrom = 360;

    /// <summary>How many low clouds there are for each high one.</summary>
    const int LowPerHigh = 40;

    readonly Shell low = new(GlobeMetrics.LandRadius + 17, 0.8f, 1.4f, 1f, subdivisions: 3, salt: 1);
    // Banks seen from far out are flattened further, so they keep off the ground and the limb.
    readonly Shell high = new(GlobeMetrics.SeaRadius + 36, 7f, 13f, 0.75f, subdivisions: 1, salt: 2);
    float angle;
    int builtFor = -1;

    /// <summary>Clouds in the low and in the high shell.</summary>
    public int LowCount => low.Count;

    public int HighCount => high.Count;

    /// <summary>Whether each shell drew in the last frame.</summary>
    public bool LowShown { get; private set; }

    public bool HighShown { get; private set; }

    protected override void LateUpdate(float deltaTime)
    {
        int wanted = GlobeDetail.For(QualitySettings.Level).Clouds;
        if (wanted != builtFor) Build(wanted);
        angle = (angle + deltaTime * DriftSpeed) % MathF.Tau;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        float altitude = Camera.Main is { } camera ? camera.Transform.Position.Length() - GlobeMetrics.SeaRadius : float.MaxValue;
        LowShown = altitude is > LowFrom and < LowTo;
        HighShown = altitude > HighFrom;
        low.Show(LowShown, turn);
        high.Show(HighShown, turn);
    }

    /// <summary>Scatters the clouds of a quality level; the same level always gives the same sky.</summary>
    void Build(int highClouds)
    {
        builtFor = highClouds;
        low.Fill(this, highClouds * LowPerHigh);
        high.Fill(this, highClouds);
    }

    protected override void OnDestroy()
    {
        low.Clear();
        high.Clear();
    }

    /// <summary>One shell of clouds: its holder, which turns, and one batch a region under it.</summary>
    sealed class Shell(float radius, float minScale, float maxScale, float flatness, int subdivisions, int salt)
    {
        readonly Vector3[] regions = GlobeChunking.IcosphereVertices(subdivisions);
        GameObject? holder;
        InstancedMeshRenderer[] batches = [];

        public int Count { get; private set; }

        public void Fill(Component owner, int count)
        {
            Clear();
            holder = new GameObject($"clouds at {radius:0}", owner.Scene);
            holder.Transform.SetParent(owner.Transform);
            batches = new InstancedMeshRenderer[regions.Length];
            for (int i = 0; i < regions.Length; i++)
            {
                var part = new GameObject($"clouds {i}", owner.Scene);
                part.Transform.SetParent(holder.Transform);
                batches[i] = part.AddComponent(new InstancedMeshRenderer { Mesh = SceneryModels.CloudPuffs(i), CastsShadows = false, SoftEdged = true });
            }
            var random = new Random(7919 * salt);
            for (int n = 0; n < count; n++)
            {
                // Evenly over the sphere, thinning towards the poles, where the camera seldom goes.
                float z = (float)(random.NextDouble() * 1.7 - 0.85), phi = (float)(random.NextDouble() * MathF.Tau);
                float ring = MathF.Sqrt(1 - z * z);
                var up = new Vector3(ring * MathF.Cos(phi), z, ring * MathF.Sin(phi));
                float scale = minScale + (maxScale - minScale) * (float)random.NextDouble();
                var along = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
                var placement = Matrix4x4.CreateScale(scale, scale * flatness, scale) * Matrix4x4.CreateRotationY((float)random.NextDouble() * MathF.Tau)
                    * Frame(up, along) * Matrix4x4.CreateTranslation(up * radius);
                batches[Nearest(up)].Add(placement);
            }
            Count = count;
        }

        /// <summary>The tangent frame at a point of the sphere: y out of the planet, z along the drift.</summary>
        static Matrix4x4 Frame(Vector3 up, Vector3 along)
        {
            var side = Vector3.Cross(up, along);
            return new Matrix4x4(side.X, side.Y, side.Z, 0, up.X, up.Y, up.Z, 0, along.X, along.Y, along.Z, 0, 0, 0, 0, 1);
        }

        int Nearest(Vector3 d)
        {
            int best = 0;
            for (int i = 1; i < regions.Length; i++)
                if (Vector3.Dot(d, regions[i]) > Vector3.Dot(d, regions[best])) best = i;
            return best;
        }

        public void Show(bool shown, Quaternion turn)
        {
            if (holder == null) return;
            if (shown) holder.Transform.Rotation = turn;
            foreach (var batch in batches) batch.Enabled = shown && batch.Count > 0;
        }

        public void Clear()
        {
            holder?.Destroy();
            holder = null;
            batches = [];
            Count = 0;
        }
    }
}
