using System.Numerics;
using Microsoft.Data.Sqlite;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Accounts;

/// <summary>
/// What the account check has paid, to whom and when, in a SQLite file of its own: the faucet's limits per hour and per
/// day are counted from it, across restarts. Amounts are kept in gwei, rounded up.
/// </summary>
internal sealed class FaucetLedger : IDisposable
{
    const long Hour = 3600;
    const long Day = 24 * Hour;
    static readonly BigInteger WeiPerGwei = 1_000_000_000;

    readonly SqliteConnection connection;
    readonly Lock gate = new();

    public FaucetLedger(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand create = Command("""
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS payment (wallet TEXT NOT NULL, gwei INTEGER NOT NULL, time INTEGER NOT NULL, first INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS payment_wallet ON payment (wallet, time);
            CREATE INDEX IF NOT EXISTS payment_time ON payment (time);
            """);
        create.ExecuteNonQuery();
        // A ledger of an older build has no requesting address: its payments count for no address.
        if (Scalar("SELECT COUNT(*) FROM pragma_table_info('payment') WHERE name = 'address'") == 0)
        {
            using SqliteCommand add = Command("ALTER TABLE payment ADD COLUMN address TEXT NOT NULL DEFAULT ''");
            add.ExecuteNonQuery();
        }
        using SqliteCommand index = Command("CREATE INDEX IF NOT EXISTS payment_address ON payment (address, time)");
        index.ExecuteNonQuery();
    }

    /// <summary>
    /// Records a payment of <paramref name="wei"/> to <paramref name="wallet"/>, asked from <paramref name="address"/> (the
    /// requesting network address), at <paramref name="now"/> (Unix seconds), or answers why the limits refuse it; a
    /// payment is recorded before it is sent, so that no failure can pay beyond them. The limits of one address come
    /// first, so that a burst from one address leaves the realm's own limits to everyone else.
    /// </summary>
    public string? TryRecord(string wallet, string address, BigInteger wei, long now, RealmLimits.FaucetLimits limits)
    {
        string key = wallet.ToLowerInvariant();
        long gwei = (long)((wei + WeiPerGwei - 1) / WeiPerGwei);
        lock (gate)
        {
            bool first = Scalar("SELECT COUNT(*) FROM payment WHERE wallet = $wallet", ("$wallet", key)) == 0;
            if (first && Scalar("SELECT COUNT(*) FROM payment WHERE first = 1 AND address = $address AND time > $since", ("$address", address), ("$since", now - Hour)) >= limits.NewWalletsPerAddressPerHour)
                return $"The realm funds {limits.NewWalletsPerAddressPerHour} new wallets an hour from one network address; try again later.";
            if (Gwei(Scalar("SELECT COALESCE(SUM(gwei), 0) FROM payment WHERE address = $address AND time > $since", ("$address", address), ("$since", now - Day)) + gwei) > limits.PerAddressPerDayWei)
                return $"Wallets asked from this network address have had the {limits.PerAddressPerDay} coins it is given in a day; try again later.";
            if (first && Scalar("SELECT COUNT(*) FROM payment WHERE first = 1 AND time > $since", ("$since", now - Hour)) >= limits.NewWalletsPerHour)
                return $"The realm has funded the {limits.NewWalletsPerHour} new wallets it funds in an hour; try again later.";
            if (Gwei(Scalar("SELECT COALESCE(SUM(gwei), 0) FROM payment WHERE wallet = $wallet AND time > $since", ("$wallet", key), ("$since", now - Day)) + gwei) > limits.PerWalletPerDayWei)
                return $"This wallet has had the {limits.PerWalletPerDay} coins it is given in a day; try again later.";
            if (Gwei(Scalar("SELECT COALESCE(SUM(gwei), 0) FROM payment WHERE time > $since", ("$since", now - Day)) + gwei) > limits.AllPerDayWei)
                return "The realm has paid out all it pays in a day; try again later.";
            using SqliteCommand insert = Command("INSERT INTO payment (wallet, gwei, time, first, address) VALUES ($wallet, $gwei, $time, $first, $address)",
                ("$wallet", key), ("$address", address), ("$gwei", gwei), ("$time", now), ("$first", first ? 1 : 0));
            insert.ExecuteNonQuery();
            using SqliteCommand prune = Command("DELETE FROM payment WHERE time <= $before AND first = 0", ("$before", now - Day));
            prune.ExecuteNonQuery();
            return null;
        }
    }

    static BigInteger Gwei(long gwei) => gwei * WeiPerGwei;

    long Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        using SqliteCommand command = Command(sql, parameters);
        return (long)command.ExecuteScalar()!;
    }

    SqliteCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    public void Dispose() => connection.Dispose();
}
