using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// One UI layer on the GPU: its texture, and which 64-pixel tiles hold anything at all, so that an almost empty layer
/// (popups, tooltips) costs almost nothing to blend. Only the tiles under a dirty rectangle are looked at again.
/// </summary>
sealed unsafe class LayerTexture : IDisposable
{
    public const int Tile = 64;
    readonly GL gl;
    readonly bool[] filled;
    readonly int columns, rows;
    float[] vertices = [];
    bool verticesStale = true;

    public LayerTexture(GL gl, int width, int height)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        columns = (width + Tile - 1) / Tile;
        rows = (height + Tile - 1) / Tile;
        filled = new bool[columns * rows];
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        Vao = gl.GenVertexArray();
        Vbo = gl.GenBuffer();
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
    }

    public uint Handle { get; }

    public uint Vao { get; }

    public uint Vbo { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Vertices of the filled tiles (two triangles a run of tiles), in layer pixels.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Pixels of the tiles that will be blended.</summary>
    public long FilledPixels { get; private set; }

    /// <summary>Uploads a rectangle of the layer and looks again at the tiles it touches.</summary>
    public void Upload(SKPixmap pixels, SKRectI dirty)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / 4);
        var start = (byte*)pixels.GetPixels() + dirty.Top * pixels.RowBytes + dirty.Left * 4;
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, dirty.Left, dirty.Top, (uint)dirty.Width, (uint)dirty.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, start);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        for (int ty = dirty.Top / Tile; ty <= (dirty.Bottom - 1) / Tile; ty++)
            for (int tx = dirty.Left / Tile; tx <= (dirty.Right - 1) / Tile; tx++)
                filled[ty * columns + tx] = HasContent(pixels, tx, ty);
        verticesStale = true;
    }

    bool HasContent(SKPixmap pixels, int tx, int ty)
    {
        int x0 = tx * Tile, y0 = ty * Tile, x1 = Math.Min(x0 + Tile, Width), y1 = Math.Min(y0 + Tile, Height);
        var basePtr = (byte*)pixels.GetPixels();
        for (int y = y0; y < y1; y++)
        {
            var row = (uint*)(basePtr + y * pixels.RowBytes);
            for (int x = x0; x < x1; x++)
                if ((row[x] & 0xFF000000u) != 0) return true;
        }
        return false;
    }

    /// <summary>Binds the vertex array with the quads of the filled tiles, rebuilding them after an upload.</summary>
    public void BindQuads()
    {
        gl.BindVertexArray(Vao);
        if (!verticesStale) return;
        verticesStale = false;
        var list = new List<float>();
        long area = 0;
        for (int ty = 0; ty < rows; ty++)
        {
            int tx = 0;
            while (tx < columns)
            {
                if (!filled[ty * columns + tx]) { tx++; continue; }
                int run = tx;
                while (run < columns && filled[ty * columns + run]) run++;
                float left = tx * Tile, right = Math.Min(run * Tile, Width), top = ty * Tile, bottom = Math.Min((ty + 1) * Tile, Height);
                list.AddRange([left, top, right, top, right, bottom, left, top, right, bottom, left, bottom]);
                area += (long)(right - left) * (long)(bottom - top);
                tx = run;
            }
        }
        vertices = [.. list];
        VertexCount = vertices.Length / 2;
        FilledPixels = area;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(vertices), BufferUsageARB.DynamicDraw);
    }

    public void Dispose()
    {
        gl.DeleteTexture(Handle);
        gl.DeleteBuffer(Vbo);
        gl.DeleteVertexArray(Vao);
    }
}
