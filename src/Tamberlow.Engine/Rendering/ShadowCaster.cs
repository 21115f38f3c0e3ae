using Silk.NET.OpenGL;

namespace Tamberlow.Engine.Rendering;

/// <summary>Keeps one sun shadow map for each camera that wants shadows and draws it again only when something moved.</summary>
sealed class ShadowCaster(GL gl, MeshDrawer drawer) : IDisposable
{
    readonly MeshPrograms programs = MeshPrograms.Depth(gl);
    readonly Dictionary<Camera, ShadowMap> maps = [];

    /// <summary>Shadow maps drawn so far.</summary>
    public int Passes { get; private set; }

    /// <summary>
    /// The camera's shadow map brought up to date, or null when its picture has no shadows. Leaves the previous
    /// framebuffer bound again; the caller sets its viewport back.
    /// </summary>
    public ShadowMap? Prepare(Camera camera)
    {
        var quality = QualitySettings.Current;
        var sun = RenderWorld.Sun;
        if (!camera.Shadows || quality.ShadowMapSize == 0 || sun == null || RenderSettings.ShadowDistance <= 0) return null;
        if (!maps.TryGetValue(camera, out var map) || map.Size != quality.ShadowMapSize)
        {
            map?.Dispose();
            maps[camera] = map = new ShadowMap(gl, quality.ShadowMapSize);
        }
        float radius = RenderSettings.ShadowDistance * 0.5f;
        var focus = camera.Transform.Position + camera.Transform.Forward * radius;
        var matrix = map.Fit(focus, sun.Direction, radius);
        long key = SceneSignature(camera) * 31 + matrix.GetHashCode();
        if (key == map.Key) return map;
        map.Key = key;

        gl.GetInteger(GetPName.DrawFramebufferBinding, out int previous);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.Framebuffer);
        gl.Viewport(0, 0, (uint)map.Size, (uint)map.Size);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(2, 4);
        foreach (var program in programs.All)
        {
            program.Use();
            program.Set("uViewProjection", matrix);
        }
        // Seen from the sun, what hides behind the camera's horizon may still cast a shadow into view.
        drawer.DrawScene(camera, new Frustum(matrix), programs, horizonCulling: false, castersOnly: true);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.BindVertexArray(0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)previous);
        Passes++;
        return map;
    }

    /// <summary>
    /// Changes whenever a shadow caster that the camera draws moves, changes its mesh or its copies, or appears or goes;
    /// what the camera does not draw, or what casts no shadow, leaves the map alone.
    /// </summary>
    static long SceneSignature(Camera camera)
    {
        long h = camera.CullingMask;
        var meshes = RenderWorld.MeshRenderers;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!r.CastsShadows || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            h = h * 1_000_003 + (r.Transform.Version ^ (r.Mesh?.Version ?? -1) << 20 ^ r.GameObject.Layer << 28 ^ (r.Mesh?.GetHashCode() ?? 0));
        }
        var kinds = RenderWorld.InstancedRenderers;
        for (int i = 0; i < kinds.Count; i++)
        {
            var r = kinds[i];
            if (!r.CastsShadows || r.Mesh?.IsCard == true || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            h = h * 1_000_003 + (r.Transform.Version ^ r.Version << 16 ^ (r.Mesh?.GetHashCode() ?? 0));
        }
        return h;
    }

    /// <summary>Frees the maps of cameras that were destroyed.</summary>
    readonly List<Camera> gone = [];

    public void Prune()
    {
        foreach (var camera in maps.Keys)
            if (camera.GameObject.IsDestroyed) gone.Add(camera);
        foreach (var camera in gone)
        {
            maps[camera].Dispose();
            maps.Remove(camera);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var map in maps.Values) map.Dispose();
        maps.Clear();
        programs.Dispose();
    }
}
