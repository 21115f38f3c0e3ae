using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Streaming;

namespace Tamberlow;

/// <summary>
/// Keeps the land-tile groups around the viewer shown: the groups of the cells that come into range are queued and activated
/// a few a frame, and groups that fall out of range are given back a little after the viewer has moved on.
/// </summary>
public sealed class TB_Streamer : Component
{
    public static TB_Streamer? Instance { get; private set; }

    public bool streamerActive { get; set; } = true;
    public Vector3 loadingRange { get; set; } = new(3, 3, 3);
    public bool useLoadingRangeMin { get; set; }
    public Vector3 loadingRangeMin { get; set; } = new(2, 2, 2);
    public Vector3 deloadingRange { get; set; } = new(3, 3, 3);
    public float positionCheckTime { get; set; } = 0.1f;
    public float deactiveLandGroupDelay { get; set; } = 2;
    public int maxParallelGroupLoading { get; set; } = 1;
    public int loadWaitFrames { get; set; } = 1;
    public Vector3 currentMove { get; set; }

    /// <summary>Where the viewer stands in world units, or null while there is none.</summary>
    public Func<Vector3?> Player { get; set; } = () => null;

    /// <summary>The grid the groups were split with.</summary>
    public TB_LandBaseGroupCollection? Grid { get; set; } = TB_LandBaseGroupCollection.Layer;

    readonly Dictionary<GridCell, TB_LandGroupSplit> groupArray = [];
    readonly List<TB_LandGroupSplit> loadedGroups = [];
    readonly Queue<TB_LandGroupSplit> groupsToLoad = new();
    LandTileGroupData[] records = [];
    Coroutine? checker;
    int groupLoadFrameNext;
    bool groupLoadFramesNextWaited, running;
    GridCell? current;

    public int currentlyGroupLoading { get; private set; }
    public int tilesToLoad { get; private set; } = int.MaxValue;
    public int tilesLoaded { get; private set; }

    public float LoadingProgress => tilesToLoad <= 0 ? 1 : (float)tilesLoaded / tilesToLoad;

    public IReadOnlyList<TB_LandGroupSplit> LoadedGroups => loadedGroups;

    public int QueuedGroups => groupsToLoad.Count;

    public GridCell? CurrentCell => current;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Builds the cell map from the group records and starts checking where the viewer is; a second call starts over.</summary>
    public void Setup()
    {
        Log.Line("StartStreamer");
        checker?.Stop();
        UnloadAll();
        groupsToLoad.Clear();
        groupArray.Clear();
        current = null;
        currentlyGroupLoading = 0;
        (tilesToLoad, tilesLoaded) = (int.MaxValue, 0);
        if (Grid == null || DatabaseManager.LandTileGroupDataProxy is not { } proxy)
        {
            Log.Error("No scene collection in streamer");
            return;
        }
        records = proxy.landTileGroupDataArray;
        for (int i = 0; i < records.Length; i++)
            groupArray[records[i].Position] = new TB_LandGroupSplit(records[i].X, records[i].Y, records[i].Z, i);
        checker = StartCoroutine(PositionCheckLoop());
        running = true;
    }

    IEnumerator<object?> PositionCheckLoop()
    {
        // One wait reused for the life of the loop: the check runs all game long and should not feed the collector.
        var wait = new WaitForSeconds(positionCheckTime);
        while (true)
        {
            PositionChecker();
            yield return wait;
        }
    }

    public void PositionChecker()
    {
        if (streamerActive && Player() is { } viewer)
        {
            CheckPositionTiles(viewer);
            return;
        }
        if (loadedGroups.Count > 0 || groupArray.Values.Any(s => s.loaded)) UnloadAll();
        current = null;
    }

    /// <summary>The cell of a world position: the grid is in planet-table units, a tenth of world units.</summary>
    public GridCell CellOf(Vector3 world)
    {
        var p = (world - currentMove) / GlobeMetrics.WorldScale;
        var grid = Grid!;
        return new GridCell(Axis(p.X, grid.xSize), Axis(p.Y, grid.ySize), Axis(p.Z, grid.zSize));
    }

    static int Axis(float p, int size) => size == 0 ? 0 : (int)MathF.Floor(p / size);

    void CheckPositionTiles(Vector3 viewer)
    {
        var cell = CellOf(viewer);
        if (cell == current) return;
        current = cell;
        GroupLoading();
        StartCoroutine(UnloadLater());
    }

