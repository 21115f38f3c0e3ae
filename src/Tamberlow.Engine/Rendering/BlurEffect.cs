using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// Blurs what its camera draws: the picture is shrunk by 2^<see cref="DownRes"/>, softened <see cref="Iterations"/> times,
/// and stretched back over the camera's rectangle (a backdrop behind a popup).
/// </summary>
public sealed class BlurEffect : Component
{
    int iterations = 2, downRes = 1;

    /// <summary>Blur passes, 0 to 10; 0 only lowers the resolution.</summary>
    public int Iterations { get => iterations; set => iterations = Math.Clamp(value, 0, 10); }

    /// <summary>Halvings of the resolution before blurring, 0 to 4.</summary>
    public int DownRes { get => downRes; set => downRes = Math.Clamp(value, 0, 4); }
}
