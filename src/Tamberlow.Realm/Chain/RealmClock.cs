using System.Globalization;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Chain;

/// <summary>The realm's time: the wall clock plus a stored offset that only moves forward.</summary>
internal sealed class RealmClock
{
    readonly string file;
    readonly Func<DateTimeOffset> wallClock;
    long offsetSeconds;

    public RealmClock(string file, Func<DateTimeOffset>? wallClock = null)
    {
        this.file = file;
        this.wallClock = wallClock ?? (() => DateTimeOffset.UtcNow);
        if (File.Exists(file))
            offsetSeconds = long.Parse(File.ReadAllText(file).Trim(), CultureInfo.InvariantCulture);
    }

    public long OffsetSeconds => Interlocked.Read(ref offsetSeconds);

    /// <summary>The realm's current Unix time in seconds.</summary>
    public long NowSeconds => wallClock().ToUnixTimeSeconds() + OffsetSeconds;

    /// <summary>Moves the clock on by <paramref name="seconds"/>; the offset is on disk before this returns.</summary>
    public void Advance(long seconds)
    {
        if (seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The realm's clock only moves forward.");
        long next = checked(OffsetSeconds + seconds);
        AtomicFile.WriteText(file, next.ToString(CultureInfo.InvariantCulture));
        Interlocked.Exchange(ref offsetSeconds, next);
    }
}
