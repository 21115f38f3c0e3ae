/*
 * Builds a mail database by hand whose table has no send id column, then opens it through
 * MailStore to check that its mails stay readable and that new ones can carry send ids. A first
 * store writes under an id, repeats that write and writes without an id; a second store on the
 * same file checks what was kept.
 */
using Microsoft.Data.Sqlite;
using Tamberlow.Realm.Mail;

namespace Tamberlow.Realm.Tests;

/// <summary>The mail file of a realm made before mails had send ids.</summary>
public sealed class MailStoreTests
{
    [Fact]
    public void AnEarlierMailFileKeepsItsMailsAndTakesSendIds()
    {
        string folder = TestRealm.NewDataDirectory();
        string path = Path.Combine(folder, "mail.db");
        // Without pooling, disposing the connection closes the file before MailStore opens it.
        using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            old.Open();
            using SqliteCommand create = old.CreateCommand();
            create.CommandText = """
                CREATE TABLE mail (id INTEGER PRIMARY KEY AUTOINCREMENT, from_empire TEXT NOT NULL, to_empire TEXT NOT NULL,
                    title TEXT NOT NULL, message TEXT NOT NULL, time INTEGER NOT NULL, status INTEGER NOT NULL);
                INSERT INTO mail (from_empire, to_empire, title, message, time, status) VALUES ('1', '2', 'Old', 'Kept', 100, 2);
                INSERT INTO mail (from_empire, to_empire, title, message, time, status) VALUES ('1', '2', 'Old', 'Kept', 101, 2);
                """;
            create.ExecuteNonQuery();
        }

        using (var store = new MailStore(path))
        {
            Assert.Equal(["2", "1"], store.Inbox("2", 10).Select(mail => mail.Id));
            // The next call differs only in its time, 201 against 200, and still counts as a
            // repeat that hands back this mail.
            Assert.Equal(MailWritten.Stored, store.Write("1", "2", "New", "Once", "a1", 200, MailStatus.Unread, 10, 0, out MailItem? stored));
            Assert.Equal(MailWritten.Repeated, store.Write("1", "2", "New", "Once", "a1", 201, MailStatus.Unread, 10, 0, out MailItem? repeated));
            Assert.Equal(stored, repeated);
            // The same words without a send id make a new mail.
            Assert.Equal(MailWritten.Stored, store.Write("1", "2", "New", "Once", null, 202, MailStatus.Unread, 10, 0, out _));
        }
        // Reopened, the file is as it was left and still knows the id.
        using (var reopened = new MailStore(path))
        {
            Assert.Equal(MailWritten.IdTaken, reopened.Write("1", "2", "New", "Twice", "a1", 203, MailStatus.Unread, 10, 0, out _));
            // Two old mails, the one under a1 and the one without an id make four; the repeated
            // and the refused write added none.
            Assert.Equal(4, reopened.Inbox("2", 10).Count);
        }
        Directory.Delete(folder, recursive: true);
    }
}
