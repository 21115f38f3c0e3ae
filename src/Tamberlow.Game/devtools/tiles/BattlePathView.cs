using System.Numerics;

namespace Tamberlow;

/// <summary>
/// A path from tile to tile as the path tool draws it: one segment from each tile's centre to the next tile's, its points
/// spread along the sphere between them and lifted a little off the ground; a tile already on the path is left out.
/// </summary>
public sealed class BattlePathView
{
    public const float pointsPerUnit = 2;
    public const float floatDistance = 0.2f;

    public readonly List<int> tileIDs = [];
    public readonly List<Vector3> tilePositions = [];

    /// <summary>Adds a tile; answers the new segment's points, or none for the first tile or one already on the path.</summary>
    public Vector3[]? CreateBattlePath(int tileId, Vector3 centre)
    {
        if (tileIDs.Contains(tileId)) return null;
        tileIDs.Add(tileId);
        tilePositions.Add(centre);
        return tilePositions.Count < 2 ? null : LineTwoPositions(tilePositions[^2], centre);
    }

    /// <summary>At least two points; between the ends, points at i/n of the way along the sphere; each lifted outward.</summary>
    public static Vector3[] LineTwoPositions(Vector3 start, Vector3 end)
    {
        int n = Math.Max(2, (int)(Vector3.Distance(start, end) / pointsPerUnit));
        var points = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var p = i == 0 ? start : i == n - 1 ? end : Slerp(start, end, (float)i / n);
            points[i] = p.Length() < 1e-5f ? p : p + Vector3.Normalize(p) * floatDistance;
        }
        return points;
    }

    public void DestroyAllLine()
    {
        tileIDs.Clear();
        tilePositions.Clear();
    }

    static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return Vector3.Lerp(a, b, t);
        var ua = a / la;
        var ub = b / lb;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(ua, ub), -1, 1));
        if (angle < 1e-5f) return Vector3.Lerp(a, b, t);
        var dir = (MathF.Sin((1 - t) * angle) * ua + MathF.Sin(t * angle) * ub) / MathF.Sin(angle);
        return dir * (la + (lb - la) * t);
    }
}
