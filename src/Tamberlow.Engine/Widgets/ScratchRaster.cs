using SkiaSharp;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// One raster that an interface's layers paint their changed areas into, one area after another, before each is
/// copied to where the layer keeps its pixels. It grows to the largest area painted, and lets a large raster go once a
/// frame paints only small areas: a whole new screen's paint needs a window's worth for that frame, a clock's tick after
/// it does not.
/// </summary>
sealed class ScratchRaster : IDisposable
{
    SKBitmap? bitmap;
    long largestAsked = -1;

    /// <summary>Pixels of the raster held now.</summary>
    public long Pixels => bitmap == null ? 0 : (long)bitmap.Width * bitmap.Height;

    /// <summary>
    /// Ends a frame's paints: a raster of more than <paramref name="most"/> pixels goes when the frame painted areas no
    /// larger than that (a frame that paints nothing, or large areas, keeps it).
    /// </summary>
    public void EndFrame(long most)
    {
        if (largestAsked >= 0 && largestAsked <= most && Pixels > most) Dispose();
        largestAsked = -1;
    }

    /// <summary>The raster, at least <paramref name="width"/> by <paramref name="height"/>; what it held is undefined.</summary>
    public SKBitmap Fit(int width, int height)
    {
        largestAsked = Math.Max(largestAsked, (long)width * height);
        if (bitmap != null && bitmap.Width >= width && bitmap.Height >= height) return bitmap;
        int w = Math.Max(width, bitmap?.Width ?? 0), h = Math.Max(height, bitmap?.Height ?? 0);
        bitmap?.Dispose();
        bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        return bitmap;
    }

    public void Dispose()
    {
        bitmap?.Dispose();
        bitmap = null;
    }
}
