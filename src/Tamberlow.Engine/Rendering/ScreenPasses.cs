using System.Numerics;
using Silk.NET.OpenGL;

namespace Tamberlow.Engine.Rendering;

/// <summary>Full-viewport passes: the procedural sky behind a camera, and copying or blurring pictures between targets.</summary>
sealed class ScreenPasses : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram sky;
    readonly ShaderProgram blur;
    readonly uint vao;
    readonly List<RenderTarget> targets = [];

    public ScreenPasses(GL gl)
    {
        this.gl = gl;
        sky = new ShaderProgram(gl, Shaders.SkyVertex, Shaders.SkyFragment);
        blur = new ShaderProgram(gl, Shaders.BlurVertex, Shaders.BlurFragment);
        vao = gl.GenVertexArray();
    }

    /// <summary>The sky over the viewport at the far plane; the caller sets the depth test that keeps it behind the meshes.</summary>
    public void DrawSky(Camera camera)
    {
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        sky.Use();
        var view = camera.ViewMatrix with { M41 = 0, M42 = 0, M43 = 0 };
        Matrix4x4.Invert(view * camera.ProjectionMatrix, out var inverse);
        sky.Set("uInverseViewProjection", inverse);
        sky.Set("uSpace", Sky.Space);
        sky.Set("uNebula", Sky.Nebula);
        sky.Set("uStars", Sky.StarDensity);
        sky.Set("uHorizon", Sky.Horizon);
        sky.Set("uZenith", Sky.Zenith);
        sky.Set("uBlend", Sky.Blend);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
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
        blur.Dispose();
        gl.DeleteVertexArray(vao);
    }
}