    IEnumerator<object?> UnloadLater()
    {
        yield return new WaitForSeconds(deactiveLandGroupDelay);
        GroupUnloading();
    }

    void GroupLoading()
    {
        if (current is not { } c) return;
        int queued = 0;
        if (!useLoadingRangeMin) queued += Queue(c);
        int rx = (int)loadingRange.X, ry = (int)loadingRange.Y, rz = (int)loadingRange.Z;
        for (int i = c.X - rx; i <= c.X + rx; i++)
            for (int j = c.Y - ry; j <= c.Y + ry; j++)
                for (int k = c.Z - rz; k <= c.Z + rz; k++)
                {
                    if (useLoadingRangeMin && Inside(i - c.X, j - c.Y, k - c.Z, loadingRangeMin)) continue;
                    queued += Queue(new GridCell(i, j, k));
                }
        tilesToLoad = queued;
    }

    static bool Inside(int dx, int dy, int dz, Vector3 range) =>
        Math.Abs(dx) <= (int)range.X && Math.Abs(dy) <= (int)range.Y && Math.Abs(dz) <= (int)range.Z;

    int Queue(GridCell cell)
    {
        if (!groupArray.TryGetValue(cell, out var split) || split.loaded) return 0;
        split.loaded = true;
        split.xDeloadLimit = split.yDeloadLimit = split.zDeloadLimit = 0;
        groupsToLoad.Enqueue(split);
        loadedGroups.Add(split);
        return 1;
    }

    protected override void Update(float deltaTime)
    {
        if (running) LoadGroupAsyncManage();
    }

    /// <summary>One frame of the activation loop: after the first load, a pass waits a frame before it starts.</summary>
    public void LoadGroupAsyncManage()
    {
        if (groupsToLoad.Count == 0 || currentlyGroupLoading > 0) return;
        if (LoadingProgress >= 1 && (!groupLoadFramesNextWaited || groupLoadFrameNext > 0))
        {
            groupLoadFramesNextWaited = true;
            groupLoadFrameNext--;
            return;
        }
        groupLoadFramesNextWaited = false;
        groupLoadFrameNext = loadWaitFrames;
        while (groupsToLoad.Count > 0)
        {
            var split = groupsToLoad.Dequeue();
            // A group unloaded while it waited in the queue stays unloaded.
            if (!split.loaded) continue;
            currentlyGroupLoading++;
            LandTileGroupFlasher.StartFlashGroup(records[split.id]);
            if (currentlyGroupLoading >= maxParallelGroupLoading) break;
        }
    }

    /// <summary>The report of a started activation.</summary>
    public void AddLandGroupDataToArray(int x, int y, int z, LandTileGroupData group)
    {
        if (groupArray.TryGetValue(new GridCell(x, y, z), out var split)) split.landTileGroupData = group;
        tilesLoaded++;
        currentlyGroupLoading--;
    }

    public void GroupUnloading()
    {
        if (current is not { } c) return;
        int ux = (int)deloadingRange.X, uy = (int)deloadingRange.Y, uz = (int)deloadingRange.Z;
        var listed = new List<TB_LandGroupSplit>();
        foreach (var split in loadedGroups)
        {
            if (split.landTileGroupData == null) continue;
            int dx = split.posX + split.xDeloadLimit - c.X, dy = split.posY + split.yDeloadLimit - c.Y, dz = split.posZ + split.zDeloadLimit - c.Z;
            if (Math.Abs(dx) > ux || Math.Abs(dy) > uy || Math.Abs(dz) > uz || (useLoadingRangeMin && Inside(dx, dy, dz, loadingRangeMin)))
                listed.Add(split);
        }
        foreach (var split in listed)
        {
            loadedGroups.Remove(split);
            if (split.landTileGroupData != null) LandTileGroupFlasher.StopFlashGroup(split.landTileGroupData);
            split.landTileGroupData = null;
            split.loaded = false;
        }
    }

    /// <summary>Gives every group back and forgets the queue, so nothing is activated after it as if it were still wanted.</summary>
    public void UnloadAll()
    {
        foreach (var split in groupArray.Values)
        {
            if (split.landTileGroupData != null) LandTileGroupFlasher.StopFlashGroup(split.landTileGroupData);
            split.landTileGroupData = null;
            split.loaded = false;
        }
        loadedGroups.Clear();
        groupsToLoad.Clear();
        tilesToLoad = int.MaxValue;
        tilesLoaded = 0;
    }
}
