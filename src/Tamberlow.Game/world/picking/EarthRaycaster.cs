using System.Numerics;
using Tamberlow.Engine.Input;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Turns a tap on the planet into a tile id and hands it to exactly one listener: the most recently subscribed. The
/// standing listener is the tap router; a target picker that subscribes while it is shown takes the taps for that time.
/// </summary>
public static class EarthRaycaster
{
    static readonly List<Action<int>> handlers = [];

    /// <summary>The tile table, indexed by tile id; set when the planet tables are loaded.</summary>
    public static TileCoordinateData[] TileTable { get; internal set; } = [];

    /// <summary>The last picked tile id.</summary>
    public static int id { get; private set; } = -1;

    public static event Action<int> OnClickOnAllTiles
    {
        add => handlers.Add(value);
        remove => handlers.Remove(value);
    }

    /// <summary>Listens to a gesture source's taps.</summary>
    public static void Setup(Gestures gestures) => gestures.FingerTap += OnTap;

    public static void Release(Gestures gestures) => gestures.FingerTap -= OnTap;

    static void OnTap(Finger finger) => OnFingerTap(finger.Position, finger.IsOverUi);

    public static void OnFingerTap(Vector2 screen, bool overUi)
    {
        if (overUi || PickRay.Cast(screen, 5500) is not { } hit) return;
        if (TileTable.Length == 0 && TB_Facade.GetInstance() != null)
            TileTable = TB_Facade.GetProxy<TileCoordinateDataTableProxy>()?.TileCoordinateDataTable ?? [];
        if (QueryCloseTileInTileTable(TileTable, hit / GlobeMetrics.WorldScale) is not { } row) return;
        Pick(row.ID);
    }

    /// <summary>Hands a picked tile to the listener, as a tap on it does.</summary>
    public static void Pick(int tileId)
    {
        id = tileId;
        if (handlers.Count > 0) handlers[^1](id);
    }

    /// <summary>
    /// The nearest hexagonal tile to a point in table units, by a plain scan of every row in table order; on a tie the
    /// earlier row wins, and pentagons are never taken.
    /// </summary>
    public static TileCoordinateData? QueryCloseTileInTileTable(IReadOnlyList<TileCoordinateData> table, Vector3 point)
    {
        TileCoordinateData? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < table.Count; i++)
        {
            var row = table[i];
            float d = Vector3.Distance(point, row.Position);
            if (d < bestDistance && row.IsHex)
            {
                bestDistance = d;
                best = row;
            }
        }
        return best;
    }

    /// <summary>Forgets every listener (a fresh start).</summary>
    public static void Reset() => handlers.Clear();
}
