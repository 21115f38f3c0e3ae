namespace Tamberlow;

/// <summary>Stable pseudo-random numbers per tile, so the same tile always gets the same shade, peaks and trees.</summary>
public static class TileHash
{
    /// <summary>A number in 0..1 from a tile id and a salt that tells the uses apart.</summary>
    public static float Unit(int id, int salt)
    {
        uint h = (uint)id * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }

    /// <summary>A number in -1..1.</summary>
    public static float Signed(int id, int salt) => Unit(id, salt) * 2 - 1;
}
