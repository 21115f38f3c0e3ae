using System.Numerics;

namespace Tamberlow;

/// <summary>A place of a carousel: where an item sits, how large it is, and its drawing order (higher on top).</summary>
public readonly record struct CarouselAnchor(Vector2 Position, float Scale, int Order);
