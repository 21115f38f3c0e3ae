using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The glow of the air at the planet's limb: a ring around the globe's outline as the camera sees it, bright blue at the
/// edge and fading into space, lit by the sun so the day side shines and the night side keeps a dim blue rim.
/// It is drawn nearer than the globe along the same lines of sight, so it looks the same but takes no haze.
/// </summary>
public sealed class AtmosphereHalo : Component
{
    static readonly Vector3 Inner = MeshBuilder.Hex("#9FD6FF");
    static readonly Vector3 Middle = MeshBuilder.Hex("#2E63B8");

    /// <summary>The render layer of the glow, which only its own camera draws (so it casts no shadow on the land).</summary>
    public const int Layer = 29;

    /// <summary>How far the glow reaches beyond the limb, as a share of the outline's radius.</summary>
    public float Width { get; set; } = 0.075f;

    public int Segments { get; set; } = 96;

    MeshRenderer? ring;
    Camera? glowCamera;
    Vertex[] vertices = [];
    uint[] indices = [];
    (Vector3 Eye, float Near, float Haze, int Segments, float Width) built;

    protected override void Awake()
    {
        GameObject.Layer = Layer;
        ring = GameObject.AddComponent<MeshRenderer>();
        ring.Mesh = new Mesh([], [], "atmosphere");
        // A second pass with the main camera's view, over its depth, that draws the glow alone and makes no shadows.
        var eye = new GameObject("Atmosphere camera", Scene);
        eye.Transform.SetParent(Transform);
        glowCamera = eye.AddComponent<Camera>();
        glowCamera.Clear = CameraClear.Nothing;
        glowCamera.Depth = 10;
        glowCamera.Shadows = false;
        glowCamera.CullingMask = 1 << Layer;
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (ring?.Mesh == null || Camera.Main is not { } camera) return;
        if (glowCamera != null) Follow(glowCamera, camera);
        var eye = camera.Transform.Position;
        float distance = eye.Length(), r = GlobeMetrics.SeaRadius + 1.5f;
        if (distance <= r + 0.5f) { ring.Enabled = false; return; }
        ring.Enabled = true;
        Rebuild(eye, distance, r, camera.NearClip);
    }

    void Rebuild(Vector3 eye, float distance, float r, float near)
    {
        int n = Math.Max(12, Segments);
        // The ring stands as it was while the eye stays put: a still view asks for no new frame.
        var wanted = (eye, near, RenderSettings.HazeStart, n, Width);
        if (wanted == built && vertices.Length == n * 3) return;
        built = wanted;
        if (vertices.Length != n * 3)
        {
            vertices = new Vertex[n * 3];
            indices = new uint[n * 24];
            for (int i = 0; i < n; i++)
            {
                uint a = (uint)(i * 3), b = (uint)((i + 1) % n * 3);
                // Two bands: limb to middle, middle to space; each a quad between this spoke and the next.
                uint[] quad = [a, b, b + 1, a, b + 1, a + 1, a + 1, b + 1, b + 2, a + 1, b + 2, a + 2];
                quad.CopyTo(indices, i * 24);
                // The ring is seen from either side depending on the sun's turn of the frame, so both windings are kept.
                for (int k = 0; k < 12; k += 3) (indices[i * 24 + 12 + k], indices[i * 24 + 13 + k], indices[i * 24 + 14 + k]) = (quad[k], quad[k + 2], quad[k + 1]);
            }
        }
        var toEye = eye / distance;
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(toEye.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, toEye));
        var lift = Vector3.Cross(toEye, side);
        var centre = toEye * (r * r / distance);
        float radius = r * MathF.Sqrt(1 - r * r / (distance * distance));
        // Pulled towards the eye along each sight line: the same outline on screen, but nearer than the haze begins.
        float limbDistance = MathF.Sqrt(distance * distance - r * r);
        float target = Math.Clamp(MathF.Min(limbDistance * 0.5f, RenderSettings.HazeStart * 0.9f), near * 4, limbDistance);
        float pull = target / limbDistance;
        uint inner = Vertex.Pack(Inner), middle = Vertex.Pack(Middle), space = Vertex.Pack(TerrainPalette.Space);
        for (int i = 0; i < n; i++)
        {
            float angle = i * MathF.Tau / n;
            var spoke = side * MathF.Cos(angle) + lift * MathF.Sin(angle);
            var normal = Vector3.Normalize(spoke * 0.75f + toEye * 0.65f);
            vertices[i * 3] = new Vertex(Toward(eye, centre + spoke * radius * 0.996f, pull), normal, inner);
            vertices[i * 3 + 1] = new Vertex(Toward(eye, centre + spoke * radius * (1 + Width * 0.22f), pull), normal, middle);
            vertices[i * 3 + 2] = new Vertex(Toward(eye, centre + spoke * radius * (1 + Width), pull), normal, space);
        }
        ring!.Mesh!.Replace(vertices, indices);
    }

    static void Follow(Camera glow, Camera main)
    {
        glow.Transform.Position = main.Transform.Position;
        glow.Transform.Rotation = main.Transform.Rotation;
        glow.FieldOfView = main.FieldOfView;
        glow.NearClip = main.NearClip;
        glow.FarClip = main.FarClip;
        glow.ViewportRect = main.ViewportRect;
        glow.LensShift = main.LensShift;
        main.CullingMask &= ~(1 << Layer);
    }

    static Vector3 Toward(Vector3 eye, Vector3 point, float share) => eye + (point - eye) * share;
}
