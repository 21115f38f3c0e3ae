using System.Diagnostics;
using System.Net;

namespace Tamberlow.Realm.Gateway;

/// <summary>
/// Every caller's fair share of the node's time for calls that run contract code. A call in the node holds up the block
/// of any transaction that comes meanwhile, so a client that loops costly calls would slow everyone's orders: each caller
/// runs one such call at a time, and once its calls have held the node longer than a short burst allows, its next one
/// waits until its share has filled again. A looping client so slows only itself, and the node stays free most of the time.
/// Shares are kept for each connection and, larger, for each address: a connection can be opened at will, so only the
/// address bounds one client, while players behind one address keep queues of their own.
/// </summary>
internal sealed class CallShares
{
    /// <summary>What a call may hold the node without counting: the game's reads take a few milliseconds each.</summary>
    const double FreeSeconds = 0.02;

    /// <summary>Node time that a connection's calls may take at once, and how fast its share fills again (seconds a second).</summary>
    const double ConnectionBurst = 0.5, ConnectionRate = 0.15;

    /// <summary>The same for all connections of one address together.</summary>
    const double AddressBurst = 1.0, AddressRate = 0.3;

    /// <summary>Shares unused this long are forgotten: they are full again by then.</summary>
    static readonly TimeSpan Forget = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, Share> shares = [];
    readonly Lock gate = new();
    long lastSweep = Stopwatch.GetTimestamp();

    /// <summary>Runs <paramref name="call"/> within the shares of its connection and address, one at a time for the connection.</summary>
    public async Task<T> RunAsync<T>(IPAddress? address, string connection, Func<Task<T>> call, CancellationToken cancel)
    {
        string from = address?.ToString() ?? "";
        Share own = Get("c " + connection, ConnectionBurst, ConnectionRate);
        Share all = Get("a " + from, AddressBurst, AddressRate);
        await own.Turn.WaitAsync(cancel);
        try
        {
            TimeSpan wait = TimeSpan.FromSeconds(Math.Max(own.Owed(), all.Owed()));
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait, cancel);
            long started = Stopwatch.GetTimestamp();
            try
            {
                return await call();
            }
            finally
            {
                double held = Stopwatch.GetElapsedTime(started).TotalSeconds - FreeSeconds;
                own.Charge(held);
                all.Charge(held);
            }
        }
        finally
        {
            own.Turn.Release();
        }
    }

    Share Get(string key, double burst, double rate)
    {
        lock (gate)
        {
            if (Stopwatch.GetElapsedTime(lastSweep) > Forget)
            {
                lastSweep = Stopwatch.GetTimestamp();
                foreach (string old in shares.Where(pair => pair.Value.IdleFor > Forget && pair.Value.Turn.CurrentCount == 1).Select(pair => pair.Key).ToList())
                    shares.Remove(old);
            }
            if (!shares.TryGetValue(key, out Share? share))
                shares[key] = share = new Share(burst, rate);
            share.Touch();
            return share;
        }
    }

    /// <summary>Node time owed beyond the burst, paid back at the rate; one caller's, behind its lock.</summary>
    sealed class Share(double burst, double rate)
    {
        readonly Lock gate = new();
        double used;
        long updated = Stopwatch.GetTimestamp();

        public SemaphoreSlim Turn { get; } = new(1, 1);

        public TimeSpan IdleFor
        {
            get
            {
                lock (gate)
                    return Stopwatch.GetElapsedTime(updated);
            }
        }

        public void Touch()
        {
            lock (gate)
                Refill();
        }

        /// <summary>Seconds to wait before the next call, so that the share is back within its burst.</summary>
        public double Owed()
        {
            lock (gate)
            {
                Refill();
                return Math.Max(0, used - burst) / rate;
            }
        }

        public void Charge(double seconds)
        {
            if (seconds <= 0)
                return;
            lock (gate)
            {
                Refill();
                used += seconds;
            }
        }

        void Refill()
        {
            long now = Stopwatch.GetTimestamp();
            used = Math.Max(0, used - (Stopwatch.GetElapsedTime(updated, now).TotalSeconds * rate));
            updated = now;
        }
    }
}
