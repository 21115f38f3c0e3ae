using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>The sun: a directional light shining along its object's forward direction.</summary>
public sealed class Light : Component
{
    public static readonly Vector3 WarmSun = new(1f, 0.87f, 0.66f);

    public Vector3 Color { get; set => Redraw.Set(ref field, value); } = WarmSun;

    public float Intensity { get; set => Redraw.Set(ref field, value); } = 1;

    /// <summary>The direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.Add(this);

    protected internal override void OnDisable() => RenderWorld.Remove(this);

    protected internal override void OnDestroy() => RenderWorld.Remove(this);
}
