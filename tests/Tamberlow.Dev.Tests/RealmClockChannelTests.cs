using Tamberlow.Dev.Scripting;

namespace Tamberlow.Dev.Tests;

/// <summary>A restarted game's skips reach the process that hosts the realm, and its refusals come back to the script.</summary>
public class RealmClockChannelTests
{
    [Fact]
    public async Task SkipsReachTheHostInOrderAndItsRefusalComesBack()
    {
        var skipped = new List<long>();
        string folder;
        using (var channel = RealmClockChannel.Open(seconds =>
        {
            if (seconds > 100_000) throw new InvalidOperationException("skip needs the realm running.");
            skipped.Add(seconds);
            return Task.CompletedTask;
        }))
        {
            folder = Path.GetDirectoryName(channel.SocketPath)!;
            await RealmClockChannel.Skip(channel.SocketPath, 600);
            await RealmClockChannel.Skip(channel.SocketPath, 86_400);
            var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => RealmClockChannel.Skip(channel.SocketPath, 200_000));
            Assert.Equal("skip needs the realm running.", refused.Message);
            // The channel goes on answering after a refusal.
            await RealmClockChannel.Skip(channel.SocketPath, 1);
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }
        Assert.Equal([600L, 86_400, 1], skipped);
        Assert.False(Directory.Exists(folder));
    }
}
