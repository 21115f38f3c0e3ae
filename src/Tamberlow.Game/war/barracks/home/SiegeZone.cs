namespace Tamberlow;

/// <summary>
/// The answers to a siege of an enemy army's row: strike first once the army has arrived, and a bribe held back by the
/// chain's attrition countdown, shown as a waiting time until it ends and then as the gold it costs. The countdown runs
/// to a moment on the chain's clock, so it goes on while no widget shows the row.
/// </summary>
public sealed class SiegeZone
{
    public bool StrikeEnabled { get; private set; }

    public bool BribeEnabled { get; private set; }

    /// <summary>"The enemy is still on its way."</summary>
    public bool HintShown { get; private set; } = true;

    public bool WaitingShown { get; private set; }

    public bool CostShown { get; private set; }

    /// <summary>The countdown has ended: the bribe is possible.</summary>
    public bool CanBribe { get; private set; }

    /// <summary>Waiting dots: the countdown has not been read yet.</summary>
    public bool Waiting { get; private set; }

    /// <summary>When the attrition countdown ends, in the chain's seconds, while it runs.</summary>
    public long? OpensAt { get; private set; }

    /// <summary>The bribe's gold in whole units, once read.</summary>
    public int? Cost { get; private set; }

    bool counted;

    /// <summary>The enemy is still on its way: nothing to answer yet.</summary>
    public void ShowMarching()
    {
        StrikeEnabled = BribeEnabled = false;
        HintShown = true;
        WaitingShown = CostShown = false;
    }

    /// <summary>
    /// The enemy has arrived: strike first is usable; the bribe waits for its countdown (waiting dots until the countdown
    /// is read, once per zone), then shows its price and is usable once that is known. A reading that failed keeps the
    /// bribe locked until a later one succeeds.
    /// </summary>
    public void ShowArrived(BribeReading? reading, long now)
    {
        StrikeEnabled = true;
        HintShown = false;
        if (!CanBribe)
        {
            if (reading?.Countdown is not { } seconds)
            {
                WaitingShown = true;
                CostShown = false;
                if (!counted) Waiting = true;
                return;
            }
            if (seconds > 0)
            {
                Count(seconds, now);
                if (reading.Cost is { } early) Cost = early;
                return;
            }
        }
        CanBribe = true;
        if (reading?.Cost is not { } cost) return;
        Cost = cost;
        BribeEnabled = true;
        WaitingShown = false;
        CostShown = true;
    }

    /// <summary>Counts down once in the zone's life.</summary>
    void Count(float seconds, long now)
    {
        if (counted) return;
        counted = true;
        Waiting = false;
        OpensAt = now + (long)Math.Ceiling(Math.Max(0, seconds));
    }

    /// <summary>The seconds the countdown has left at <paramref name="now"/>.</summary>
    public long Left(long now) => Math.Max(0, (OpensAt ?? now) - now);

    /// <summary>Ends a countdown that has run out at <paramref name="now"/>: the price shows. True only at that moment.</summary>
    public bool Update(long now)
    {
        if (OpensAt is not { } end || now < end) return false;
        OpensAt = null;
        WaitingShown = false;
        CostShown = true;
        CanBribe = true;
        return true;
    }
}
