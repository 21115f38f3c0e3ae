using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// Draws the 2D layers over the 3D frame, one texture a layer, uploading only each layer's dirty rectangle and blending
/// only the tiles that hold anything. Layer pixels are premultiplied, so they blend with (One, OneMinusSrcAlpha).
/// A layer that keeps no raster writes its painted rectangles here as it paints them: its texture is then its only store.
/// </summary>
public sealed unsafe class UiCompositor : ILayerStore, IDisposable
{
    readonly GL gl;
    readonly GlRenderer renderer;
    readonly ShaderProgram program;
    readonly uint emptyVao;
    readonly ShaderProgram tiles;
    readonly Dictionary<IUiLayer, LayerTexture> textures = new(ReferenceEqualityComparer.Instance);

    public UiCompositor(GL gl, GlRenderer renderer)
    {
        this.gl = gl;
        this.renderer = renderer;
        program = new ShaderProgram(gl, Shaders.LayerVertex, Shaders.LayerFragment);
        tiles = new ShaderProgram(gl, Shaders.LayerTilesVertex, Shaders.LayerFragment);
        emptyVao = gl.GenVertexArray();
    }

    /// <summary>Pixels uploaded in the last <see cref="Composite"/>; zero when no layer changed.</summary>
    public long UploadedPixels { get; private set; }

    public int Uploads { get; private set; }

    /// <summary>Pixels blended in the last <see cref="Composite"/>: only the tiles of the layers that hold anything.</summary>
    public long BlendedPixels { get; private set; }

    long writtenPixels;
    int writes;

    public int Grain => LayerTexture.Cell;

    public void Write(IUiLayer layer, SKSizeI size, SKPixmap pixels, SKRectI area)
    {
        if (!textures.TryGetValue(layer, out var texture) || !texture.Sole || texture.Width != size.Width || texture.Height != size.Height)
        {
            texture?.Dispose();
            texture = new LayerTexture(gl, size.Width, size.Height, cleared: true);
            textures[layer] = texture;
        }
        area.Intersect(new SKRectI(0, 0, size.Width, size.Height));
        if (area.IsEmpty) return;
        texture.Upload(pixels, area.Location, area);
        writtenPixels += (long)area.Width * area.Height;
        writes++;
    }

    /// <summary>The pixels that the layer's texture holds on the GPU (none while it shows nothing).</summary>
    public long HeldPixels(IUiLayer layer) =>
        textures.TryGetValue(layer, out var texture) && texture.Handle != 0 ? (long)texture.Area.Width * texture.Area.Height : 0;

    public void Release(IUiLayer layer)
    {
        if (textures.Remove(layer, out var texture)) texture.Dispose();
    }

    public SKBitmap Read(IUiLayer layer, SKSizeI size)
    {
        if (textures.TryGetValue(layer, out var texture) && texture.Sole) return texture.Read();
        var empty = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        empty.Erase(SKColors.Transparent);
        return empty;
    }

    public void Composite(IUiLayerSource source)
    {
        // Layers write as they paint, before the frame is composited: those uploads count as this frame's.
        UploadedPixels = writtenPixels;
        Uploads = writes;
        writtenPixels = 0;
        writes = 0;
        BlendedPixels = 0;
        var layers = spareLayers ?? [];
        spareLayers = null;
        var given = source.Layers;
        for (int i = 0; i < given.Count; i++) layers.Add(given[i]);
        SortByOrder(layers);
        DropGone(layers);
        for (int n = 0; n < layers.Count; n++)
        {
            var layer = layers[n];
            if (!layer.Visible || layer.Opacity <= 0) continue;
            PassMeter.Current?.Begin("interface: upload");
            var texture = Upload(layer);
            PassMeter.Current?.End();
            if (texture == null) continue;
            var frame = renderer.FrameSize;
            renderer.SetViewport(new SKRectI(0, 0, frame.Width, frame.Height));
            PassMeter.Current?.Begin("interface: layer " + layer.Order);
            DrawTiles(texture, layer.Opacity, layer.Scale, layer.ScaleCentre);
            PassMeter.Current?.End();
            var views = layer.EmbeddedViews;
            for (int v = 0; v < views.Count; v++)
            {
                var view = views[v];
                if (!view.Visible) continue;
                // The picture keeps its whole box for its framing, and draws only where it can be seen: a list's row
                // scrolled under the list's edge no longer shows over the buttons below it.
                var rect = SKRectI.Round(view.Rect);
                var clip = SKRectI.Round(view.Clip);
                clip.Intersect(new SKRectI(0, 0, frame.Width, frame.Height));
                clip.Intersect(rect);
                if (clip.IsEmpty) continue;
                renderer.SetViewport(rect, clip);
                gl.Enable(EnableCap.ScissorTest);
                gl.DepthMask(true);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                gl.Disable(EnableCap.ScissorTest);
                view.Render3D(renderer);
                renderer.SetViewport(new SKRectI(0, 0, frame.Width, frame.Height));
            }
        }
        layers.Clear();
        spareLayers = layers;
    }

