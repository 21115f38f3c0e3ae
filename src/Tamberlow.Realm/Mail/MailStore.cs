using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tamberlow.Realm.Mail;

/// <summary>What became of a mail given to <see cref="MailStore.Write"/>.</summary>
internal enum MailWritten
{
    /// <summary>Stored now.</summary>
    Stored,

    /// <summary>Its sender stored it under the same send id before: the stored one stands, and nothing is stored again.</summary>
    Repeated,

    /// <summary>Its sender has sent as many as the period allows.</summary>
    OverLimit,

    /// <summary>Its sender's send id names another mail.</summary>
    IdTaken,
}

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
        // A mail folder of an earlier realm has no send ids: its mails keep none.
        using (SqliteCommand column = Command("SELECT COUNT(*) FROM pragma_table_info('mail') WHERE name = 'send_id'"))
        {
            if ((long)column.ExecuteScalar()! == 0)
                Execute("ALTER TABLE mail ADD COLUMN send_id TEXT");
        }
        Execute("CREATE UNIQUE INDEX IF NOT EXISTS mail_send ON mail (from_empire, send_id)");
    }

    /// <summary>
    /// Stores a mail, unless its sender has sent <paramref name="limit"/> since <paramref name="since"/> already. A mail
    /// with a send id that its sender stored before is not stored again: <paramref name="mail"/> is the stored one then.
    /// </summary>
    public MailWritten Write(string fromEmpire, string toEmpire, string title, string message, string? sendId, long time, MailStatus status, int limit, long since, out MailItem? mail)
    {
        lock (gate)
        {
            mail = null;
            if (sendId is not null)
            {
                using SqliteCommand earlier = Command(
                    "SELECT id, from_empire, to_empire, title, message, time, status FROM mail WHERE from_empire = $from AND send_id = $send", ("$from", fromEmpire), ("$send", sendId));
                using SqliteDataReader reader = earlier.ExecuteReader();
                if (reader.Read())
                {
                    mail = Read(reader);
                    return mail.InboxData.ToEmpireId == toEmpire && mail.InboxData.Title == title && mail.InboxData.Message == message ? MailWritten.Repeated : MailWritten.IdTaken;
                }
            }
            using (SqliteCommand count = Command("SELECT COUNT(*) FROM mail WHERE from_empire = $from AND time > $since", ("$from", fromEmpire), ("$since", since)))
            {
                if ((long)count.ExecuteScalar()! >= limit)
                    return MailWritten.OverLimit;
            }
            using SqliteCommand command = Command(
                "INSERT INTO mail (from_empire, to_empire, title, message, time, status, send_id) VALUES ($from, $to, $title, $message, $time, $status, $send) RETURNING id",
                ("$from", fromEmpire), ("$to", toEmpire), ("$title", title), ("$message", message), ("$time", time), ("$status", (int)status), ("$send", (object?)sendId ?? DBNull.Value));
            long id = (long)command.ExecuteScalar()!;
            mail = Item(id, fromEmpire, toEmpire, title, message, time, (int)status);
            return MailWritten.Stored;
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
