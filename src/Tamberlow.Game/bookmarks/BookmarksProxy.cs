using System.Globalization;
using Tamberlow.Engine.Core;
using Movement = TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The player's bookmarks: tile ids in the order marked, each with the details of its last chain check, stored in the
/// "Bookmarks" preference as the marked tiles joined by ",". At most <see cref="Limit"/> tiles are marked at a time. Until
/// the stored list has been loaded nothing is saved, so that leaving before the game has started loses no bookmark.
/// </summary>
public sealed class BookmarksProxy : Proxy
{
    public new const string NAME = nameof(BookmarksProxy);

    /// <summary>The most tiles that may be marked at once.</summary>
    public const int Limit = 10;

    readonly Dictionary<int, BookmarkDataEx> bookmarksData = [];
    readonly List<int> order = [];

    public BookmarksProxy() : base(NAME) { }

    /// <summary>Whether the stored list has been read in this run.</summary>
    public bool Loaded { get; private set; }

    /// <summary>The entries in the order they were added.</summary>
    public IEnumerable<(int Tile, BookmarkDataEx Entry)> GetDatas() => order.Select(tile => (tile, bookmarksData[tile]));

    public int MarkedCount => bookmarksData.Values.Count(e => e.isMark);

    /// <summary>The entries that carry chain details.</summary>
    public int GetAvailableCount() => bookmarksData.Values.Count(e => e.data != null);

    public bool IsMark(int tileId) => bookmarksData.TryGetValue(tileId, out var entry) && entry.isMark;

    /// <summary>True while another tile may be marked.</summary>
    public bool CanMark() => MarkedCount < Limit;

    /// <summary>Rebuilds the entries from the stored text: the first ten readable tile ids, each once.</summary>
    public void InitDatas()
    {
        bookmarksData.Clear();
        order.Clear();
        string stored = PlayerPrefsManager.GetBookmarksDatas();
        if (stored.Length > 0)
            foreach (var piece in stored.Split(','))
            {
                if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int tile) && !bookmarksData.ContainsKey(tile))
                {
                    bookmarksData[tile] = new BookmarkDataEx();
                    order.Add(tile);
                }
                if (order.Count >= Limit) break;
            }
        Loaded = true;
        Log.Line($"Bookmarks InitDatas: {order.Count}\n{stored}");
    }

    /// <summary>Marks the tile; false, changing nothing, when <see cref="Limit"/> tiles are marked already.</summary>
    public bool AddMark(int tileId)
    {
        if (IsMark(tileId)) return true;
        if (!CanMark())
        {
            Log.Error($"Bookmarks AddMark error: > {Limit}");
            return false;
        }
        if (bookmarksData.TryGetValue(tileId, out var entry)) entry.isMark = true;
        else
        {
            bookmarksData[tileId] = new BookmarkDataEx();
            order.Add(tileId);
        }
        return true;
    }

    /// <summary>Unmarks the tile; its entry and details stay until the next load.</summary>
    public void RemoveMark(int tileId)
    {
        if (bookmarksData.TryGetValue(tileId, out var entry)) entry.isMark = false;
    }

    /// <summary>Takes the chain's answer for a tile: an empty owner means the settlement is gone, and its entry goes.</summary>
    public void UpdateData(int tileId, Movement.GetBookmarkDataOutputDTO answer)
    {
        if (!bookmarksData.TryGetValue(tileId, out var entry))
        {
            Log.Error("BookmarksProxy.UpdateData error: tileID not exsit: " + tileId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        string owner = CityNameUtility.Clean(answer.OwnerName);
        if (owner.Length == 0)
        {
            bookmarksData.Remove(tileId);
            order.Remove(tileId);
            return;
        }
        entry.data = new BookmarkData(tileId, CityNameUtility.Clean(answer.Name), owner, answer.Distance,
            (GarrisonType)(int)answer.RelativeStrength, (ProductivityType)(int)answer.RelativeWealth);
    }

    /// <summary>Stores the marked tiles in order; nothing before the stored list was loaded.</summary>
    public void SaveDatas()
    {
        if (!Loaded) return;
        PlayerPrefsManager.SaveBookmarksDatas(string.Join(",", order.Where(IsMark).Select(t => t.ToString(CultureInfo.InvariantCulture))));
    }
}
