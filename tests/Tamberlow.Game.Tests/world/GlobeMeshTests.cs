using System.Numerics;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Game.Tests.World;

/// <summary>The globe's chunks hold every tile once, and their faces look outwards (a wrong winding would vanish under culling).</summary>
public sealed class GlobeMeshTests
{
    static readonly Lazy<GlobeTerrain> Terrain = new(() => new GlobeTerrain(TerrainGenerator.Generate().Detail));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryTileIsInExactlyOneChunk(int subdivisions)
    {
        var chunks = GlobeChunking.Split(Terrain.Value, subdivisions);
        var tiles = chunks.SelectMany(c => c.Tiles).ToList();
        Assert.Equal(Terrain.Value.Count, tiles.Count);
        Assert.Equal(Terrain.Value.Count, tiles.Distinct().Count());
        // The chunk's reach covers each of its tiles' corners, which the horizon test relies on.
        foreach (var chunk in chunks.Take(40))
            foreach (int id in chunk.Tiles)
                foreach (var corner in Terrain.Value.Corners(id))
                    Assert.True(Vector3.Dot(Vector3.Normalize(corner), chunk.Direction) >= MathF.Cos(chunk.AngularRadius) - 1e-5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TileTopsFaceOutwardsAndCliffsStandOnlyOnTheCoast(bool detailed)
    {
        var terrain = Terrain.Value;
        int coast = Enumerable.Range(0, terrain.Count).First(id => terrain.Detail(id) == Planet.Records.TileDetailTypeDynamic.Grasslands
            && Enumerable.Range(0, 6).Count(k => !terrain.IsLand(terrain.NeighbourAcross(id, k))) == 2);
        int inland = Enumerable.Range(0, terrain.Count).First(id => terrain.IsLand(id) && terrain.StepsFromLand(id) == 0
            && Enumerable.Range(0, 6).All(k => terrain.IsLand(terrain.NeighbourAcross(id, k))) && terrain.Detail(id) == Planet.Records.TileDetailTypeDynamic.Grasslands);
        int water = Enumerable.Range(0, terrain.Count).First(id => terrain.StepsFromLand(id) == 1);
        foreach (int id in new[] { coast, inland, water })
        {
            var writer = new ChunkMeshWriter();
            GlobeTileMesher.Append(writer, terrain, id, detailed);
            var mesh = writer.Build("tile");
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Vertices[mesh.Indices[i]].Position;
                var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
                var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
                var face = Vector3.Cross(b - a, c - a);
                // No face of a tile looks inwards; the top ones look up.
                Assert.True(Vector3.Dot(face, (a + b + c) / 3 - GlobeTerrain.Centre(id) * 0.999f) > -1e-3f, $"tile {id}: a face looks inwards");
            }
            bool hasCliff = mesh.Vertices.Any(v => v.Position.Length() < GlobeMetrics.SeaRadius - 0.5f);
            Assert.Equal(id == coast, hasCliff);
            if (terrain.IsLand(id)) Assert.Equal(GlobeMetrics.LandRadius, mesh.Vertices.Max(v => v.Position.Length()), 0.05f);
        }
    }

    /// <summary>Snow and bare cold ground keep their own colour out to the tile's edge: no grass shows in the seams between them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ColdWasteHasNoGrassyRim(bool allSnow)
    {
        var terrain = Terrain.Value;
        // The cold waste with the least snow on it, where the grass would show most, or one all under snow.
        int id = Enumerable.Range(0, terrain.Count)
            .Where(id => terrain.Detail(id) == Planet.Records.TileDetailTypeDynamic.Desert2 && GlobeTileMesher.SnowShare(id) > 0)
            .OrderBy(id => allSnow ? -GlobeTileMesher.SnowShare(id) : GlobeTileMesher.SnowShare(id)).First();
        var writer = new ChunkMeshWriter();
        GlobeTileMesher.Append(writer, terrain, id, detailed: true, cliffs: false, props: false);
        var top = GlobeTileMesher.TopColor(terrain, id);
        foreach (var v in writer.Build("tile").Vertices)
        {
            var color = new Vector3(v.Color & 0xFF, v.Color >> 8 & 0xFF, v.Color >> 16 & 0xFF) / 255;
            // A shade of the top's own colour: the same hue, a little darker at most.
            float k = Vector3.Dot(color, top) / top.LengthSquared();
            Assert.InRange(k, 0.9f, 1.01f);
            Assert.True(Vector3.Distance(color, top * k) < 0.015f, $"tile {id}: a vertex of {color} is not a shade of its top {top}");
        }
    }
}
