namespace Tamberlow;

/// <summary>Wraps an index into 0 … n−1, so pickers step round their choices in both directions.</summary>
public static class LimitLoopTool
{
    public static int LimitLoop(int value, int count) => value >= 0 ? value % count : count + (value + 1) % count - 1;
}
