/*
 * Writes two entries through Journal, adds a damaged tail straight to the file, and checks that
 * ReadAndRepair returns the two entries and cuts the file back to its length before the damage.
 */
using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Tests;

/// <summary>A crash in the middle of a journal line leaves the lines before it, and the torn one is cut away.</summary>
public sealed class JournalTests
{
    /// <summary>
    /// The rows are a line cut inside its string, a complete object without its newline, and a
    /// finished line that is not JSON. The second shows that a line counts only once its newline is
    /// written.
    /// </summary>
    [Theory]
    [InlineData("{\"b\":9,\"t\":170,\"raw\":\"0xab")]
    [InlineData("{\"b\":9,\"t\":170,\"raw\":\"0xabcd\"}")]
    [InlineData("garbage\n")]
    public void ATornLastLineIsCutAndTheRestIsKept(string torn)
    {
        string path = Path.GetTempFileName();
        try
        {
            using (var journal = new Journal(path))
            {
                journal.Append(new JournalEntry(7, 150, "0x01"));
                journal.Append(new JournalEntry(8, 160, "0x02"));
            }
            long good = new FileInfo(path).Length;
            File.AppendAllText(path, torn);

            List<JournalEntry> entries = Journal.ReadAndRepair(path);

            Assert.Equal([new JournalEntry(7, 150, "0x01"), new JournalEntry(8, 160, "0x02")], entries);
            Assert.Equal(good, new FileInfo(path).Length);
            // Had the repair left a fragment, entry 9 would run into it and the count would not be
            // 3.
            using (var journal = new Journal(path))
                journal.Append(new JournalEntry(9, 170, "0x03"));
            Assert.Equal(3, Journal.ReadAndRepair(path).Count);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
