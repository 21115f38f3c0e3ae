using System.Collections.Concurrent;
using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The settle-target marks, made on first use: a ring in the terrain's colour round a neighbour of the target, the
/// settle flag on the target, a small disc for each buildable terrain of the overview, and a red cross where no town
/// may stand. Sizes are world units on a tile some 19 across, the tile's up along +Y.
/// </summary>
public static class ProspectingMarkers
{
    static readonly ConcurrentDictionary<ProspectingNames, Mesh> made = new();

    public static Mesh Mesh(ProspectingNames name) => made.GetOrAdd(name, Build);

    static Mesh Build(ProspectingNames name)
    {
        if (name == ProspectingNames.ProspectingTarget) return Markers.SettleMarker(Colors.Gold);
        var b = new MeshBuilder();
        switch (name)
        {
            case ProspectingNames.ProspectingForbidden:
                var red = MeshBuilder.Hex("#D6332B");
                b.Transform = Matrix4x4.CreateRotationY(MathF.PI / 4);
                b.Box(new Vector3(0, 0.35f, 0), new Vector3(7, 0.5f, 1.4f), red);
                b.Transform = Matrix4x4.CreateRotationY(-MathF.PI / 4);
                b.Box(new Vector3(0, 0.35f, 0), new Vector3(7, 0.5f, 1.4f), red);
                b.Transform = Matrix4x4.Identity;
                break;
            case >= ProspectingNames.ProspectingDesertIcon:
                b.Prism(new Vector3(0, 0.1f, 0), 2.4f, 0.5f, 6, Terrain(name), topColor: Terrain(name) * 1.15f);
                b.Prism(new Vector3(0, 0.6f, 0), 1.2f, 0.2f, 6, MeshBuilder.Hex("#FFFFFF"));
                break;
            default:
                var c = Terrain(name);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.Tau / 6 + MathF.PI / 6;
                    b.Transform = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 7.2f, 0, MathF.Cos(a) * 7.2f);
                    b.Box(new Vector3(0, 0.25f, 0), new Vector3(8.2f, 0.35f, 0.9f), c);
                }
                b.Transform = Matrix4x4.Identity;
                break;
        }
        return b.Build(name.ToString());
    }

    static Vector3 Terrain(ProspectingNames name) => MeshBuilder.Hex(name switch
    {
        ProspectingNames.ProspectingAdjacentWater => "#24A6CC",
        ProspectingNames.ProspectingAdjacentDesert or ProspectingNames.ProspectingDesertIcon => "#E8C479",
        ProspectingNames.ProspectingAdjacentGrassland or ProspectingNames.ProspectingGrassIcon => "#B4CB58",
        ProspectingNames.ProspectingAdjacentHill or ProspectingNames.ProspectingHillIcon => "#9CB25E",
        ProspectingNames.ProspectingAdjacentMountain => "#9498A6",
        _ => "#5BA346",
    });
}
