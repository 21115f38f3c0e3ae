using Tamberlow.Engine.Audio;

namespace Tamberlow;

/// <summary>The sounds of the popup service, made in code and kept in the audio manager's "Popup" sound group.</summary>
public static class PopupSounds
{
    public const string Group = "Popup";
    public const string SnackBarSuccess = "SnackBarSuccess";

    /// <summary>The short rising jingle of a finished chain action.</summary>
    public static void PlaySuccess()
    {
        var audio = AudioManager.Instance;
        audio.SoundGroups.TryAdd((Group, SnackBarSuccess), ClipSynth.Jingle(SnackBarSuccess, [(0, 0, 0.5), (4, 0.5, 0.5), (7, 1, 1)], 180));
        audio.PlayGroupSound(Group, SnackBarSuccess);
    }
}
