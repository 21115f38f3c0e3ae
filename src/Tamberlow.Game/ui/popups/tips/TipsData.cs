namespace Tamberlow;

/// <summary>One set of tip texts and the order in which the waiting popup walks through them.</summary>
public sealed class TipsData(IReadOnlyList<string> tips, bool randomRead = true, Random? random = null)
{
    readonly Random random = random ?? Random.Shared;
    int currentIndex;

    public IReadOnlyList<string> Tips { get; } = tips;

    public bool RandomRead { get; } = randomRead;

    /// <summary>The next tip to show; an empty set gives the empty text.</summary>
    public string GetNextTip() => RandomRead ? GetNextTipRandom() : GetNextTipSequential();

    string GetNextTipSequential()
    {
        if (Tips.Count == 0) return "";
        currentIndex = (currentIndex + 1) % Tips.Count;
        return Tips[currentIndex];
    }

    // Never the same tip twice in a row; with a single tip there is nothing else to draw, so it is that tip.
    string GetNextTipRandom()
    {
        if (Tips.Count == 0) return "";
        if (Tips.Count == 1) return Tips[currentIndex = 0];
        int next;
        do next = random.Next(Tips.Count);
        while (next == currentIndex);
        currentIndex = next;
        return Tips[next];
    }
}
