using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>A formation's standard: a pole with a gilt finial and a swallow-tailed flag in the formation's paint, one mesh a paint and side.</summary>
public static class BattleStandard
{
    static readonly Dictionary<(Colors, Side), Mesh> made = [];

    public static Mesh Of(Colors paint, Side side)
    {
        lock (made)
        {
            if (made.TryGetValue((paint, side), out var mesh)) return mesh;
            var colour = Paints.Color(paint);
            // Each side keeps a trim of its own, so two armies in one paint still tell apart.
            var trim = side == Side.Army ? MeshBuilder.Hex("#C8322B") : MeshBuilder.Hex("#2F5FB8");
            var b = new MeshBuilder();
            b.Cylinder(Vector3.Zero, 0.045f, 3.6f, MeshBuilder.Hex("#6E4A2A"), 6);
            b.Sphere(new Vector3(0, 3.66f, 0), 0.1f, MeshBuilder.Hex("#F2C14E"), 1);
            b.Box(new Vector3(0.52f, 3.15f, 0), new Vector3(0.95f, 0.62f, 0.035f), colour);
            b.Box(new Vector3(0.52f, 2.8f, 0), new Vector3(0.95f, 0.1f, 0.04f), trim);
            b.Box(new Vector3(0.52f, 3.5f, 0), new Vector3(0.95f, 0.1f, 0.04f), trim);
            // Two tails below the flag.
            b.Triangle(new Vector3(0.05f, 2.75f, 0.02f), new Vector3(0.5f, 2.75f, 0.02f), new Vector3(0.27f, 2.45f, 0.02f), colour);
            b.Triangle(new Vector3(0.55f, 2.75f, 0.02f), new Vector3(1.0f, 2.75f, 0.02f), new Vector3(0.77f, 2.45f, 0.02f), colour);
            b.Triangle(new Vector3(0.27f, 2.45f, -0.02f), new Vector3(0.5f, 2.75f, -0.02f), new Vector3(0.05f, 2.75f, -0.02f), colour);
            b.Triangle(new Vector3(0.77f, 2.45f, -0.02f), new Vector3(1.0f, 2.75f, -0.02f), new Vector3(0.55f, 2.75f, -0.02f), colour);
            mesh = b.Build($"standard {paint} {side}");
            made[(paint, side)] = mesh;
            return mesh;
        }
    }
}
