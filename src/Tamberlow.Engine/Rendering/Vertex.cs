using System.Numerics;
using System.Runtime.InteropServices;

namespace Tamberlow.Engine.Rendering;

/// <summary>One mesh vertex: position, flat face normal and an sRGB colour in bytes (28 bytes).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color)
{
    public const int Size = 28;

    /// <summary>Packs a 0..1 colour as RGBA bytes in memory order.</summary>
    public static uint Pack(Vector3 color, float alpha = 1)
    {
        static uint B(float v) => (uint)Math.Clamp(MathF.Round(v * 255), 0, 255);
        return B(color.X) | B(color.Y) << 8 | B(color.Z) << 16 | B(alpha) << 24;
    }
}
