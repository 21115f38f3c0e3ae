/*
 * Renders the planet's terrain to a PNG file with nothing but the base library. TilesUnderPixels
 * finds the tile below each pixel by walking the grid with Nearest, and Write turns those tiles
 * into coloured rows, compresses them and emits the file as a signature and three chunks. Chunk
 * frames each block with its length and checksum, using BigEndian and Crc32.
 */
using System.IO.Compression;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Planet.Tests;

/// <summary>Draws the terrain as an equirectangular picture, for a developer to look at the planet.</summary>
internal static class MapPicture
{
    /// <summary>
    /// A detail without an entry, such as Genesis, throws KeyNotFoundException in Write unless its
    /// tile is marked.
    /// </summary>
    static readonly Dictionary<TileDetailTypeDynamic, (byte R, byte G, byte B)> Colours = new()
    {
        [TileDetailTypeDynamic.Water] = (38, 84, 140),
        [TileDetailTypeDynamic.Desert1] = (222, 196, 128),
        [TileDetailTypeDynamic.Desert2] = (232, 238, 240),
        [TileDetailTypeDynamic.Grasslands] = (140, 184, 88),
        [TileDetailTypeDynamic.Hill] = (150, 136, 92),
        [TileDetailTypeDynamic.Mountain] = (108, 96, 90),
        [TileDetailTypeDynamic.Forest1] = (58, 128, 56),
        [TileDetailTypeDynamic.Forest2] = (46, 104, 62),
        [TileDetailTypeDynamic.Forest3] = (24, 92, 40),
        [TileDetailTypeDynamic.Forest4] = (52, 88, 78),
    };

    /// <summary>The tile under each pixel of a width × width/2 picture, row by row from the north.</summary>
    internal static int[] TilesUnderPixels(int width)
    {
        int height = width / 2;
        var tiles = new int[width * height];
        // Carried from pixel to pixel, so each walk starts at the previous pixel's tile and is
        // usually a few steps long.
        int current = 0;
        for (int y = 0; y < height; y++)
        {
            // The half pixel samples pixel centres and so never hits a pole: with 128 rows the
            // first lies at about 89.3 degrees north.
            double latitude = Math.PI / 2 - ((y + 0.5) * Math.PI / height);
            for (int x = 0; x < width; x++)
            {
                double longitude = ((x + 0.5) * 2 * Math.PI / width) - Math.PI;
                // Y points north, longitude 0 lies along +Z and 90 degrees east along +X.
                var target = new Vec3(Math.Cos(latitude) * Math.Sin(longitude), Math.Sin(latitude), Math.Cos(latitude) * Math.Cos(longitude));
                current = Nearest(current, target);
                tiles[(y * width) + x] = current;
            }
        }

        return tiles;
    }

    internal static void Write(string path, PlanetTerrain terrain, int width, IEnumerable<int> marked)
    {
        int height = width / 2;
        int[] tiles = TilesUnderPixels(width);
        var marks = marked.ToHashSet();
        // Each row starts with a filter byte, left at 0 for no filtering, which accounts for the +
        // 1 here and in the offsets below. At width 1600 a row takes 4801 bytes.
        var raw = new byte[height * ((width * 3) + 1)];
        for (int y = 0; y < height; y++)
        {
            int row = y * ((width * 3) + 1);
            for (int x = 0; x < width; x++)
            {
                int tile = tiles[(y * width) + x];
                var (r, g, b) = marks.Contains(tile) ? ((byte)230, (byte)30, (byte)30) : Colours[terrain.Detail[tile]];
                raw[row + 1 + (x * 3)] = r;
                raw[row + 2 + (x * 3)] = g;
                raw[row + 3 + (x * 3)] = b;
            }
        }

        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BigEndian(header, 0, width);
        BigEndian(header, 4, height);
        // Eight bits a channel and colour type 2, plain RGB. The three bytes left at zero choose
        // deflate, the standard filters and no interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, because that is when it writes its
            // last block and checksum; leaveOpen keeps the memory stream readable afterwards.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                zlib.Write(raw);
            }

            Chunk(file, "IDAT", compressed.ToArray());
        }

        Chunk(file, "IEND", []);
    }

    /// <summary>Walks from a tile towards the target until no neighbour is nearer.</summary>
    static int Nearest(int start, Vec3 target)
    {
        int best = start;
        double closest = TileGeometry.UnitCentre(best).Dot(target);
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (int n in TileLayout.Neighbors(best))
            {
                // For unit vectors a larger dot product means a smaller angle. The strict
                // comparison makes closest rise with each move, so the walk cannot circle between
                // equally near tiles. A pass looks at the neighbours of the tile it began on, even
                // after best has changed.
                if (n >= 0 && TileGeometry.UnitCentre(n).Dot(target) > closest)
                {
                    (best, closest, moved) = (n, TileGeometry.UnitCentre(n).Dot(target), true);
                }
            }
        }

        return best;
    }

    static void Chunk(Stream stream, string type, byte[] data)
    {
        var head = new byte[8];
        // The length counts the data alone, while the checksum below covers the four type letters
        // and the data.
        BigEndian(head, 0, data.Length);
        for (int i = 0; i < 4; i++)
        {
            head[4 + i] = (byte)type[i];
        }

        stream.Write(head);
        stream.Write(data);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc32([.. head[4..], .. data]));
        stream.Write(crc);
    }

    static uint Crc32(byte[] bytes)
    {
        // The CRC-32 that PNG prescribes, worked out bit by bit: it starts from all ones, uses the
        // reflected polynomial and is inverted at the end.
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }

    static void BigEndian(byte[] buffer, int offset, int value)
    {
        // Highest byte first, as PNG requires: 1600 becomes 0, 0, 6, 64.
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
