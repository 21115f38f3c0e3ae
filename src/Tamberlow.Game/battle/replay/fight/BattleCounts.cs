namespace Tamberlow;

/// <summary>A record's eleven counts of one kind, read safely: a missing list or entry is 0, a negative count is 0.</summary>
public static class BattleCounts
{
    public static int[] Of(IReadOnlyList<int>? counts)
    {
        var result = new int[BattleArmy.FORM_MAX];
        for (int t = 0; t < result.Length && counts != null && t < counts.Count; t++) result[t] = Math.Max(0, counts[t]);
        return result;
    }

    /// <summary>The losses, each at most its start count, so that start minus loss is the survivors.</summary>
    public static int[] Losses(int[] start, IReadOnlyList<int>? loss)
    {
        var result = Of(loss);
        for (int t = 0; t < result.Length; t++) result[t] = Math.Min(result[t], start[t]);
        return result;
    }
}
