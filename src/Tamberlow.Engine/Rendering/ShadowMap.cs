using System.Numerics;
using Silk.NET.OpenGL;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// The sun's depth picture around one camera's focus. It is drawn again only when the sun, the covered area or anything
/// that casts a shadow changed, so a still scene pays for it once.
/// </summary>
sealed class ShadowMap : IDisposable
{
    readonly GL gl;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0,
                PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        }
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public int Size { get; }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    public Matrix4x4 Matrix { get; private set; }

    /// <summary>What the map was last drawn for; equal keys mean the picture is still right.</summary>
    public long Key { get; set; } = long.MinValue;

    /// <summary>
    /// An orthographic view along the sun that holds a ball around <paramref name="focus"/>; the centre is snapped
    /// to whole texels so that the shadow edges do not crawl as the camera moves.
    /// </summary>
    public Matrix4x4 Fit(Vector3 focus, Vector3 sunDirection, float radius)
    {
        var direction = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var centre = Vector3.Transform(focus, view);
        float texel = 2 * radius / Size;
        centre = new Vector3(MathF.Round(centre.X / texel) * texel, MathF.Round(centre.Y / texel) * texel, centre.Z);
        float n = -centre.Z - radius * 3, f = -centre.Z + radius * 3;
        // OpenGL orthographic (depth -1..1) in the row-vector convention.
        var projection = new Matrix4x4(
            1 / radius, 0, 0, 0,
            0, 1 / radius, 0, 0,
            0, 0, -2 / (f - n), 0,
            -centre.X / radius, -centre.Y / radius, -(f + n) / (f - n), 1);
        Matrix = view * projection;
        return Matrix;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
