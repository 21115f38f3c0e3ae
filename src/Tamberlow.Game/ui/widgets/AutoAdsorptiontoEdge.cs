using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// A floating element that can be dragged anywhere and, when let go, glides to the nearest edge of its area in about
/// a quarter of a second. Positions are in the area's units with the origin at its centre and y up.
/// </summary>
public sealed class AutoAdsorptiontoEdge
{
    const float SnapRate = 4;

    Vector2 start, target;
    float m = 1;

    public AutoAdsorptiontoEdge(Vector2 areaSize, Vector2 elementSize, Vector2 position)
    {
        AreaSize = areaSize;
        halfSize = elementSize * 0.5f;
        Position = position;
        EndDrag();
    }

    public Vector2 AreaSize { get; set; }

    public readonly Vector2 halfSize;

    public Vector2 Position { get; private set; }

    public bool IsDragging { get; private set; }

    public bool IsSnapping => m < 1;

    public void BeginDrag()
    {
        IsDragging = true;
        m = 1;
    }

    public void Drag(Vector2 pointer) => Position = pointer;

    /// <summary>Picks the nearest edge and starts gliding there.</summary>
    public void EndDrag()
    {
        IsDragging = false;
        start = Position;
        target = SnapTarget(AreaSize, halfSize, Position);
        m = 0;
    }

    /// <summary>One frame of the glide, with the unscaled frame time.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        if (IsDragging || m >= 1) return;
        m += unscaledDeltaTime * SnapRate;
        Position = start + (target - start) * Math.Min(m, 1);
    }

    /// <summary>Where an element at <paramref name="p"/> comes to rest: against the nearest edge, a tie going right or up.</summary>
    public static Vector2 SnapTarget(Vector2 area, Vector2 half, Vector2 p)
    {
        float left = -area.X / 2, right = area.X / 2, top = area.Y / 2, bottom = -area.Y / 2;
        float horizontal = Math.Min(Math.Abs(left - p.X), Math.Abs(right - p.X));
        float vertical = Math.Min(Math.Abs(bottom - p.Y), Math.Abs(top - p.Y));
        bool toSide = horizontal < vertical;
        Log.Line(string.Create(CultureInfo.InvariantCulture,
            $"Edge snap: left {left}, right {right}, top {top}, bottom {bottom}, horizontal {horizontal}, vertical {vertical}, {(toSide ? "side" : "top or bottom")}"));
        if (toSide)
        {
            float x = Math.Abs(left - p.X) < Math.Abs(right - p.X) ? left + half.X : right - half.X;
            return new Vector2(x, ClampBetween(p.Y, bottom + half.Y, top - half.Y));
        }
        float y = Math.Abs(bottom - p.Y) < Math.Abs(top - p.Y) ? bottom + half.Y : top - half.Y;
        return new Vector2(ClampBetween(p.X, left + half.X, right - half.X), y);
    }

    // An element larger than its area has no room to move: it stays centred on the low bound.
    static float ClampBetween(float v, float low, float high) => high < low ? low : Math.Clamp(v, low, high);
}
