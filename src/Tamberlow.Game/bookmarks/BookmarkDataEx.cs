namespace Tamberlow;

/// <summary>One entry of the bookmarks: whether the tile is marked now, and the details of its last successful check.</summary>
public sealed class BookmarkDataEx
{
    public bool isMark { get; set; } = true;

    public BookmarkData? data { get; set; }
}
