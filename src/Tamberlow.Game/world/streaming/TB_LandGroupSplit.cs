using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The streamer's bookkeeping of one land-tile group: its cell, its row, and whether it is queued or shown.</summary>
public sealed class TB_LandGroupSplit(int posX, int posY, int posZ, int id)
{
    public int posX { get; } = posX;
    public int posY { get; } = posY;
    public int posZ { get; } = posZ;

    /// <summary>The group's index in the group records.</summary>
    public int id { get; } = id;

    /// <summary>The group record while the group is active, else none.</summary>
    public LandTileGroupData? landTileGroupData { get; set; }

    /// <summary>Queued or active.</summary>
    public bool loaded { get; set; }

    /// <summary>Offsets added to the cell when judging the unload distance; reset whenever the group is queued.</summary>
    public int xDeloadLimit { get; set; }
    public int yDeloadLimit { get; set; }
    public int zDeloadLimit { get; set; }
}
