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

    internal static void Add(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }

    internal static void Remove(Camera c) => cameras.Remove(c);

    internal static void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }

    internal static void Remove(Light l) => lights.Remove(l);

    internal static void Add(MeshRenderer m) { if (!meshes.Contains(m)) meshes.Add(m); }

    internal static void Remove(MeshRenderer m) => meshes.Remove(m);

    internal static void Add(InstancedMeshRenderer m) { if (!instanced.Contains(m)) instanced.Add(m); }

    internal static void Remove(InstancedMeshRenderer m) => instanced.Remove(m);
}
