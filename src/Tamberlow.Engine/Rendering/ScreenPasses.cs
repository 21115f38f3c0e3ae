using System.Numerics;
using Silk.NET.OpenGL;

namespace Tamberlow.Engine.Rendering;

/// <summary>Full-viewport passes: the procedural sky behind a camera, and copying or blurring pictures between targets.</summary>
sealed class ScreenPasses : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram sky;
    readonly ShaderProgram space;
    readonly ShaderProgram cloudsProgram;
    readonly ShaderProgram blur;
    readonly ShaderProgram depthOnly;
    readonly uint vao;
    readonly uint discVao, discVbo;
    readonly Vector3[] disc = new Vector3[DiscCorners + 2];
    uint clouds;
    readonly List<RenderTarget> targets = [];

    public ScreenPasses(GL gl)
    {
        this.gl = gl;
        sky = new ShaderProgram(gl, Shaders.SkyDirectionVertex, Shaders.SkyFragment);
        space = new ShaderProgram(gl, Shaders.SkyDirectionVertex, Shaders.SpaceFragment);
        cloudsProgram = new ShaderProgram(gl, Shaders.SkyVertex, Shaders.SkyCloudsFragment);
        blur = new ShaderProgram(gl, Shaders.BlurVertex, Shaders.BlurFragment);
        depthOnly = new ShaderProgram(gl, Shaders.DepthOnlyVertex, Shaders.DepthOnlyFragment);
        vao = gl.GenVertexArray();
        discVao = gl.GenVertexArray();
        discVbo = gl.GenBuffer();
        gl.BindVertexArray(discVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, discVbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(disc.Length * 12), ReadOnlySpan<byte>.Empty, BufferUsageARB.DynamicDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 12, 0);
        gl.BindVertexArray(0);
    }

    /// <summary>Corners of the disc that stands in for the planet before the sky.</summary>
    const int DiscCorners = 64;

    /// <summary>
    /// Writes the depth of a disc that the planet covers wherever it shows, so that the sky drawn next behind the depth
    /// test leaves out the pixels that the planet's ground and sea are drawn over anyway. The disc is where the sight
    /// lines touch a ball a little inside the planet's (the circle of the limb), and so lies behind every part of the
    /// planet that the eye can see: what is drawn there later passes the depth test as before. Answers false, drawing
    /// nothing, when the eye is not well outside the ball.
    /// </summary>
    public unsafe bool DrawPlanetDepth(Camera camera, Horizon planet)
    {
        // Well inside the ball that the planet's sea and ground cover, so that its rim stays inside theirs on screen.
        float r = planet.Radius * 0.99f;
        var toEye = camera.Transform.Position - planet.Centre;
        float d = toEye.Length();
        if (d < r * 1.01f) return false;
        var up = toEye / d;
        var centre = planet.Centre + up * (r * r / d);
        float radius = r * MathF.Sqrt(1 - r * r / (d * d));
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(up, side);
        disc[0] = centre;
        for (int i = 0; i <= DiscCorners; i++)
        {
            float a = i * MathF.Tau / DiscCorners;
            disc[i + 1] = centre + (side * MathF.Cos(a) + other * MathF.Sin(a)) * radius;
        }
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthMask(true);
        gl.ColorMask(false, false, false, false);
        depthOnly.Use();
        depthOnly.Set("uViewProjection", camera.ViewProjection);
        gl.BindVertexArray(discVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, discVbo);
        fixed (Vector3* corners = disc)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(disc.Length * 12), corners);
        gl.DrawArrays(PrimitiveType.TriangleFan, 0, (uint)disc.Length);
        gl.BindVertexArray(0);
        gl.ColorMask(true, true, true, true);
        gl.DepthFunc(DepthFunction.Lequal);
        return true;
    }

    /// <summary>The sky over the viewport at the far plane; the caller sets the depth test that keeps it behind the meshes.</summary>
    public void DrawSky(Camera camera)
    {
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        uint cloudMap = Clouds();
        // Above the air the daylight gradient has no share of any pixel: its program leaves it out.
        var sky = Sky.Blend <= 0 ? space : this.sky;
        sky.Use();
        var view = camera.ViewMatrix with { M41 = 0, M42 = 0, M43 = 0 };
        Matrix4x4.Invert(view * camera.ProjectionMatrix, out var inverse);
        sky.Set("uInverseViewProjection", inverse);
        sky.Set("uSpace", Sky.Space);
        sky.Set("uNebula", Sky.Nebula);
        sky.Set("uStars", Sky.StarDensity);
        sky.Set("uHorizon", Sky.Horizon);
        sky.Set("uZenith", Sky.Zenith);
        sky.Set("uZenithRise", Sky.ZenithRise);
        sky.Set("uBlend", Sky.Blend);
        sky.Set("uClouds", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.TextureCubeMap, cloudMap);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.BindTexture(TextureTarget.TextureCubeMap, 0);
    }

    /// <summary>The faces of the cloud cube map: where each one looks, and its right and up in the face's texel order.</summary>
    static readonly (Vector3 Out, Vector3 Right, Vector3 Up)[] CloudFaces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
    ];

    /// <summary>Texels along a face of the cloud cube map: the nebula's finer octave spans some twenty of them.</summary>
    public const int CloudFaceSize = 256;

    /// <summary>
    /// The nebula's cube map, made on first use; the state it changes is put back. The faces are drawn on the GPU into a
    /// scratch cube map, read back and uploaded into the one the sky samples: a software renderer waits for all the
    /// frame's work before every draw that samples a texture once drawn into (3 to 4 ms a frame at 1280×720), and not
    /// for one that was uploaded.
    /// </summary>
    unsafe uint Clouds()
    {
        if (clouds != 0) return clouds;
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int previous);
        Span<int> viewport = stackalloc int[4];
        gl.GetInteger(GetPName.Viewport, viewport);
        bool scissor = gl.IsEnabled(EnableCap.ScissorTest), depth = gl.IsEnabled(EnableCap.DepthTest);
        uint drawn = NewCloudMap(null);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, CloudFaceSize, CloudFaceSize);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        cloudsProgram.Use();
        gl.BindVertexArray(vao);
        var faces = new float[CloudFaces.Length][];
        for (int face = 0; face < CloudFaces.Length; face++)
        {
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                TextureTarget.TextureCubeMapPositiveX + face, drawn, 0);
            var (outward, right, up) = CloudFaces[face];
            cloudsProgram.Set("uFaceOut", outward);
            cloudsProgram.Set("uFaceRight", right);
            cloudsProgram.Set("uFaceUp", up);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            faces[face] = new float[CloudFaceSize * CloudFaceSize];
            gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
            fixed (float* texels = faces[face])
                gl.ReadPixels(0, 0, CloudFaceSize, CloudFaceSize, PixelFormat.Red, PixelType.Float, texels);
        }
        gl.BindVertexArray(0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)previous);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(drawn);
        clouds = NewCloudMap(faces);
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        if (scissor) gl.Enable(EnableCap.ScissorTest);
        if (depth) gl.Enable(EnableCap.DepthTest);
        return clouds;
    }

    /// <summary>A cube map of the nebula's size and filtering, with the given faces' texels or none yet.</summary>
    unsafe uint NewCloudMap(float[][]? faces)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.TextureCubeMap, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        for (int face = 0; face < CloudFaces.Length; face++)
            fixed (float* texels = faces?[face])
                gl.TexImage2D(TextureTarget.TextureCubeMapPositiveX + face, 0, InternalFormat.R16f, CloudFaceSize, CloudFaceSize, 0,
                    PixelFormat.Red, PixelType.Float, texels);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.Enable(EnableCap.TextureCubeMapSeamless);
        return texture;
    }

    /// <summary>A reusable off-screen target of the given slot, sized as asked.</summary>
    public RenderTarget Target(int slot, int width, int height)
    {
        while (targets.Count <= slot) targets.Add(new RenderTarget(gl, width, height));
        targets[slot].Resize(width, height);
        return targets[slot];
    }

    /// <summary>Draws one picture into all of another: a copy with a zero step, one blur pass with a texel step.</summary>
    public void Pass(RenderTarget from, RenderTarget to, Vector2 texel)
    {
        to.Bind();
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        gl.Disable(EnableCap.ScissorTest);
        DrawTexture(from.ColorTexture, texel);
    }

    /// <summary>Draws a texture over the current viewport.</summary>
    public void DrawTexture(uint texture, Vector2 texel)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        blur.Use();
        blur.Set("uTexture", 0);
        blur.Set("uTexel", texel);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        foreach (var target in targets) target.Dispose();
        targets.Clear();
        sky.Dispose();
        space.Dispose();
        cloudsProgram.Dispose();
        blur.Dispose();
        depthOnly.Dispose();
        gl.DeleteVertexArray(discVao);
        gl.DeleteBuffer(discVbo);
        if (clouds != 0) gl.DeleteTexture(clouds);
        gl.DeleteVertexArray(vao);
    }
}
