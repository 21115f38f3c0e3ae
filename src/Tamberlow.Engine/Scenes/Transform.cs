/*
 * Places an object in a tree of transforms and derives its world matrix from the chain of parents.
 * Setters store local values only; a real change marks this transform and its whole subtree dirty,
 * raises their versions and requests a frame. The matrix is rebuilt on the next read, so several
 * moves between reads cost one rebuild.
 */
using System.Numerics;

namespace Tamberlow.Engine.Scenes;

/// <summary>Position, rotation and scale of an object relative to its parent.</summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>Bumped on every change of this transform or an ancestor; renderers use it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// An equal value returns early, so it raises no version and requests no frame; rotation and
    /// scale do the same.
    /// </summary>
    public Vector3 LocalPosition { get => localPosition; set { if (localPosition == value) return; localPosition = value; Changed(); } }

    public Quaternion LocalRotation { get => localRotation; set { if (localRotation == value) return; localRotation = value; Changed(); } }

    public Vector3 LocalScale { get => localScale; set { if (localScale == value) return; localScale = value; Changed(); } }

    /// <summary>
    /// Vectors are rows, so the leftmost factor applies first: with no rotation, scale 2 and
    /// position (5, 0, 0) take point (1, 0, 0) to (7, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (dirty)
            {
                world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                dirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null) LocalPosition = value;
            else
            {
                // Under an unrotated, unscaled parent at x = 10, setting a world x of 11 stores a
                // local x of 1.
                Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
                LocalPosition = Vector3.Transform(value, inverse);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : localRotation * Parent.Rotation;
        set => LocalRotation = Parent == null ? value : value * Quaternion.Inverse(Parent.Rotation);
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        // A cycle would make WorldMatrix and MarkDirty recurse without end. Checking before any
        // link changes leaves the tree intact on a throw.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        // Read while the old parent is still linked, since the new one would give other values.
        var position = Position;
        var rotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
        }
        // Without keepWorldPosition no setter has run, so the subtree is marked here, before
        // OnParentChanged can read matrices.
        Changed();
        GameObject.OnParentChanged();
    }

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = Vector3.Normalize(target - Position);
        // The inverse of a view from the origin is the rotation whose -Z axis points along
        // forward, matching Forward. The target must differ from Position, and up must not be
        // parallel to that direction.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, forward, up);
        Matrix4x4.Invert(view, out var world);
        Rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    /// <summary>A move shows in the next frame: this and every descendant are marked, and a frame is asked for.</summary>
    void Changed()
    {
        MarkDirty();
        Core.Redraw.Request();
    }

    void MarkDirty()
    {
        dirty = true;
        Version++;
        // Children already dirty are visited too, because their Version must rise on every change.
        foreach (var child in children) child.MarkDirty();
    }
}
