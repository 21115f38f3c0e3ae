namespace Tamberlow;

/// <summary>The bookmarks' notifications; each command answers under its name with "_CALLBACK".</summary>
public static class BookmarkNames
{
    public const string Add = "ADD_BOOKMARK";
    public const string AddCallback = "ADD_BOOKMARK_CALLBACK";
    public const string Remove = "REMOVE_BOOKMARK";
    public const string RemoveCallback = "REMOVE_BOOKMARK_CALLBACK";
    public const string Save = "SAVE_BOOKMARKS";
    public const string SaveCallback = "SAVE_BOOKMARKS_CALLBACK";
    public const string Init = StartUpNames.InitBookmarksInfo;
    public const string InitCallback = "INIT_BOOKMARKS_INFO_CALLBACK";
    public const string CheckList = "CHECK_BOOKMARKS_LIST";
    public const string CheckListCallback = "CHECK_BOOKMARKS_LIST_CALLBACK";

    /// <summary>The navigation event that brings up the bookmarks screen.</summary>
    public const string ShowBookmarks = "OnButtonBookmarks";
}
