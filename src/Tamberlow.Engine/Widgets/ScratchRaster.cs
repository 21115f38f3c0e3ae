using SkiaSharp;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// One raster that an interface's layers paint their changed areas into, one area after another, before each is
/// copied to where the layer keeps its pixels. It grows to the largest area painted.
/// </summary>
sealed class ScratchRaster : IDisposable
{
    SKBitmap? bitmap;

    /// <summary>The raster, at least <paramref name="width"/> by <paramref name="height"/>; what it held is undefined.</summary>
    public SKBitmap Fit(int width, int height)
    {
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
