namespace Tamberlow;

/// <summary>List helpers of the proxies.</summary>
public static class ListExtensions
{
    /// <summary>Replaces the first element that matches; fails with an index error when none does.</summary>
    public static void Replace<T>(this List<T> list, Predicate<T> match, T replacement)
    {
        int index = list.FindIndex(match);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(match), "No element matches.");
        list[index] = replacement;
    }
}
