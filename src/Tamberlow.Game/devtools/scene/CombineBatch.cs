using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Static batching of everything under one root: the meshes of all renderers under it (the root's own included) are
/// baked, each where it stands, into one mesh a render layer, tint and shadow setting, each drawn by one renderer under
/// the root, and the renderers they came from are turned off. What is batched must not move afterwards.
/// </summary>
public sealed class CombineBatch : Component
{
    public GameObject? root;

    /// <summary>The objects last batched.</summary>
    public GameObject[] objsArray = [];

    /// <summary>The renderers that draw the batches.</summary>
    public List<MeshRenderer> Batches { get; } = [];

    public void Combine()
    {
        var top = root ?? GameObject;
        var renderers = top.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.Mesh != null && !Batches.Contains(r)).ToList();
        objsArray = [.. renderers.Select(r => r.GameObject).Distinct()];
        var toRoot = Matrix4x4.Invert(top.Transform.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        foreach (var batch in renderers.GroupBy(r => (r.GameObject.Layer, r.Tint, r.CastsShadows)))
        {
            var builder = new MeshBuilder();
            foreach (var r in batch)
            {
                builder.Transform = r.Transform.WorldMatrix * toRoot;
                builder.Add(r.Mesh!);
                r.Enabled = false;
            }
            var holder = new GameObject("Combined", top.Scene) { Layer = batch.Key.Layer };
            holder.Transform.SetParent(top.Transform);
            Batches.Add(holder.AddComponent(new MeshRenderer { Mesh = builder.Build("static batch"), Tint = batch.Key.Tint, CastsShadows = batch.Key.CastsShadows }));
        }
    }
}
