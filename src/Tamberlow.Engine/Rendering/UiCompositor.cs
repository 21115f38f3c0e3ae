using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// Draws the 2D layers over the 3D frame, one texture a layer, uploading only each layer's dirty rectangle.
/// Layer pixels are premultiplied, so they blend with (One, OneMinusSrcAlpha).
/// </summary>
public sealed unsafe class UiCompositor : IDisposable
{
    readonly GL gl;
    readonly GlRenderer renderer;
    readonly ShaderProgram program;
    readonly uint emptyVao;
    readonly Dictionary<IUiLayer, LayerTexture> textures = new(ReferenceEqualityComparer.Instance);

    sealed class LayerTexture
    {
        public uint Handle;
        public int Width, Height;
    }

    public UiCompositor(GL gl, GlRenderer renderer)
    {
        this.gl = gl;
        this.renderer = renderer;
        program = new ShaderProgram(gl, Shaders.LayerVertex, Shaders.LayerFragment);
        emptyVao = gl.GenVertexArray();
    }

    /// <summary>Pixels uploaded in the last <see cref="Composite"/>; zero when no layer changed.</summary>
    public long UploadedPixels { get; private set; }

    public int Uploads { get; private set; }

    public void Composite(IUiLayerSource source)
    {
        UploadedPixels = 0;
        Uploads = 0;
        var layers = source.Layers.OrderBy(l => l.Order).ToArray();
        foreach (var gone in textures.Keys.Except(layers).ToArray())
        {
            gl.DeleteTexture(textures[gone].Handle);
            textures.Remove(gone);
        }
        foreach (var layer in layers)
        {
            if (!layer.Visible || layer.Opacity <= 0) continue;
            var texture = Upload(layer);
            if (texture == null) continue;
            var frame = renderer.FrameSize;
            renderer.SetViewport(new SKRectI(0, 0, frame.Width, frame.Height));
            DrawTexture(texture.Handle, new SKRect(0, 0, texture.Width, texture.Height), layer.Opacity);
            foreach (var view in layer.EmbeddedViews)
            {
                if (!view.Visible) continue;
                var rect = SKRectI.Round(view.Rect);
                rect.Intersect(new SKRectI(0, 0, frame.Width, frame.Height));
                if (rect.IsEmpty) continue;
                renderer.SetViewport(rect);
                gl.Enable(EnableCap.ScissorTest);
                gl.DepthMask(true);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                gl.Disable(EnableCap.ScissorTest);
                view.Render3D(renderer);
                renderer.SetViewport(new SKRectI(0, 0, frame.Width, frame.Height));
            }
        }
    }

    LayerTexture? Upload(IUiLayer layer)
    {
        var pixels = layer.Pixels;
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.GetPixels() == 0) return null;
        var dirty = layer.Dirty;
        if (!textures.TryGetValue(layer, out var texture) || texture.Width != pixels.Width || texture.Height != pixels.Height)
        {
            if (texture != null) gl.DeleteTexture(texture.Handle);
            texture = new LayerTexture { Handle = gl.GenTexture(), Width = pixels.Width, Height = pixels.Height };
            textures[layer] = texture;
            gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)pixels.Width, (uint)pixels.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
            dirty = new SKRectI(0, 0, pixels.Width, pixels.Height);
        }
        dirty.Intersect(new SKRectI(0, 0, pixels.Width, pixels.Height));
        if (!dirty.IsEmpty)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / 4);
            var start = (byte*)pixels.GetPixels() + dirty.Top * pixels.RowBytes + dirty.Left * 4;
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, dirty.Left, dirty.Top, (uint)dirty.Width, (uint)dirty.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, start);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            UploadedPixels += (long)dirty.Width * dirty.Height;
            Uploads++;
        }
        if (!layer.Dirty.IsEmpty) layer.ClearDirty();
        return texture;
    }

    /// <summary>Draws a texture over a window rectangle (pixels, top left origin) into the current viewport.</summary>
    public void DrawTexture(uint handle, SKRect rect, float opacity)
    {
        var frame = renderer.FrameSize;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        // The texture's first row is the picture's top, so the quad's top edge samples v = 0.
        program.Set("uRect", new System.Numerics.Vector4(
            rect.Left / frame.Width * 2 - 1, 1 - rect.Bottom / frame.Height * 2, rect.Width / frame.Width * 2, rect.Height / frame.Height * 2));
        program.Set("uTexture", 0);
        program.Set("uOpacity", opacity);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) gl.DeleteTexture(t.Handle);
        textures.Clear();
        gl.DeleteVertexArray(emptyVao);
        program.Dispose();
    }
}
