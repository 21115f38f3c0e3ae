using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>Draws one mesh at its object's transform, on the object's render layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set => Redraw.Set(ref field, value); }

    /// <summary>Multiplies the vertex colours (paint); white leaves them as they are.</summary>
    public Vector3 Tint { get; set => Redraw.Set(ref field, value); } = Vector3.One;

    /// <summary>
    /// Whether the mesh casts a sun shadow. Small things that move all the time (walking figures) are better left out:
    /// every move of a caster draws the shadow map again.
    /// </summary>
    public bool CastsShadows { get; set => Redraw.Set(ref field, value); } = true;

    public Bounds WorldBounds => Mesh == null ? Bounds.Empty : Mesh.Bounds.Transform(Transform.WorldMatrix);

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable() => RenderWorld.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Remove(this);
}
