using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The start scene's logo player: it plays the logo's animation once, in scaled time, with the logo's jingle, and raises
/// <see cref="loopPointReached"/> at its end, as a video player does when its clip ends.
/// </summary>
public sealed class LogoPlayer : Component
{
    /// <summary>Seconds the logo plays.</summary>
    public const float Length = 2.6f;

    float time;

    /// <summary>What is drawn; its progress follows the play.</summary>
    public LogoView? clip { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>Whether the clip starts by itself when the scene starts.</summary>
    public bool playOnAwake { get; set; }

    public bool isLooping { get; set; }

    /// <summary>The sound played with the clip; none plays when null.</summary>
    public Action? audioOutput { get; set; }

    /// <summary>Raised once when the clip reaches its end (and at every end while looping).</summary>
    public event Action<LogoPlayer>? loopPointReached;

    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        time = 0;
        isPlaying = true;
        clip?.SetProgress(0);
        audioOutput?.Invoke();
    }

    protected override void Update(float deltaTime)
    {
        if (!isPlaying) return;
        time += deltaTime;
        clip?.SetProgress(Math.Min(time / Length, 1));
        if (time < Length) return;
        if (isLooping) time = 0;
        else isPlaying = false;
        loopPointReached?.Invoke(this);
    }
}
