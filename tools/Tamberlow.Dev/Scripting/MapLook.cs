using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Rendering;
using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;

namespace Tamberlow.Dev.Scripting;

/// <summary>Reads, from the running game, where a named settlement stands in the map's picture.</summary>
public static class MapLook
{
    /// <summary>The settlement's sight; null when no capital or town of the synchronised world has that name, or no map is shown.</summary>
    public static MapSight? Sight(string name, SKRect window) => TileOf(name) is { } tile ? Sight(tile, window) : null;

    /// <summary>The tile's sight; null when no map is shown.</summary>
    public static MapSight? Sight(int tile, SKRect window)
    {
        if (Camera.Main is not { } camera || CameraManager.Instance is not { } cameras) return null;
        var top = Vector3.Normalize(TileGeometry.Centre(tile)) * GlobeMetrics.LandRadius;
        var screen = camera.WorldToScreenPoint(top);
        var point = new Vector2(screen.X, screen.Y);
        var free = Free(window);
        bool tappable = screen.Z > 0 && window.Contains(point.X, point.Y) && TileAt(point) == tile;
        var along = top - camera.Transform.Position;
        var toward = new Vector2(Vector3.Dot(along, camera.Transform.Right), -Vector3.Dot(along, camera.Transform.Up));
        toward = toward.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(toward);
        // In front of the camera the projected point gives the direction more exactly than the lateral components.
        if (screen.Z > 0 && Vector2.DistanceSquared(point, Centre(free)) > 1) toward = Vector2.Normalize(point - Centre(free));
        return new MapSight(tile, point, tappable, toward, cameras.EarthCam.LocalPosPercentage, free);
    }

    public static Vector2 Centre(SKRect r) => new(r.MidX, r.MidY);

    /// <summary>The window less the tablet frame where it stands at the right, as the map's lens counts it.</summary>
    public static SKRect Free(SKRect window) =>
        FreeAreaLens.Covered() is { } covered && FreeAreaLens.Shift(window, covered) != 0
            ? new SKRect(window.Left, window.Top, Math.Clamp(covered.Left, window.Left, window.Right), window.Bottom)
            : window;

    /// <summary>The tile a tap at the window point picks, as the game's tap picking finds it; -1 off the planet.</summary>
    static int TileAt(Vector2 point)
    {
        if (PickRay.Cast(point, 5500) is not { } hit) return -1;
        var table = EarthRaycaster.TileTable.Length > 0 ? EarthRaycaster.TileTable : TB_Facade.GetProxy<TileCoordinateDataTableProxy>()?.TileCoordinateDataTable ?? [];
        return EarthRaycaster.QueryCloseTileInTileTable(table, hit / GlobeMetrics.WorldScale)?.ID ?? -1;
    }

    /// <summary>The tile of the capital, genesis city or standing town of this name (exact match, else ignoring case).</summary>
    public static int? TileOf(string name)
    {
        var settlements = Settlements().ToList();
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
            foreach (var (settlement, tile) in settlements)
                if (string.Equals(settlement, name, comparison)) return tile;
        return null;
    }

    /// <summary>
    /// How many tiles around a settlement are asked before the search gives up (about thirty rings): a capital among the
    /// sample empires can have every tile of its first seven rings too near another capital, and one on a small island
    /// that a sample empire shares has been seen with no free site within fifteen, the nearest across the sea.
    /// </summary>
    const int SiteSearchTiles = 2800;

    /// <summary>
    /// The nearest tile around the named settlement, ring by ring, that the settle picker accepts: first its own rules of
    /// the map, then the same chain check it asks. Without one, the error names the chain's reasons against the tiles asked.
    /// </summary>
    public static Task<int> FreeSiteNear(string name) =>
        TileOf(name) is { } from
            ? FreeSiteNear(from, $"\"{name}\"", _ => true, SiteSearchTiles)
            : throw new InvalidOperationException($"The map shows no settlement called \"{name}\".");

    /// <summary>
    /// As <see cref="FreeSiteNear(string)"/>, around a tile and among the tiles that also fit, asking up to
    /// <paramref name="reach"/> tiles; <paramref name="what"/> names the place in the error.
    /// </summary>
    public static async Task<int> FreeSiteNear(int from, string what, Func<int, bool> fits, int reach = SiteSearchTiles)
    {
        var seen = new HashSet<int> { from };
        var ring = new Queue<int>([from]);
        var reasons = new SortedSet<string>(StringComparer.Ordinal);
        while (ring.Count > 0 && seen.Count <= reach)
        {
            int tile = ring.Dequeue();
            if (tile != from && ProspectingMediator.PassesLocalRules(tile) && fits(tile))
            {
                string? refusal = await GameServices.Current.TownSiteRefusal(MyCitiesDataProxy.WorldID, tile);
                if (refusal == "") return tile;
                reasons.Add(refusal ?? TownSiteCheck.FailedText);
            }
            // A pentagon has five neighbours; its sixth place holds -1.
            foreach (var next in TileLayout.Neighbors(tile))
                if (next >= 0 && seen.Add(next)) ring.Enqueue(next);
        }
        throw new InvalidOperationException($"No tile near {what} (tile {from}, {seen.Count} tiles looked at) takes a town; the chain said: {(reasons.Count == 0 ? "nothing (no tile passed the map's own rules)" : string.Join(" / ", reasons))}");
    }

    /// <summary>Whether one of the tile's neighbours is of the terrain, as the game's planet tables have it.</summary>
    public static bool Beside(int tile, HarvestType terrain) =>
        DetectNeighborsTile.DefineCountofeachTileType(DetectNeighborsTile.DetectNeighborTilesType(tile), (int)terrain) > 0;

    /// <summary>The capital of this name in the synchronised world, or null.</summary>
    public static CityData? Capital(string name) =>
        DatabaseManager.CityDataTableProxy?.cityDatas.FirstOrDefault(city => city is { IsGenesises: false } && city.CityName == name);

    /// <summary>
    /// The capital of that name, another empire's before the player's own: two capitals may share a name, and a realm
    /// order speaks for another empire.
    /// </summary>
    public static CityData? OthersCapital(string name) =>
        DatabaseManager.CityDataTableProxy?.cityDatas.OfType<CityData>().Where(city => !city.IsGenesises && city.CityName == name)
            .OrderBy(city => city.CityID == MyCitiesDataProxy.CapitalCityID ? 1 : 0).FirstOrDefault();

    static IEnumerable<(string Name, int Tile)> Settlements()
    {
        if (DatabaseManager.CityDataTableProxy is { } cities)
            foreach (var city in cities.cityDatas)
                if (city is { CityName: { } n }) yield return (n, city.TileID);
        if (DatabaseManager.TownDataProxy is { } towns)
            foreach (var town in towns.TownData.Values)
                if (town is { CityName: { } n, IsRazed: false }) yield return (n, town.TileID);
    }
}
