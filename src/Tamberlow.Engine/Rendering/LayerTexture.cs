using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// One UI layer on the GPU: its texture, and which 64-pixel tiles hold anything at all, so that an almost empty layer
/// (popups, tooltips) costs almost nothing to blend. What a tile holds is known by its 16-pixel cells; only the cells
/// under a dirty rectangle are looked at again.
/// </summary>
sealed unsafe class LayerTexture : IDisposable
{
    public const int Tile = 64;

    /// <summary>The grain at which content is told apart; a layer that the texture alone keeps paints whole cells.</summary>
    public const int Cell = 16;
    const int CellsPerTile = Tile / Cell;
    readonly GL gl;
    readonly bool[] filled;
    readonly int columns, rows, cellColumns, cellRows;
    float[] vertices = [];
    bool verticesStale = true;

    /// <summary>
    /// A texture of the layer's size; <paramref name="cleared"/> makes it transparent at once, for a layer whose pixels
    /// arrive a rectangle at a time and are kept nowhere else.
    /// </summary>
    public LayerTexture(GL gl, int width, int height, bool cleared = false)
    {
        this.gl = gl;
        Sole = cleared;
        Width = width;
        Height = height;
        columns = (width + Tile - 1) / Tile;
        rows = (height + Tile - 1) / Tile;
        cellColumns = (width + Cell - 1) / Cell;
        cellRows = (height + Cell - 1) / Cell;
        filled = new bool[cellColumns * cellRows];
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        var zeros = cleared ? NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4) : null;
        try
        {
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, zeros);
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
        Vao = gl.GenVertexArray();
        Vbo = gl.GenBuffer();
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
    }

    public uint Handle { get; }

    /// <summary>Whether the texture is the only store of its layer's pixels (made cleared, written a rectangle at a time).</summary>
    public bool Sole { get; }

    public uint Vao { get; }

    public uint Vbo { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Vertices of the filled tiles (two triangles a run of tiles), in layer pixels.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Pixels of the tiles that will be blended.</summary>
    public long FilledPixels { get; private set; }

    /// <summary>
    /// Uploads a rectangle of the layer and looks again at the cells it touches. <paramref name="pixels"/> holds the layer
    /// from <paramref name="origin"/> on (the whole layer from its corner, or a rectangle painted apart), and must
    /// cover <paramref name="dirty"/>; a cell that it covers whole is looked at afresh.
    /// </summary>
    public void Upload(SKPixmap pixels, SKPointI origin, SKRectI dirty)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / 4);
        var start = (byte*)pixels.GetPixels() + (dirty.Top - origin.Y) * pixels.RowBytes + (dirty.Left - origin.X) * 4;
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, dirty.Left, dirty.Top, (uint)dirty.Width, (uint)dirty.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, start);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        var given = new SKRectI(origin.X, origin.Y, origin.X + pixels.Width, origin.Y + pixels.Height);
        for (int cy = dirty.Top / Cell; cy <= (dirty.Bottom - 1) / Cell; cy++)
            for (int cx = dirty.Left / Cell; cx <= (dirty.Right - 1) / Cell; cx++)
            {
                var cell = SKRectI.Intersect(new SKRectI(cx * Cell, cy * Cell, (cx + 1) * Cell, (cy + 1) * Cell), new SKRectI(0, 0, Width, Height));
                var seen = SKRectI.Intersect(cell, given);
                // A cell only partly given keeps what it held elsewhere: it may stay marked though it is empty, which
                // costs a little blending and shows nothing wrong.
                bool whole = seen == cell;
                filled[cy * cellColumns + cx] = HasContent(pixels, origin, seen) || (!whole && filled[cy * cellColumns + cx]);
            }
        verticesStale = true;
    }

    static bool HasContent(SKPixmap pixels, SKPointI origin, SKRectI area)
    {
        var basePtr = (byte*)pixels.GetPixels();
        for (int y = area.Top; y < area.Bottom; y++)
        {
            var row = (uint*)(basePtr + (y - origin.Y) * pixels.RowBytes);
            for (int x = area.Left - origin.X; x < area.Right - origin.X; x++)
                if ((row[x] & 0xFF000000u) != 0) return true;
        }
        return false;
    }

    bool TileFilled(int tx, int ty)
    {
        for (int cy = ty * CellsPerTile; cy < Math.Min((ty + 1) * CellsPerTile, cellRows); cy++)
            for (int cx = tx * CellsPerTile; cx < Math.Min((tx + 1) * CellsPerTile, cellColumns); cx++)
                if (filled[cy * cellColumns + cx]) return true;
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
        var tiles = new bool[columns];
        for (int ty = 0; ty < rows; ty++)
        {
            for (int t = 0; t < columns; t++) tiles[t] = TileFilled(t, ty);
            int tx = 0;
            while (tx < columns)
            {
                if (!tiles[tx]) { tx++; continue; }
                int run = tx;
                while (run < columns && tiles[run]) run++;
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

    /// <summary>A copy of the texture's pixels.</summary>
    public SKBitmap Read()
    {
        var copy = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.PackRowLength, copy.RowBytes / 4);
        gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)copy.GetPixels());
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        return copy;
    }

    public void Dispose()
    {
        gl.DeleteTexture(Handle);
        gl.DeleteBuffer(Vbo);
        gl.DeleteVertexArray(Vao);
    }
}
