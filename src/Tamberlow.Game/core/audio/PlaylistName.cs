namespace Tamberlow;

/// <summary>The music playlists; the value's name is the playlist's name.</summary>
public enum PlaylistName
{
    BGM = 0,
    TutorialBGM = 1,
}