    List<IUiLayer>? spareLayers;
    readonly List<IUiLayer> gone = [];

    /// <summary>A stable insertion sort by order: layers of one order keep the order their source gives.</summary>
    static void SortByOrder(List<IUiLayer> layers)
    {
        for (int i = 1; i < layers.Count; i++)
        {
            var l = layers[i];
            int j = i - 1;
            for (; j >= 0 && layers[j].Order > l.Order; j--) layers[j + 1] = layers[j];
            layers[j + 1] = l;
        }
    }

    /// <summary>
    /// Frees the textures of layers that the source no longer has; a layer's only store stays until the layer releases
    /// it (another interface may be shown for a while).
    /// </summary>
    void DropGone(List<IUiLayer> layers)
    {
        foreach (var (layer, texture) in textures)
            if (!texture.Sole && !layers.Contains(layer)) gone.Add(layer);
        foreach (var layer in gone)
        {
            textures[layer].Dispose();
            textures.Remove(layer);
        }
        gone.Clear();
    }

    LayerTexture? Upload(IUiLayer layer)
    {
        if (textures.TryGetValue(layer, out var sole) && sole.Sole)
        {
            if (!layer.Dirty.IsEmpty) layer.ClearDirty();
            return sole;
        }
        var pixels = layer.Pixels;
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.GetPixels() == 0)
        {
            // A layer that shows nothing has let its pixels go: its texture goes too.
            if (textures.Remove(layer, out var unused)) unused.Dispose();
            return null;
        }
        var dirty = layer.Dirty;
        if (!textures.TryGetValue(layer, out var texture) || texture.Width != pixels.Width || texture.Height != pixels.Height)
        {
            texture?.Dispose();
            texture = new LayerTexture(gl, pixels.Width, pixels.Height);
            textures[layer] = texture;
            dirty = new SKRectI(0, 0, pixels.Width, pixels.Height);
        }
        dirty.Intersect(new SKRectI(0, 0, pixels.Width, pixels.Height));
        if (!dirty.IsEmpty)
        {
            texture.Upload(pixels, default, dirty);
            UploadedPixels += (long)dirty.Width * dirty.Height;
            Uploads++;
        }
        if (!layer.Dirty.IsEmpty) layer.ClearDirty();
        return texture;
    }

    void DrawTiles(LayerTexture texture, float opacity, float scale, SKPoint centre)
    {
        texture.BindQuads();
        if (texture.VertexCount == 0)
        {
            gl.BindVertexArray(0);
            return;
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        tiles.Use();
        tiles.Set("uSize", new System.Numerics.Vector2(texture.Width, texture.Height));
        tiles.Set("uArea", new System.Numerics.Vector4(texture.Area.Left, texture.Area.Top, texture.Area.Width, texture.Area.Height));
        tiles.Set("uTexture", 0);
        tiles.Set("uOpacity", opacity);
        tiles.Set("uScale", new System.Numerics.Vector3(scale, centre.X, centre.Y));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)texture.VertexCount);
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
        BlendedPixels += texture.FilledPixels;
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
        foreach (var t in textures.Values) t.Dispose();
        textures.Clear();
        tiles.Dispose();
        gl.DeleteVertexArray(emptyVao);
        program.Dispose();
    }
}
