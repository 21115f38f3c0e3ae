using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tamberlow.Realm.Mail;

/// <summary>The realm's mail between empires, and the request signatures already used, in one SQLite file.</summary>
internal sealed class MailStore : IDisposable
{
    readonly SqliteConnection connection;
    readonly Lock gate = new();

    public MailStore(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute("""
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS mail (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                from_empire TEXT NOT NULL,
                to_empire TEXT NOT NULL,
                title TEXT NOT NULL,
                message TEXT NOT NULL,
                time INTEGER NOT NULL,
                status INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS mail_to ON mail (to_empire, time);
            CREATE INDEX IF NOT EXISTS mail_from ON mail (from_empire, time);
            CREATE TABLE IF NOT EXISTS used_request (key TEXT PRIMARY KEY, time INTEGER NOT NULL);
            """);
    }

    /// <summary>Stores a mail, unless its sender has sent <paramref name="limit"/> since <paramref name="since"/> already: then null.</summary>
    public MailItem? Write(string fromEmpire, string toEmpire, string title, string message, long time, MailStatus status, int limit, long since)
    {
        lock (gate)
        {
            using (SqliteCommand count = Command("SELECT COUNT(*) FROM mail WHERE from_empire = $from AND time > $since", ("$from", fromEmpire), ("$since", since)))
            {
                if ((long)count.ExecuteScalar()! >= limit)
                    return null;
            }
            using SqliteCommand command = Command(
                "INSERT INTO mail (from_empire, to_empire, title, message, time, status) VALUES ($from, $to, $title, $message, $time, $status) RETURNING id",
                ("$from", fromEmpire), ("$to", toEmpire), ("$title", title), ("$message", message), ("$time", time), ("$status", (int)status));
            long id = (long)command.ExecuteScalar()!;
            return Item(id, fromEmpire, toEmpire, title, message, time, (int)status);
        }
    }

    /// <summary>The newest <paramref name="limit"/> mails addressed to <paramref name="empire"/>, newest first, without the deleted.</summary>
    public List<MailItem> Inbox(string empire, int limit)
    {
        lock (gate)
        {
            using SqliteCommand command = Command(
                "SELECT id, from_empire, to_empire, title, message, time, status FROM mail WHERE to_empire = $to AND status <> $deleted ORDER BY time DESC, id DESC LIMIT $limit",
                ("$to", empire), ("$deleted", (int)MailStatus.Delete), ("$limit", limit));
            using SqliteDataReader reader = command.ExecuteReader();
            var items = new List<MailItem>();
            while (reader.Read())
                items.Add(Read(reader));
            return items;
        }
    }

    public MailItem? Find(long id)
    {
        lock (gate)
        {
            using SqliteCommand command = Command("SELECT id, from_empire, to_empire, title, message, time, status FROM mail WHERE id = $id", ("$id", id));
            using SqliteDataReader reader = command.ExecuteReader();
            return reader.Read() ? Read(reader) : null;
        }
    }

    public void SetStatus(long id, MailStatus status)
    {
        lock (gate)
        {
            using SqliteCommand command = Command("UPDATE mail SET status = $status WHERE id = $id", ("$status", (int)status), ("$id", id));
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Records a signed request by its key; false when it was used before, which makes the request a replay.</summary>
    public bool UseRequest(string key, long now, long forgetBefore)
    {
        lock (gate)
        {
            using (SqliteCommand prune = Command("DELETE FROM used_request WHERE time < $before", ("$before", forgetBefore)))
                prune.ExecuteNonQuery();
            using SqliteCommand insert = Command("INSERT OR IGNORE INTO used_request (key, time) VALUES ($key, $time)", ("$key", key), ("$time", now));
            return insert.ExecuteNonQuery() == 1;
        }
    }

    static MailItem Read(SqliteDataReader reader) =>
        Item(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetInt64(5), reader.GetInt32(6));

    static MailItem Item(long id, string from, string to, string title, string message, long time, int status)
    {
        string key = id.ToString(CultureInfo.InvariantCulture);
        return new MailItem(key, key, new MailData(key, from, to, title, message, time.ToString(CultureInfo.InvariantCulture), status.ToString(CultureInfo.InvariantCulture)));
    }

    SqliteCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    void Execute(string sql)
    {
        using SqliteCommand command = Command(sql);
        command.ExecuteNonQuery();
    }

    public void Dispose() => connection.Dispose();
}
