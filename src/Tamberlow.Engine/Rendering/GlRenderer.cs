using System.Numerics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Rendering;

/// <summary>Draws the scene's cameras with OpenGL 3.3 core: flat vertex-coloured meshes, instanced copies, one sun.</summary>
public sealed unsafe class GlRenderer : IRenderer, IDisposable
{
    readonly MeshPrograms plainPrograms, shadowedPrograms;
    MeshPrograms meshPrograms;
    readonly MeshDrawer drawer;
    readonly ShadowCaster shadows;
    readonly ScreenPasses passes;
    int ownDrawCalls;

    public GlRenderer(GL gl)
    {
        Gl = gl;
        plainPrograms = MeshPrograms.Lit(gl, shadows: false);
        shadowedPrograms = MeshPrograms.Lit(gl, shadows: true);
        meshPrograms = plainPrograms;
        drawer = new MeshDrawer(gl);
        shadows = new ShadowCaster(gl, drawer);
        passes = new ScreenPasses(gl);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.CullFace(TriangleFace.Back);
        // Faceted meshes carry each triangle's light on its first corner.
        gl.ProvokingVertex(VertexProvokingMode.FirstVertexConvention);
    }

    public GL Gl { get; }

    public SKSizeI FrameSize { get; private set; } = new(1280, 720);

    public SKRectI Viewport { get; private set; } = new(0, 0, 1280, 720);

    /// <summary>Draw calls and triangles of the current frame (reset by <see cref="BeginFrame"/>).</summary>
    public int DrawCalls => drawer.DrawCalls + ownDrawCalls;

    public int Triangles => drawer.Triangles;

