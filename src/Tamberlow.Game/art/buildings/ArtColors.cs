/*
 * Holds fixed accent colours, parsed from hex once at class initialisation, for model code such as
 * BuildingKit.Hall to pass to the mesh builder.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>Small accent colours shared by buildings and units (goods, canvas, fire, ore).</summary>
static class ArtColors
{
    public static readonly Vector3 Apple = MeshBuilder.Hex("#D9483B");
    public static readonly Vector3 Canvas = MeshBuilder.Hex("#F4EBD6");
    public static readonly Vector3 Fire = MeshBuilder.Hex("#FF9A3C");
    public static readonly Vector3 Ore = MeshBuilder.Hex("#5E6474");
    public static readonly Vector3 Metal = MeshBuilder.Hex("#C9D0D8");
    /// <summary>
    /// Same hex as TerrainPalette.Rock but a separate literal, so changing one leaves the other
    /// behind.
    /// </summary>
    public static readonly Vector3 Rock = MeshBuilder.Hex("#9498A6");
    public static readonly Vector3 Crop = MeshBuilder.Hex("#E9C24E");
    public static readonly Vector3 CropDeep = MeshBuilder.Hex("#D3A237");
    /// <summary>
    /// Matches TerrainPalette.GrassDeep, again by a separate literal; BuildingKit.Hall tops its
    /// earth mounds with it.
    /// </summary>
    public static readonly Vector3 Green = MeshBuilder.Hex("#7DBB4C");
    public static readonly Vector3 Dirt = MeshBuilder.Hex("#C7A577");
}
