using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tamberlow.Engine.Host;

/// <summary>
/// The unit that frame costs are stated in: clear, one blended texture over the whole window, swap, finish.
/// Measured on the host's own window so the figure includes the driver and the display.
/// </summary>
public static class FloorFrame
{
    /// <summary>
    /// Some frame measured in rounds, each just after a floor round of its own: the median round's milliseconds, and the
    /// median of the rounds' ratios to their floors. A shared machine's speed drifts in the course of a run (the floor
    /// frame alone by a third over a few minutes), and a round and the floor taken beside it drift together.
    /// </summary>
    public static (double Ms, double Ratio) Rounds(EngineHost host, int rounds, Func<double> round, int floorFrames = 40)
    {
        var ms = new double[rounds];
        var ratios = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            double floor = Measure(host, floorFrames);
            ms[r] = round();
            ratios[r] = ms[r] / floor;
        }
        Array.Sort(ms);
        Array.Sort(ratios);
        return (ms[rounds / 2], ratios[rounds / 2]);
    }

    /// <summary>Mean milliseconds of one floor frame over <paramref name="frames"/> frames (after a short warm-up).</summary>
    public static unsafe double Measure(EngineHost host, int frames = 120)
    {
        var gl = host.Gl;
        var size = host.Size;
        uint texture = gl.GenTexture();
        try
        {
            using (var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                bitmap.Erase(new SKColor(40, 60, 100, 128));
                gl.BindTexture(TextureTarget.Texture2D, texture);
                gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
                gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size.Width, (uint)size.Height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
            }
            double total = 0;
            for (int i = -10; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                host.Renderer.BeginFrame(new SKSizeI(size.Width, size.Height), host.Background);
                host.Compositor.DrawTexture(texture, new SKRect(0, 0, size.Width, size.Height), 1);
                host.Window.SwapBuffers();
                gl.Finish();
                if (i >= 0) total += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            return total / frames;
        }
        finally
        {
            gl.DeleteTexture(texture);
        }
    }
}