    /// <summary>Shadow maps drawn so far (a still scene draws its shadow map once).</summary>
    public int ShadowPasses => shadows.Passes;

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
        drawer.DrawCalls = drawer.Triangles = ownDrawCalls = 0;
        drawer.Prune();
        drawer.UploadAhead();
        shadows.Prune();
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
        var order = spareCameraOrder ?? [];
        spareCameraOrder = null;
        order.AddRange(RenderWorld.Cameras);
        SortByDepth(order);
        foreach (var camera in order)
        {
            var r = camera.ViewportRect;
            SetViewport(SKRectI.Round(new SKRect(r.Left * FrameSize.Width, r.Top * FrameSize.Height, r.Right * FrameSize.Width, r.Bottom * FrameSize.Height)));
            Render(camera);
        }
        SetViewport(new SKRectI(0, 0, FrameSize.Width, FrameSize.Height));
        order.Clear();
        spareCameraOrder = order;
    }

    List<Camera>? spareCameraOrder;

    /// <summary>A stable insertion sort: cameras of equal depth keep the order they were enabled in, and a few need no more.</summary>
    static void SortByDepth(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            for (; j >= 0 && cameras[j].Depth > c.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = c;
        }
    }

    /// <summary>Sets where the next draws go, in window pixels from the top left.</summary>
    public void SetViewport(SKRectI rect) => SetViewport(rect, rect);

    /// <summary>The part of the viewport that draws may touch.</summary>
    public SKRectI Clip { get; private set; }

    /// <summary>Draws go to <paramref name="rect"/>, and only its part inside <paramref name="clip"/> is touched.</summary>
    public void SetViewport(SKRectI rect, SKRectI clip)
    {
        Viewport = rect;
        Clip = clip;
        var (left, bottom, width, height) = Pixels(rect);
        Gl.Viewport(left, bottom, width, height);
        (left, bottom, width, height) = Pixels(clip);
        Gl.Scissor(left, bottom, width, height);
    }

    /// <summary>A window rectangle (top left origin) as the GPU's (bottom left origin, in its pixels).</summary>
    (int Left, int Bottom, uint Width, uint Height) Pixels(SKRectI rect)
    {
        float k = PixelScale;
        int left = (int)MathF.Round(rect.Left * k), right = (int)MathF.Round(rect.Right * k);
        int bottom = (int)MathF.Round((FrameSize.Height - rect.Bottom) * k), top = (int)MathF.Round((FrameSize.Height - rect.Top) * k);
        return (left, bottom, (uint)Math.Max(right - left, 0), (uint)Math.Max(top - bottom, 0));
    }

    public void Render(Camera camera)
    {
        if (Viewport.Width <= 0 || Viewport.Height <= 0) return;
        if (camera.GetComponent<BlurEffect>() is { IsActiveAndEnabled: true } blur) RenderBlurred(camera, blur);
        else DrawCamera(camera, Viewport);
    }

    /// <summary>The camera's background and meshes into the current viewport; conversions use <paramref name="screen"/>.</summary>
    void DrawCamera(Camera camera, SKRectI screen)
    {
        camera.ScreenRect = (SKRect)screen;
        var (view, clip) = (Viewport, Clip);
        var shadow = shadows.Prepare(camera);
        SetViewport(view, clip);
        bool sky = camera.Clear == CameraClear.Sky;
        var cover = sky ? PlanetCover(camera) : null;
        bool skyFirst = cover?.MostlySky == true, groundOnly = cover?.Fills == true;
        // Where every sight line meets the planet, nothing farther off than the farthest of those meetings can show.
        float seenWithin = groundOnly ? cover!.Value.Farthest : float.PositiveInfinity;
        // Where the planet fills the view the sky is not drawn: its pixels would all fail the depth test, but a software
        // renderer still tests each one. What little shows between the ground's pieces takes the sky's colour in the
        // middle of the view, as it would have had there (without its stars and nebula).
        PassMeter.Current?.Begin("clear: camera");
        ClearFor(camera, groundOnly ? Sky.PlainColour(camera.Transform.Forward) : null);
        PassMeter.Current?.End();
        if (PassMeter.LeftOut is "sky (first)" or "sky (behind)") sky = skyFirst = false;
        if (skyFirst) DrawSkyFirst(camera);
        BeginMeshes(camera, shadow);
        drawer.DrawScene(camera, new Frustum(camera.ViewProjection), meshPrograms, seenWithin: seenWithin);
        if (sky && !skyFirst && !groundOnly) DrawSkyBehind(camera);
        drawer.DrawSoft(meshPrograms);
        EndMeshes();
    }

    /// <summary>
    /// How much of the camera's view the planet covers, or null with no planet set (then the sky goes behind): whether
    /// most of it looks past the planet into the sky (a grid of sight lines), and whether the planet fills all of it, so
    /// that no pixel of the sky would show. The sight lines that meet a ball form a convex cone, so when the four corners'
    /// lines meet it every line between them does too. Then <c>Farthest</c> is how far the farthest of those lines runs
    /// to the ball: a line meets it the farther the wider it turns from the ball's centre, and over the window that angle
    /// is widest at a corner. The planet's ground and sea stand outside the ball, so along every line of the view the
    /// nearest surface is no farther off than that.
    /// </summary>
    static (bool MostlySky, bool Fills, float Farthest)? PlanetCover(Camera camera)
    {
        if (RenderSettings.Horizon is not { } planet || !Matrix4x4.Invert(camera.ViewProjection, out var inverse)) return null;
        var eye = camera.Transform.Position;
        float farthest = 0;
        bool Meets(float x, float y)
        {
            var far = Vector4.Transform(new Vector4(x, y, 1, 1), inverse);
            var direction = Vector3.Normalize(new Vector3(far.X, far.Y, far.Z) / far.W - eye);
            // The line meets the ball where its nearest approach to the centre is inside the radius, ahead of the eye.
            var toCentre = planet.Centre - eye;
            float along = Vector3.Dot(toCentre, direction);
            float missSq = toCentre.LengthSquared() - along * along, radiusSq = planet.Radius * planet.Radius;
            if (along <= 0 || missSq >= radiusSq) return false;
            farthest = MathF.Max(farthest, along - MathF.Sqrt(radiusSq - missSq));
            return true;
        }
        const int across = 8, down = 5;
        int ground = 0;
        for (int y = 0; y < down; y++)
            for (int x = 0; x < across; x++)
                if (Meets((x + 0.5f) / across * 2 - 1, (y + 0.5f) / down * 2 - 1)) ground++;
        bool mostlySky = ground * 2 < across * down;
        farthest = 0;
        bool fills = !mostlySky && Meets(-1, -1) && Meets(1, -1) && Meets(-1, 1) && Meets(1, 1);
        // An eye inside the ball sees no bound in it.
        if (Vector3.DistanceSquared(eye, planet.Centre) <= planet.Radius * planet.Radius) farthest = float.PositiveInfinity;
        return (mostlySky, fills, farthest);
    }

    /// <summary>
    /// Where the sky fills most of the view (the planet seen from afar) it goes in first, with no depth test, and is
    /// handed to the GPU at once: a software renderer then fills its costly pixels on its own threads while this one
    /// shades the meshes' vertices, instead of after them.
    /// </summary>
    void DrawSkyFirst(Camera camera)
    {
        Gl.Enable(EnableCap.ScissorTest);
        // Where the planet will stand the sky is left out: its ground and sea are drawn over every pixel of it.
        PassMeter.Current?.Begin(PlanetDepthPass);
        bool planet = RenderSettings.Horizon is { } horizon && PassMeter.LeftOut != PlanetDepthPass && passes.DrawPlanetDepth(camera, horizon);
        PassMeter.Current?.Begin("sky (first)");
        if (planet)
        {
            Gl.Enable(EnableCap.DepthTest);
            Gl.DepthFunc(DepthFunction.Lequal);
        }
        else Gl.Disable(EnableCap.DepthTest);
        Gl.DepthMask(false);
        passes.DrawSky(camera);
        ownDrawCalls += planet ? 2 : 1;
        Gl.DepthMask(true);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Flush();
        PassMeter.Current?.End();
    }

    const string PlanetDepthPass = "sky (first): planet's depth";

    /// <summary>
    /// Elsewhere the sky goes in after the solid meshes, at the far plane behind the depth test, so its costly pixels are
    /// worked out only where no mesh stands: close to the ground that is a sliver of the window.
    /// </summary>
    void DrawSkyBehind(Camera camera)
    {
        PassMeter.Current?.Begin("sky (behind)");
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.DepthMask(false);
        passes.DrawSky(camera);
        ownDrawCalls++;
        Gl.DepthMask(true);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.ScissorTest);
        PassMeter.Current?.End();
    }

    /// <summary>Draws the camera into a picture of its own, shrinks and blurs that, and stretches it over the camera's rectangle.</summary>
    void RenderBlurred(Camera camera, BlurEffect blur)
    {
        var (rect, clip) = (Viewport, Clip);
        var frame = FrameSize;
        int width = Math.Max(1, (int)MathF.Round(rect.Width * PixelScale)), height = Math.Max(1, (int)MathF.Round(rect.Height * PixelScale));
        Gl.GetInteger(GetPName.DrawFramebufferBinding, out int previous);

        var full = passes.Target(0, width, height);
        full.Bind();
        FrameSize = new SKSizeI(rect.Width, rect.Height);
        SetViewport(new SKRectI(0, 0, rect.Width, rect.Height));
        DrawCamera(camera, rect);

        PassMeter.Current?.Begin("blur");
        int w = Math.Max(1, width >> blur.DownRes), h = Math.Max(1, height >> blur.DownRes);
        var source = passes.Target(1, w, h);
        passes.Pass(full, source, Vector2.Zero);
        for (int i = 0; i < blur.Iterations; i++)
        {
            var next = passes.Target(2 + i % 2, w, h);
            passes.Pass(source, next, new Vector2(1f / w, 1f / h));
            source = next;
        }

        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)previous);
        FrameSize = frame;
        SetViewport(rect, clip);
        Gl.Enable(EnableCap.ScissorTest);
        passes.DrawTexture(source.ColorTexture, Vector2.Zero);
        Gl.Disable(EnableCap.ScissorTest);
        PassMeter.Current?.End();
        ownDrawCalls += 2 + blur.Iterations;
    }

    public void Draw(Camera camera, Mesh mesh, Matrix4x4 world, Vector3 tint)
    {
        camera.ScreenRect = (SKRect)Viewport;
        BeginMeshes(camera, null);
        drawer.DrawSingle(mesh, world, tint, meshPrograms);
        EndMeshes();
    }

    /// <summary>Clears the camera's depth and, where it has one, its background colour (or the given one), in one pass.</summary>
    void ClearFor(Camera camera, Vector3? colour)
    {
        if (camera.Clear == CameraClear.Nothing) return;
        Gl.Enable(EnableCap.ScissorTest);
        Gl.DepthMask(true);
        var mask = ClearBufferMask.DepthBufferBit;
        if ((camera.Clear == CameraClear.ColorAndDepth ? camera.BackgroundColor : colour) is { } c)
        {
            Gl.ClearColor(c.X, c.Y, c.Z, 1);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        Gl.Clear(mask);
        Gl.Disable(EnableCap.ScissorTest);
    }

    void BeginMeshes(Camera camera, ShadowMap? shadow)
    {
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.DepthMask(true);
        Gl.Enable(EnableCap.CullFace);
        Gl.Disable(EnableCap.Blend);
        Gl.Enable(EnableCap.ScissorTest);
        // Without a shadow map the programs that never look one up are used: they spare every vertex and pixel that work.
        meshPrograms = shadow == null ? plainPrograms : shadowedPrograms;
        foreach (var p in meshPrograms.All)
        {
            p.Use();
            SetLight(p, camera, shadow);
        }
        if (shadow == null) return;
        Gl.ActiveTexture(TextureUnit.Texture1);
        Gl.BindTexture(TextureTarget.Texture2D, shadow.Texture);
        Gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>The camera, sun, ambient light, haze and shadow map, on the program in use.</summary>
    static void SetLight(ShaderProgram p, Camera camera, ShadowMap? shadow)
    {
        p.Set("uViewProjection", camera.ViewProjection);
        p.Set("uCamera", camera.Transform.Position);
        var sun = RenderWorld.Sun;
        p.Set("uSunDirection", sun == null ? Vector3.UnitY : -Vector3.Normalize(sun.Direction));
        p.Set("uSunColor", sun == null ? Vector3.Zero : sun.Color * sun.Intensity);
        var (sky, ground) = RenderSettings.Ambient();
        p.Set("uSky", sky);
        p.Set("uGround", ground);
        p.Set("uRadialUp", RenderSettings.AmbientUpCentre.HasValue ? 1 : 0);
        p.Set("uUpCentre", RenderSettings.AmbientUpCentre ?? Vector3.Zero);
        var haze = RenderSettings.HazeColor;
        p.Set("uHazeColor", haze * haze);
        p.Set("uHaze", new Vector3(RenderSettings.HazeStart, RenderSettings.HazePerUnit, RenderSettings.HazeMax));
        p.Set("uShadowMap", 1);
        p.Set("uShadowTaps", shadow == null ? 0 : QualitySettings.Current.ShadowTaps);
        if (shadow == null) return;
        p.Set("uShadowMatrix", shadow.Matrix);
        p.Set("uShadowTexel", 1f / shadow.Size);
    }

    void EndMeshes()
    {
        Gl.BindVertexArray(0);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.Disable(EnableCap.ScissorTest);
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
    public void Release(Mesh mesh) => drawer.Release(mesh);

    /// <summary>Meshes whose buffers are on the GPU now (those that were let go leave within a few seconds of frames).</summary>
    internal int UploadedMeshes => drawer.UploadedMeshes;

    public void Dispose()
    {
        drawer.Dispose();
        shadows.Dispose();
        passes.Dispose();
        plainPrograms.Dispose();
        shadowedPrograms.Dispose();
    }
}
