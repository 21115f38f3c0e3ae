using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>Many copies of one mesh (trees, props) drawn with a single instanced draw; positions are relative to the object.</summary>
public sealed class InstancedMeshRenderer : Component
{
    readonly List<(Matrix4x4 Matrix, Vector3 Tint)> instances = [];
    Bounds localBounds = Bounds.Empty;

    public Mesh? Mesh { get; set => Redraw.Set(ref field, value); }

    /// <summary>Whether the copies darken the sun's shadow map; a moving batch that casts none leaves the map alone.</summary>
    public bool CastsShadows { get; set => Redraw.Set(ref field, value); } = true;

    /// <summary>
    /// Soft-edged copies (clouds) are drawn after everything solid, blended over it: each face fades out as it turns away
    /// from the eye, so the outline dissolves into what lies behind instead of cutting a hard edge. They cast no shadow.
    /// </summary>
    public bool SoftEdged { get; set => Redraw.Set(ref field, value); }

    public int Count => instances.Count;

    /// <summary>Bumped on every change; the renderer uploads the instance buffer again when it differs.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<(Matrix4x4 Matrix, Vector3 Tint)> Instances => instances;

    public void Add(Matrix4x4 matrix, Vector3? tint = null)
    {
        instances.Add((matrix, tint ?? Vector3.One));
        if (Mesh != null) localBounds = localBounds.Encapsulate(Mesh.Bounds.Transform(matrix));
        Version++;
        Redraw.Request();
    }

    public void Set(int index, Matrix4x4 matrix, Vector3? tint = null)
    {
        instances[index] = (matrix, tint ?? instances[index].Tint);
        Recompute();
    }

    public void Clear()
    {
        instances.Clear();
        localBounds = Bounds.Empty;
        Version++;
        Redraw.Request();
    }

    /// <summary>The box around every copy, in the object's space.</summary>
    internal Bounds LocalBounds
    {
        get
        {
            if (Mesh != null && localBounds.IsEmpty && instances.Count > 0) Recompute();
            return localBounds;
        }
    }

    /// <summary>The box around every copy, in world space.</summary>
    public Bounds WorldBounds
    {
        get
        {
            return LocalBounds.Transform(Transform.WorldMatrix);
        }
    }

    void Recompute()
    {
        localBounds = Bounds.Empty;
        if (Mesh != null)
            foreach (var (m, _) in instances) localBounds = localBounds.Encapsulate(Mesh.Bounds.Transform(m));
        Version++;
        Redraw.Request();
    }

    /// <summary>Each copy's box in the object's space, made again after a change (the drawer culls copies by them).</summary>
    internal ReadOnlySpan<Bounds> CopyBounds
    {
        get
        {
            if (boundsVersion != Version || boundsMesh != Mesh || copyBounds.Length < instances.Count)
            {
                if (copyBounds.Length < instances.Count) copyBounds = new Bounds[Math.Max(instances.Count, copyBounds.Length * 2)];
                var box = Mesh?.Bounds ?? Bounds.Empty;
                for (int i = 0; i < instances.Count; i++) copyBounds[i] = box.Transform(instances[i].Matrix);
                boundsVersion = Version;
                boundsMesh = Mesh;
            }
            return copyBounds.AsSpan(0, instances.Count);
        }
    }

    Bounds[] copyBounds = [];
    int boundsVersion = -1;
    Mesh? boundsMesh;

    internal uint Buffer;
    internal int UploadedVersion = -1;

    /// <summary>The copies that went up at the last upload, in order; null when all of them did.</summary>
    internal int[]? UploadedCopies;
    internal int UploadedCount;

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable() => RenderWorld.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Remove(this);
}
