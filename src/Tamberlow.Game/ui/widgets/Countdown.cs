using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The count-down to an end on the chain clock: a bar filled by the share of the time passed and, where a screen shows
/// one, the time left as text. It runs <see cref="GraceSeconds"/> past the chain's end, so that a resolve sent when it
/// ends finds the work finished on the chain. An end at or before the start fills the bar.
/// </summary>
public sealed class Countdown(ProgressBar bar, Label? text = null, Func<long, string>? format = null)
{
    /// <summary>How long after the chain's end a count-down ends.</summary>
    public const long GraceSeconds = 5;

    long start, end;

    public ProgressBar Bar { get; } = bar;

    public Label? Text { get; } = text;

    public void Set(long startSeconds, long endSeconds) => (start, end) = (startSeconds, endSeconds);

    /// <summary>The seconds left at <paramref name="now"/>, the grace included.</summary>
    public long Left(long now) => end + GraceSeconds - now;

    /// <summary>Shows the bar and the time left at <paramref name="now"/>; false, showing nothing new, once the time is up.</summary>
    public bool Show(long now)
    {
        long left = Left(now);
        if (left <= 0) return false;
        long span = end - start;
        Bar.Value = span <= 0 ? 1 : Math.Clamp(1 - (float)left / span, 0, 1);
        if (Text != null && format != null) Text.Text = format(left);
        return true;
    }
}
