using Tamberlow.Engine.Audio;

namespace Tamberlow;

/// <summary>A directly played clip: its name, the clip, its volume and the voice of its last play.</summary>
public sealed class AudioClipData(AudioName audioName, AudioClip audioclip, float volume = 1)
{
    public AudioName audioName { get; } = audioName;

    public AudioClip audioclip { get; } = audioclip;

    public float volume { get; } = volume;

    /// <summary>The playing instance, empty until first played.</summary>
    public Voice? audio { get; internal set; }
}
