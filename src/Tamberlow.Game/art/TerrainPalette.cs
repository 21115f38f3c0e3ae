using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The world's colours as the look sets them: ground, water from shore to deep, trees, rock and snow.</summary>
public static class TerrainPalette
{
    public static readonly Vector3 GrassLight = MeshBuilder.Hex("#B4CB58");
    public static readonly Vector3 GrassDeep = MeshBuilder.Hex("#7DBB4C");
    public static readonly Vector3 ForestFloor = MeshBuilder.Hex("#5BA346");
    public static readonly Vector3 ConiferFloor = MeshBuilder.Hex("#4E9443");
    public static readonly Vector3 Hill = MeshBuilder.Hex("#9CB25E");
    public static readonly Vector3 Beach = MeshBuilder.Hex("#EFDBA0");
    public static readonly Vector3 Desert = MeshBuilder.Hex("#E8C479");
    public static readonly Vector3 Snow = MeshBuilder.Hex("#EAF3FA");
    public static readonly Vector3 Cliff = MeshBuilder.Hex("#B0855A");
    public static readonly Vector3 Rock = MeshBuilder.Hex("#9498A6");
    public static readonly Vector3 Shore = MeshBuilder.Hex("#6FE3D2");
    public static readonly Vector3 Sea = MeshBuilder.Hex("#24A6CC");
    public static readonly Vector3 Deep = MeshBuilder.Hex("#17559F");
    public static readonly Vector3 Foam = MeshBuilder.Hex("#E9FBF6");
    public static readonly Vector3 Pine = MeshBuilder.Hex("#2E8552");
    public static readonly Vector3 Oak = MeshBuilder.Hex("#6DB83F");
    public static readonly Vector3 Autumn = MeshBuilder.Hex("#EBA53A");
    public static readonly Vector3 Bark = MeshBuilder.Hex("#7A5232");
    public static readonly Vector3 Space = MeshBuilder.Hex("#060A1A");

    /// <summary>How much a tile's brightness may differ from its neighbours' (plus or minus).</summary>
    public const float TileVariation = 0.045f;

    /// <summary>
    /// The ground of one desert tile by a pick in [0, 1): mostly the desert's own sand, some tiles paler where sand drifts,
    /// some warmer where stony ground shows through, a few dulled by dry scrub, so a wide desert is a patchwork and not one
    /// flat colour.
    /// </summary>
    public static Vector3 DesertGround(float pick) => pick switch
    {
        < 0.3f => Vector3.Lerp(Desert, Beach, 0.4f),
        < 0.68f => Desert,
        < 0.88f => Vector3.Lerp(Desert, Cliff, 0.28f),
        _ => Vector3.Lerp(Desert, Hill, 0.32f),
    };

    /// <summary>Water by its distance from land in tiles: shore beside the coast, open sea, then the deep.</summary>
    public static Vector3 Water(int stepsFromLand) => stepsFromLand switch
    {
        <= 1 => Shore,
        2 => Vector3.Lerp(Shore, Sea, 0.75f),
        3 => Sea,
        4 => Vector3.Lerp(Sea, Deep, 0.45f),
        _ => Deep,
    };
}
