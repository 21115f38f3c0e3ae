using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// One UI layer on the GPU: its texture, and which 64-pixel tiles hold anything at all, so that an almost empty layer
/// (popups, tooltips) costs almost nothing to blend. What a tile holds is known by its 16-pixel cells; only the cells
/// under a dirty rectangle are looked at again. A texture that is its layer's only store covers only the whole tiles
/// around what the layer holds, and none at all while the layer is transparent: a layer of a few name bars or of an
/// empty overlay does not keep a window's worth of pixels.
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
    /// arrive a rectangle at a time and are kept nowhere else (it then covers only what the layer holds).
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
        if (!cleared) Allocate(new SKRectI(0, 0, width, height), cleared: false);
        Vao = gl.GenVertexArray();
        Vbo = gl.GenBuffer();
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
    }

    /// <summary>Makes the texture cover <paramref name="area"/> of the layer, transparent or left undefined.</summary>
    void Allocate(SKRectI area, bool cleared)
    {
        Handle = gl.GenTexture();
        Area = area;
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        var zeros = cleared ? NativeMemory.AllocZeroed((nuint)area.Width * (nuint)area.Height * 4) : null;
        try
        {
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)area.Width, (uint)area.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, zeros);
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
    }

    /// <summary>The GL texture; 0 while a sole store holds nothing.</summary>
    public uint Handle { get; private set; }

    /// <summary>The part of the layer that the texture covers, in layer pixels (the whole layer unless it is a sole store).</summary>
    public SKRectI Area { get; private set; }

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
        if (Sole) Fit();
        var part = SKRectI.Intersect(dirty, Area);
        if (part.IsEmpty) return;
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / 4);
        var start = (byte*)pixels.GetPixels() + (part.Top - origin.Y) * pixels.RowBytes + (part.Left - origin.X) * 4;
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, part.Left - Area.Left, part.Top - Area.Top, (uint)part.Width, (uint)part.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, start);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    /// <summary>
    /// Fits a sole store's texture to the whole tiles around its filled cells, before a rectangle is written: it grows
    /// to take in what is new, shrinks once what it holds covers less than half of it, and goes once the layer is
    /// transparent. What it held stays where it is; outside the filled cells the layer is transparent anyway.
    /// </summary>
    void Fit()
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int cy = 0; cy < cellRows; cy++)
            for (int cx = 0; cx < cellColumns; cx++)
            {
                if (!filled[cy * cellColumns + cx]) continue;
                left = Math.Min(left, cx);
                right = Math.Max(right, cx);
                top = Math.Min(top, cy);
                bottom = Math.Max(bottom, cy);
            }
        if (right < 0)
        {
            Free();
            return;
        }
        var needed = SKRectI.Intersect(new SKRectI(left / CellsPerTile * Tile, top / CellsPerTile * Tile,
            (right / CellsPerTile + 1) * Tile, (bottom / CellsPerTile + 1) * Tile), new SKRectI(0, 0, Width, Height));
        if (Handle != 0 && Area.Contains(needed) && (long)needed.Width * needed.Height * 2 >= (long)Area.Width * Area.Height) return;
        // Growing takes in what it held too, so that what moves about the layer does not make a texture every frame.
        var next = Handle != 0 && !Area.Contains(needed) ? SKRectI.Union(needed, Area) : needed;
        uint old = Handle;
        var oldArea = Area;
        Allocate(next, cleared: true);
        var kept = SKRectI.Intersect(oldArea, next);
        if (old != 0 && !kept.IsEmpty)
        {
            // The pixels kept are copied on the GPU, through a framebuffer that reads the old texture.
            int readBinding = gl.GetInteger(GetPName.ReadFramebufferBinding);
            uint framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
            gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, old, 0);
            gl.BindTexture(TextureTarget.Texture2D, Handle);
            gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, kept.Left - next.Left, kept.Top - next.Top,
                kept.Left - oldArea.Left, kept.Top - oldArea.Top, (uint)kept.Width, (uint)kept.Height);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)readBinding);
            gl.DeleteFramebuffer(framebuffer);
        }
        if (old != 0) gl.DeleteTexture(old);
    }

    void Free()
    {
        if (Handle != 0) gl.DeleteTexture(Handle);
        Handle = 0;
        Area = SKRectI.Empty;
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

    /// <summary>A copy of the layer's pixels, transparent where the texture does not reach.</summary>
    public SKBitmap Read()
    {
        var copy = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        copy.Erase(SKColors.Transparent);
        if (Handle == 0) return copy;
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.PackRowLength, copy.RowBytes / 4);
        gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
            (byte*)copy.GetPixels() + Area.Top * copy.RowBytes + Area.Left * 4);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        return copy;
    }

    public void Dispose()
    {
        Free();
        gl.DeleteBuffer(Vbo);
        gl.DeleteVertexArray(Vao);
    }
}
