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

    /// <summary>
    /// From afar the land goes in a mosaic of the faces between the middles of three tiles that meet: over the whole
    /// globe each face with land at a corner is written once (no gap in the land, none drawn twice), faces outwards, and
    /// has three different parts at its corners, which a pixel needs to tell them apart.
    /// </summary>
    [Fact]
    public void TheFarMosaicHoldsEveryFaceWithLandOnceFacingOutwards()
    {
        var terrain = Terrain.Value;
        var expected = new HashSet<(int, int, int)>();
        for (int id = 0; id < terrain.Count; id++)
        {
            int n = terrain.Corners(id).Count;
            for (int k = 0; k < n; k++)
            {
                int[] face = [id, terrain.NeighbourAcross(id, k), terrain.NeighbourAcross(id, (k + 1) % n)];
                if (face.Any(terrain.IsLand)) expected.Add(Key(face));
            }
        }
        var tileAt = Enumerable.Range(0, terrain.Count).ToDictionary(id => Vector3.Normalize(GlobeTerrain.Centre(id)) * GlobeMetrics.LandRadius);
        var written = new List<(int, int, int)>();
        var writer = new ChunkMeshWriter();
        foreach (var chunk in GlobeChunking.Split(terrain, 2))
        {
            writer.Clear(mosaic: true);
            foreach (int id in chunk.Tiles) GlobeTileMesher.AppendFar(writer, terrain, id, props: true);
            var mesh = writer.Build("far");
            Assert.True(mesh.IsMosaic);
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var corners = new[] { mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]] };
                int[] codes = [.. corners.Select(v => (int)(v.Color >> 24))];
                Assert.Equal(3, codes.Select(code => code & 3).Distinct().Count());
                var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0, "a face of the mosaic looks inwards");
                // Plain faces are the tiles' own; the blended ones are the peaks and treetops over them.
                if ((codes[0] & 4) == 0) written.Add(Key([.. corners.Select(v => tileAt[v.Position])]));
            }
        }
        Assert.Equal(written.Count, written.Distinct().Count());
        Assert.True(expected.SetEquals(written), $"{expected.Count} faces touch land, the mosaic holds {written.Distinct().Count()} of them and {written.Except(expected).Count()} others");

        static (int, int, int) Key(int[] face)
        {
            Array.Sort(face);
            return (face[0], face[1], face[2]);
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
            .Where(id => terrain.Detail(id) == Planet.Records.TileDetailTypeDynamic.Desert2 && GlobeTileMesher.SnowShare(id) > 0
                && Enumerable.Range(0, terrain.Corners(id).Count).All(k => terrain.IsLand(terrain.NeighbourAcross(id, k))))
            .OrderBy(id => allSnow ? -GlobeTileMesher.SnowShare(id) : GlobeTileMesher.SnowShare(id)).First();
        var writer = new ChunkMeshWriter();
        GlobeTileMesher.Append(writer, terrain, id, detailed: true, props: false);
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

    /// <summary>
    /// A wide desert is a patchwork of sands round the desert's own colour, not one flat colour, and even from the middle
    /// heights its tiles carry dunes.
    /// </summary>
    [Fact]
    public void DesertIsAPatchworkOfSandWithDunes()
    {
        var terrain = Terrain.Value;
        var deserts = Enumerable.Range(0, terrain.Count).Where(id => terrain.Detail(id) == Planet.Records.TileDetailTypeDynamic.Desert1).ToList();
        var tops = deserts.Select(id => GlobeTileMesher.TopColor(terrain, id)).ToList();
        var mean = tops.Aggregate(Vector3.Zero, (sum, top) => sum + top) / tops.Count;
        Assert.True(Vector3.Distance(mean, TerrainPalette.Desert) < 0.06f, $"the deserts' mean colour {mean} is far from the desert's");
        // Brightness alone does not make a patchwork: a share of the tiles take another shade of sand.
        var hue = Vector3.Normalize(TerrainPalette.Desert);
        float otherShade = tops.Count(top => Vector3.Distance(Vector3.Normalize(top), hue) > 0.02f) / (float)tops.Count;
        Assert.InRange(otherShade, 0.2f, 0.6f);
        var writer = new ChunkMeshWriter();
        GlobeTileMesher.Append(writer, terrain, deserts[0], detailed: false);
        Assert.Contains(writer.Build("desert").Vertices, v => v.Position.Length() > GlobeMetrics.LandRadius + 0.3f);
    }
}
