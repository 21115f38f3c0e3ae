using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Activates and deactivates a land-tile group: activation spawns its tiles and starts a once-a-second check that redraws
/// the group when a tile changed type or was flagged; deactivation ends the check and gives everything back.
/// </summary>
public static class LandTileGroupFlasher
{
    public const double CheckSeconds = 1;

    /// <summary>Shared by every loop, which keeps a second of many active groups free of garbage.</summary>
    static readonly WaitForSeconds CheckWait = new(CheckSeconds);

    public static void StartFlashGroup(LandTileGroupData group)
    {
        TB_Streamer.Instance?.AddLandGroupDataToArray(group.X, group.Y, group.Z, group);
        // A group activated again without having been stopped keeps one loop: the old one is ended first.
        group.cts?.Cancel();
        SubPoolSpawner.DespawnAll(group);
        OnActiveGroup(group);
        var cts = new CancellationTokenSource();
        group.cts = cts;
        var done = new TaskCompletionSource();
        group.task = done.Task;
        Coroutines.Start(FlashLoop(group, cts.Token, done));
    }

    public static void StopFlashGroup(LandTileGroupData group)
    {
        group.cts?.Cancel();
        group.cts = null;
        SubPoolSpawner.DespawnAll(group);
    }

    /// <summary>Draws every tile of the group with its current type, first keeping a copy of the types as drawn.</summary>
    static void OnActiveGroup(LandTileGroupData group)
    {
        group.lastDynamicTypeOfThisGroup ??=
            [.. group.dynamicTypeOfThisGroup.Select(row => new TileDetailTypeDynamicData { tileID = row.tileID, tileDetailType = row.tileDetailType })];
        for (int i = 0; i < group.landTileCoordinatesOfThisGroup.Length; i++)
            SubPoolSpawner.Spawn(group, group.landTileCoordinatesOfThisGroup[i], group.dynamicTypeOfThisGroup[i].tileDetailType);
    }

    static IEnumerator<object?> FlashLoop(LandTileGroupData group, CancellationToken stop, TaskCompletionSource done)
    {
        try
        {
            while (true)
            {
                yield return CheckWait;
                if (stop.IsCancellationRequested) yield break;
                ActivingGroup(group);
            }
        }
        finally
        {
            done.TrySetResult();
        }
    }

    /// <summary>Redraws the group once if any tile changed type or was flagged since it was last drawn.</summary>
    public static void ActivingGroup(LandTileGroupData group)
    {
        var last = group.lastDynamicTypeOfThisGroup;
        if (last == null) return;
        bool changed = false;
        for (int i = 0; i < group.dynamicTypeOfThisGroup.Length; i++)
        {
            var live = group.dynamicTypeOfThisGroup[i];
            if (live.tileDetailType == last[i].tileDetailType && !live.NeedUpdate) continue;
            last[i].tileDetailType = live.tileDetailType;
            live.NeedUpdate = false;
            changed = true;
        }
        if (!changed) return;
        SubPoolSpawner.DespawnAll(group);
        OnActiveGroup(group);
    }
}
