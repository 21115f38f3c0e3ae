namespace Tamberlow.Engine.Rendering;

/// <summary>The enabled cameras, lights and renderers, kept up to date by their components' enable and disable hooks.</summary>
public static class RenderWorld
{
    static readonly List<Camera> cameras = [];
    static readonly List<Light> lights = [];
    static readonly List<MeshRenderer> meshes = [];
    static readonly List<InstancedMeshRenderer> instanced = [];

    public static IReadOnlyList<Camera> Cameras => cameras;

    public static IReadOnlyList<MeshRenderer> MeshRenderers => meshes;

    public static IReadOnlyList<InstancedMeshRenderer> InstancedRenderers => instanced;

    /// <summary>The sun: the brightest enabled light, or none.</summary>
    public static Light? Sun
    {
        get
        {
            // The first of the brightest, as a loop: this is read several times a frame.
            Light? sun = null;
            foreach (var l in lights)
                if (sun == null || l.Intensity.CompareTo(sun.Intensity) > 0) sun = l;
            return sun;
        }
    }

    internal static void Add(Camera c) { if (!cameras.Contains(c)) { cameras.Add(c); Core.Redraw.Request(); } }

    internal static void Remove(Camera c) { if (cameras.Remove(c)) Core.Redraw.Request(); }

    internal static void Add(Light l) { if (!lights.Contains(l)) { lights.Add(l); Core.Redraw.Request(); } }

    internal static void Remove(Light l) { if (lights.Remove(l)) Core.Redraw.Request(); }

    internal static void Add(MeshRenderer m) { if (!meshes.Contains(m)) { meshes.Add(m); Core.Redraw.Request(); } }

    internal static void Remove(MeshRenderer m) { if (meshes.Remove(m)) Core.Redraw.Request(); }

    internal static void Add(InstancedMeshRenderer m) { if (!instanced.Contains(m)) { instanced.Add(m); Core.Redraw.Request(); } }

    internal static void Remove(InstancedMeshRenderer m) { if (instanced.Remove(m)) Core.Redraw.Request(); }
}
