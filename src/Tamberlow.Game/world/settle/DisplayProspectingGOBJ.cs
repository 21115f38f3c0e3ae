/*
 * Execute looks up the parent object and the planet tables, then lets the notification's body
 * choose between Target and Overview. Both classify tiles through the same type lookup and hand
 * each mark to Place, which adds a new child object to the parent. No list of placed marks is kept
 * here, and a second run adds to what already stands. ProspectingMediator therefore clears the
 * parent's children before it asks for a new target.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Places the settle-target marks below the scene object "ProspectingGOBJ": with no body, an overview of every land
/// tile's terrain and of where no town may stand; with a tile id, the target and its six neighbours' terrain.
/// </summary>
public sealed class DisplayProspectingGOBJ : SimpleCommand
{
    public const string Name = "DISPLAY_PROSPECTING_GOBJ";
    /// <summary>
    /// The mediator finds and empties the marks by this same name, so the scene object and both
    /// classes must agree on it.
    /// </summary>
    public const string Parent = "ProspectingGOBJ";

    /// <summary>How far above the land top the marks stand, so they never sink into a tile.</summary>
    public const float Lift = 0.3f;

    public override void Execute(INotification notification)
    {
        var parent = SceneObjects.Find(Parent);
        var tiles = TB_Facade.GetProxy<TileCoordinateDataTableProxy>()?.TileCoordinateDataTable;
        var dynamic = TB_Facade.GetProxy<TileDynamicTypeDataTableProxy>();
        // Without the parent or either table the command ends silently and places nothing.
        if (parent == null || tiles == null || dynamic == null) return;
        // A tile with no known type counts as water: the overview leaves it bare, and beside a
        // target it gets the water mark.
        TileDetailTypeDynamic Type(int id) => dynamic.GetTileType(id) ?? TileDetailTypeDynamic.Water;
        if (notification.Body is int target) Target(parent, tiles, Type, target);
        else Overview(parent, tiles, Type, TB_Facade.GetProxy<LandTileCoordinateDataTableProxy>()?.landTileCoordinateDataTable ?? []);
    }

    static void Target(GameObject parent, TileCoordinateData[] tiles, Func<int, TileDetailTypeDynamic> type, int target)
    {
        if (target < 0 || target >= tiles.Length) return;
        Place(parent, tiles[target], ProspectingNames.ProspectingTarget);
        foreach (int n in tiles[target].Neighbors)
        {
            if (n < 0) continue;
            // Settlements and other types not listed give null, so such a neighbour stays
            // unmarked.
            ProspectingNames? mark = type(n) switch
            {
                TileDetailTypeDynamic.Water => ProspectingNames.ProspectingAdjacentWater,
                TileDetailTypeDynamic.Desert1 or TileDetailTypeDynamic.Desert2 => ProspectingNames.ProspectingAdjacentDesert,
                TileDetailTypeDynamic.Grasslands => ProspectingNames.ProspectingAdjacentGrassland,
                TileDetailTypeDynamic.Hill => ProspectingNames.ProspectingAdjacentHill,
                TileDetailTypeDynamic.Mountain => ProspectingNames.ProspectingAdjacentMountain,
                >= TileDetailTypeDynamic.Forest1 and <= TileDetailTypeDynamic.Forest4 => ProspectingNames.ProspectingAdjacentForest,
                _ => null,
            };
            if (mark is { } m) Place(parent, tiles[n], m);
        }
    }

    static void Overview(GameObject parent, TileCoordinateData[] tiles, Func<int, TileDetailTypeDynamic> type, LandTileCoordinateData[] land)
    {
        // Forbidden areas overlap, so the set limits each tile to one cross. Terrain icons bypass
        // it: a grass tile beside a town carries both icon and cross.
        var forbidden = new HashSet<int>();
        void Forbid(int id)
        {
            // The range test comes first because town neighbours arrive unfiltered, and a missing
            // slot is negative.
            if (id >= 0 && id < tiles.Length && forbidden.Add(id)) Place(parent, tiles[id], ProspectingNames.ProspectingForbidden);
        }
        foreach (var row in land)
        {
            switch (type(row.ID))
            {
                case TileDetailTypeDynamic.Desert1 or TileDetailTypeDynamic.Desert2: Place(parent, tiles[row.ID], ProspectingNames.ProspectingDesertIcon); break;
                case TileDetailTypeDynamic.Grasslands: Place(parent, tiles[row.ID], ProspectingNames.ProspectingGrassIcon); break;
                case TileDetailTypeDynamic.Hill: Place(parent, tiles[row.ID], ProspectingNames.ProspectingHillIcon); break;
                case >= TileDetailTypeDynamic.Forest1 and <= TileDetailTypeDynamic.Forest4: Place(parent, tiles[row.ID], ProspectingNames.ProspectingForestIcon); break;
                case TileDetailTypeDynamic.Mountain: Forbid(row.ID); break;
                case TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Genesis:
                    // Walking the neighbours of each neighbour covers everything within two steps,
                    // the settlement's own tile included, as IsNeighborTileACity does. With
                    // hexagons all round, 6 x 6 = 36 visits reach 1 + 6 + 12 = 19 different tiles,
                    // less those that are water.
                    foreach (int ring1 in tiles[row.ID].Neighbors)
                    {
                        if (ring1 < 0) continue;
                        foreach (int ring2 in tiles[ring1].Neighbors)
                            if (ring2 >= 0 && type(ring2) != TileDetailTypeDynamic.Water) Forbid(ring2);
                    }
                    break;
                case TileDetailTypeDynamic.Town:
                    Forbid(row.ID);
                    foreach (int n in tiles[row.ID].Neighbors) Forbid(n);
                    break;
            }
        }
    }

    /// <summary>A mark on a tile: at its centre on the land's top, turned with the tile.</summary>
    static void Place(GameObject parent, TileCoordinateData tile, ProspectingNames name)
    {
        var mark = new GameObject(name.ToString(), parent.Scene);
        mark.Transform.SetParent(parent.Transform);
        // Normalizing keeps only the direction from the planet's centre, so the table's own units
        // do not matter and each mark stands at the same height.
        mark.Transform.Position = Vector3.Normalize(tile.Position) * (GlobeMetrics.LandRadius + Lift);
        mark.Transform.Rotation = tile.Rotation;
        // The mesh is cached per name and shared by all marks of that kind, so changing it through
        // one mark would change the others.
        mark.AddComponent<MeshRenderer>().Mesh = ProspectingMarkers.Mesh(name);
    }
}
