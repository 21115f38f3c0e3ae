using System.Numerics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Rendering;

/// <summary>Draws the scene's cameras with OpenGL 3.3 core: flat vertex-coloured meshes, instanced copies, one sun.</summary>
public sealed unsafe class GlRenderer : IRenderer, IDisposable
{
    const uint InstanceStride = 19 * sizeof(float);
    readonly ShaderProgram meshProgram;
    readonly ShaderProgram skyProgram;
    readonly uint skyVao;
    readonly List<Mesh> uploaded = [];
    readonly List<InstancedMeshRenderer> instanceBuffers = [];
    float[] instanceScratch = [];

    public GlRenderer(GL gl)
    {
        Gl = gl;
        meshProgram = new ShaderProgram(gl, Shaders.MeshVertex, Shaders.MeshFragment);
        skyProgram = new ShaderProgram(gl, Shaders.SkyVertex, Shaders.SkyFragment);
        skyVao = gl.GenVertexArray();
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.CullFace(TriangleFace.Back);
    }

    public GL Gl { get; }

    public SKSizeI FrameSize { get; private set; } = new(1280, 720);

    public SKRectI Viewport { get; private set; } = new(0, 0, 1280, 720);

    /// <summary>Draw calls and triangles of the current frame (reset by <see cref="BeginFrame"/>).</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Framebuffer pixels per window pixel in the current frame (above 1 when the 3D is supersampled).</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>
    /// Starts a frame into the bound framebuffer: full viewport, cleared to the background. Sizes and viewports stay in
    /// window pixels; <paramref name="pixelScale"/> says how many framebuffer pixels each one has.
    /// </summary>
    public void BeginFrame(SKSizeI size, Vector3 background, float pixelScale = 1)
    {
        FrameSize = size;
        PixelScale = pixelScale;
        DrawCalls = Triangles = 0;
        SetViewport(new SKRectI(0, 0, size.Width, size.Height));
        Gl.Disable(EnableCap.ScissorTest);
        Gl.ClearColor(background.X, background.Y, background.Z, 1);
        Gl.DepthMask(true);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Goes on drawing the same frame into another framebuffer (after a supersampled 3D pass), without clearing it.</summary>
    public void ContinueFrame(float pixelScale)
    {
        PixelScale = pixelScale;
        SetViewport(new SKRectI(0, 0, FrameSize.Width, FrameSize.Height));
    }

    /// <summary>Every enabled camera in depth order, each into its part of the window.</summary>
    public void RenderCameras()
    {
        foreach (var camera in RenderWorld.Cameras.OrderBy(c => c.Depth).ToArray())
        {
            var r = camera.ViewportRect;
            SetViewport(SKRectI.Round(new SKRect(r.Left * FrameSize.Width, r.Top * FrameSize.Height, r.Right * FrameSize.Width, r.Bottom * FrameSize.Height)));
            Render(camera);
        }
        SetViewport(new SKRectI(0, 0, FrameSize.Width, FrameSize.Height));
    }

    /// <summary>Sets where the next draws go, in window pixels from the top left.</summary>
    public void SetViewport(SKRectI rect)
    {
        Viewport = rect;
        float k = PixelScale;
        int left = (int)MathF.Round(rect.Left * k), right = (int)MathF.Round(rect.Right * k);
        int bottom = (int)MathF.Round((FrameSize.Height - rect.Bottom) * k), top = (int)MathF.Round((FrameSize.Height - rect.Top) * k);
        uint width = (uint)Math.Max(right - left, 0), height = (uint)Math.Max(top - bottom, 0);
        Gl.Viewport(left, bottom, width, height);
        Gl.Scissor(left, bottom, width, height);
    }

    public void Render(Camera camera)
    {
        if (Viewport.Width <= 0 || Viewport.Height <= 0) return;
        camera.ScreenRect = Viewport;
        ClearFor(camera);
        BeginMeshes(camera);
        var frustum = new Frustum(camera.ViewProjection);
        foreach (var r in RenderWorld.MeshRenderers.ToArray())
        {
            if (r.Mesh == null || !camera.DrawsLayer(r.GameObject.Layer) || !frustum.Intersects(r.WorldBounds)) continue;
            DrawSingle(r.Mesh, r.Transform.WorldMatrix, r.Tint);
        }
        foreach (var r in RenderWorld.InstancedRenderers.ToArray())
        {
            if (r.Mesh == null || r.Count == 0 || !camera.DrawsLayer(r.GameObject.Layer) || !frustum.Intersects(r.WorldBounds)) continue;
            DrawInstanced(r);
        }
        EndMeshes();
    }

    public void Draw(Camera camera, Mesh mesh, Matrix4x4 world, Vector3 tint)
    {
        camera.ScreenRect = Viewport;
        BeginMeshes(camera);
        DrawSingle(mesh, world, tint);
        EndMeshes();
    }

    void ClearFor(Camera camera)
    {
        if (camera.Clear == CameraClear.Nothing) return;
        Gl.Enable(EnableCap.ScissorTest);
        Gl.DepthMask(true);
        if (camera.Clear == CameraClear.Sky) DrawSky(camera);
        var mask = ClearBufferMask.DepthBufferBit;
        if (camera.Clear == CameraClear.ColorAndDepth)
        {
            var c = camera.BackgroundColor;
            Gl.ClearColor(c.X, c.Y, c.Z, 1);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        Gl.Clear(mask);
        Gl.Disable(EnableCap.ScissorTest);
    }

    void DrawSky(Camera camera)
    {
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.Disable(EnableCap.Blend);
        skyProgram.Use();
        var view = camera.ViewMatrix with { M41 = 0, M42 = 0, M43 = 0 };
        Matrix4x4.Invert(view * camera.ProjectionMatrix, out var inverse);
        skyProgram.Set("uInverseViewProjection", inverse);
        skyProgram.Set("uSpace", Sky.Space);
        skyProgram.Set("uNebula", Sky.Nebula);
        skyProgram.Set("uStars", Sky.StarDensity);
        skyProgram.Set("uHorizon", Sky.Horizon);
        skyProgram.Set("uZenith", Sky.Zenith);
        skyProgram.Set("uBlend", Sky.Blend);
        Gl.BindVertexArray(skyVao);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Gl.BindVertexArray(0);
        DrawCalls++;
    }

    void BeginMeshes(Camera camera)
    {
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.DepthMask(true);
        Gl.Enable(EnableCap.CullFace);
        Gl.Disable(EnableCap.Blend);
        Gl.Enable(EnableCap.ScissorTest);
        meshProgram.Use();
        meshProgram.Set("uViewProjection", camera.ViewProjection);
        meshProgram.Set("uCamera", camera.Transform.Position);
        var sun = RenderWorld.Sun;
        meshProgram.Set("uSunDirection", sun == null ? Vector3.UnitY : -Vector3.Normalize(sun.Direction));
        meshProgram.Set("uSunColor", sun == null ? Vector3.Zero : sun.Color * sun.Intensity);
        bool flat = RenderSettings.AmbientMode == AmbientMode.Flat;
        meshProgram.Set("uSky", flat ? RenderSettings.AmbientFlat : RenderSettings.AmbientSky);
        meshProgram.Set("uGround", flat ? RenderSettings.AmbientFlat : RenderSettings.AmbientGround);
        meshProgram.Set("uRadialUp", RenderSettings.AmbientUpCentre.HasValue ? 1 : 0);
        meshProgram.Set("uUpCentre", RenderSettings.AmbientUpCentre ?? Vector3.Zero);
        var haze = RenderSettings.HazeColor;
        meshProgram.Set("uHazeColor", haze * haze);
        meshProgram.Set("uHaze", new Vector3(RenderSettings.HazeStart, RenderSettings.HazePerUnit, RenderSettings.HazeMax));
    }

    void EndMeshes()
    {
        Gl.BindVertexArray(0);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.Disable(EnableCap.ScissorTest);
    }

    void DrawSingle(Mesh mesh, Matrix4x4 world, Vector3 tint)
    {
        Upload(mesh);
        Gl.BindVertexArray(mesh.Vao);
        meshProgram.Set("uObject", world);
        for (uint i = 3; i <= 7; i++) Gl.DisableVertexAttribArray(i);
        Gl.VertexAttrib4(3, 1f, 0f, 0f, 0f);
        Gl.VertexAttrib4(4, 0f, 1f, 0f, 0f);
        Gl.VertexAttrib4(5, 0f, 0f, 1f, 0f);
        Gl.VertexAttrib4(6, 0f, 0f, 0f, 1f);
        Gl.VertexAttrib3(7, tint.X, tint.Y, tint.Z);
        Gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    void DrawInstanced(InstancedMeshRenderer r)
    {
        var mesh = r.Mesh!;
        Upload(mesh);
        Gl.BindVertexArray(mesh.Vao);
        if (r.Buffer == 0)
        {
            r.Buffer = Gl.GenBuffer();
            instanceBuffers.Add(r);
        }
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, r.Buffer);
        if (r.UploadedVersion != r.Version)
        {
            int needed = r.Count * 19;
            if (instanceScratch.Length < needed) instanceScratch = new float[needed];
            int k = 0;
            foreach (var (m, t) in r.Instances)
            {
                ReadOnlySpan<float> values = [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44, t.X, t.Y, t.Z];
                values.CopyTo(instanceScratch.AsSpan(k));
                k += 19;
            }
            Gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(instanceScratch, 0, needed), BufferUsageARB.DynamicDraw);
            r.UploadedVersion = r.Version;
        }
        for (uint i = 0; i < 5; i++)
        {
            Gl.EnableVertexAttribArray(3 + i);
            Gl.VertexAttribPointer(3 + i, i == 4 ? 3 : 4, VertexAttribPointerType.Float, false, InstanceStride, (void*)(i * 16));
            Gl.VertexAttribDivisor(3 + i, 1);
        }
        meshProgram.Set("uObject", r.Transform.WorldMatrix);
        Gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null, (uint)r.Count);
        for (uint i = 3; i <= 7; i++) Gl.DisableVertexAttribArray(i);
        DrawCalls++;
        Triangles += mesh.TriangleCount * r.Count;
    }

