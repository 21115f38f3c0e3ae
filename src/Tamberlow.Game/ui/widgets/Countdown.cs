using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The count-down to an end on the chain clock: a bar filled by the share of the time passed and, where a screen shows
/// one, the time left as text. By default it runs <see cref="GraceSeconds"/> past the chain's end, so that a resolve sent
/// when it ends finds the work finished on the chain, and it ends as the last second runs out. An end at or before the
/// start fills the bar.
/// </summary>
public sealed class Countdown(ProgressBar bar, Label? text = null, Func<long, string>? format = null)
{
    /// <summary>How long after the chain's end a count-down ends, unless a screen sets its own <see cref="Grace"/>.</summary>
    public const long GraceSeconds = 5;

    long start, end;

    public ProgressBar Bar { get; } = bar;

    public Label? Text { get; } = text;

    /// <summary>The seconds this count-down runs past the chain's end.</summary>
    public long Grace { get; init; } = GraceSeconds;

    /// <summary>
    /// When set, the count-down still shows its last whole second (0 left) and ends only after it, as the City Hall's
    /// policy picture does; otherwise it ends when no whole second is left.
    /// </summary>
    public bool ShowsZero { get; init; }

    /// <summary>
    /// A trip of that many chain seconds as its count-down will first show it, the grace included, so that a popup that
    /// offers the trip and the row that then counts it down round one time alike (8m59s and 9m04s are one trip).
    /// </summary>
    public static string Trip(long chainSeconds) => TimeHelper.TimeConvertHourMins(chainSeconds + GraceSeconds);

    /// <summary>
    /// When set, the bar fills over the span with the grace added, so that it starts empty and fills as the count-down
    /// ends, as a caravan's row does; otherwise it fills over the chain's span and stays empty for the first seconds.
    /// </summary>
    public bool GraceInSpan { get; init; }

    public void Set(long startSeconds, long endSeconds) => (start, end) = (startSeconds, endSeconds);

    /// <summary>The seconds left at <paramref name="now"/>, the grace included.</summary>
    public long Left(long now) => end + Grace - now;

    /// <summary>Shows the bar and the time left at <paramref name="now"/>; false, showing nothing new, once the time is up.</summary>
    public bool Show(long now)
    {
        long left = Left(now);
        if (ShowsZero ? left < 0 : left <= 0) return false;
        long span = end - start + (GraceInSpan ? Grace : 0);
        Bar.Value = span <= 0 ? 1 : Math.Clamp(1 - (float)left / span, 0, 1);
        if (Text != null && format != null) Text.Text = format(left);
        return true;
    }
}
