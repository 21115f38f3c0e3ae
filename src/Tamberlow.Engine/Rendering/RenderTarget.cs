/*
 * Owns one framebuffer object for its whole life and swaps the colour texture and depth-stencil
 * renderbuffer attached to it when the size changes. The constructor builds them through Resize,
 * callers then Bind and draw, and the result is sampled through ColorTexture. All calls need the
 * GL context that made the objects to be current.
 */
using Silk.NET.OpenGL;

namespace Tamberlow.Engine.Rendering;

/// <summary>An off-screen framebuffer with colour and depth, for pictures made without showing a window.</summary>
public sealed class RenderTarget : IDisposable
{
    readonly GL gl;
    uint colour, depth;

    public RenderTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        Framebuffer = gl.GenFramebuffer();
        Resize(width, height);
    }

    public uint Framebuffer { get; }

    /// <summary>
    /// Resize to a new size deletes this texture and makes another, so read the handle again after
    /// each Resize; Framebuffer keeps its handle.
    /// </summary>
    public uint ColorTexture => colour;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public unsafe void Resize(int width, int height)
    {
        // Width and Height start at 0, so the constructor's call passes this check for any nonzero
        // size. Asking again for the current size, as ScreenPasses.Target does when it reuses a
        // slot, keeps the storage and the picture.
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        if (colour != 0) gl.DeleteTexture(colour);
        if (depth != 0) gl.DeleteRenderbuffer(depth);
        colour = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colour);
        // The null pointer allocates storage without filling it: the texels are undefined until
        // something is drawn or cleared.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // GL's default minifying filter expects mipmaps; with level 0 alone the texture would be
        // incomplete and could not be sampled.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        // Leaves the default framebuffer bound, not the one bound before the call, so callers must
        // bind their target after resizing.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"The off-screen framebuffer is incomplete: {status}.");
    }

    /// <summary>
    /// Leaves the viewport as it was; ScreenPasses.Pass sets it to the target's size itself.
    /// </summary>
    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(colour);
        gl.DeleteRenderbuffer(depth);
    }
}
