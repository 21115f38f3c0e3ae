using System.Numerics;

namespace Tamberlow;

/// <summary>Sizes a backdrop picture to cover its canvas whatever the window's shape, with a small margin against seams.</summary>
public static class BGAutoScale
{
    public const float ratioOffset = 10;

    /// <summary>The size that covers <paramref name="canvas"/> with a picture of <paramref name="picture"/>'s proportions.</summary>
    public static Vector2 Scale(Vector2 picture, Vector2 canvas)
    {
        if (picture.X / picture.Y > canvas.X / canvas.Y)
        {
            float height = MathF.Ceiling(canvas.Y + ratioOffset);
            return new Vector2(MathF.Ceiling(height / picture.Y * (picture.X + ratioOffset)), height);
        }
        float width = MathF.Ceiling(canvas.X + ratioOffset);
        return new Vector2(width, MathF.Ceiling(width / picture.X * (picture.Y + ratioOffset)));
    }
}