    void Upload(Mesh mesh)
    {
        if (mesh.UploadedVersion == mesh.Version) return;
        if (mesh.Vao == 0)
        {
            mesh.Vao = Gl.GenVertexArray();
            mesh.Vbo = Gl.GenBuffer();
            mesh.Ebo = Gl.GenBuffer();
            uploaded.Add(mesh);
        }
        Gl.BindVertexArray(mesh.Vao);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, mesh.Vbo);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<Vertex>(mesh.Vertices), BufferUsageARB.StaticDraw);
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, mesh.Ebo);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, new ReadOnlySpan<uint>(mesh.Indices), BufferUsageARB.StaticDraw);
        Gl.EnableVertexAttribArray(0);
        Gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, Vertex.Size, (void*)0);
        Gl.EnableVertexAttribArray(1);
        Gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, Vertex.Size, (void*)12);
        Gl.EnableVertexAttribArray(2);
        Gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, Vertex.Size, (void*)24);
        mesh.UploadedVersion = mesh.Version;
    }

    /// <summary>Reads the bound framebuffer's pixels (a rectangle in window pixels from the top left) into an opaque bitmap.</summary>
    public SKBitmap ReadPixels(SKRectI? area = null)
    {
        var r = area ?? new SKRectI(0, 0, FrameSize.Width, FrameSize.Height);
        var bitmap = new SKBitmap(new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var rows = new byte[r.Width * r.Height * 4];
        Gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = rows)
            Gl.ReadPixels(r.Left, FrameSize.Height - r.Bottom, (uint)r.Width, (uint)r.Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // GL rows run bottom-up; the picture runs top-down. The window has no alpha to keep.
        var target = (byte*)bitmap.GetPixels();
        int stride = r.Width * 4;
        for (int y = 0; y < r.Height; y++)
        {
            var source = rows.AsSpan((r.Height - 1 - y) * stride, stride);
            var row = new Span<byte>(target + y * bitmap.RowBytes, stride);
            source.CopyTo(row);
            for (int x = 3; x < stride; x += 4) row[x] = 255;
        }
        bitmap.NotifyPixelsChanged();
        return bitmap;
    }

    /// <summary>Frees a mesh's GPU copy (it uploads again if drawn later).</summary>
    public void Release(Mesh mesh)
    {
        if (mesh.Vao == 0) return;
        Gl.DeleteVertexArray(mesh.Vao);
        Gl.DeleteBuffer(mesh.Vbo);
        Gl.DeleteBuffer(mesh.Ebo);
        mesh.Vao = mesh.Vbo = mesh.Ebo = 0;
        mesh.UploadedVersion = -1;
        uploaded.Remove(mesh);
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.ToArray()) Release(mesh);
        foreach (var r in instanceBuffers)
        {
            Gl.DeleteBuffer(r.Buffer);
            r.Buffer = 0;
            r.UploadedVersion = -1;
        }
        instanceBuffers.Clear();
        meshProgram.Dispose();
        skyProgram.Dispose();
        Gl.DeleteVertexArray(skyVao);
    }
}
