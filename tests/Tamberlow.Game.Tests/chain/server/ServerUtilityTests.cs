/*
 * Tests which server addresses are allowed and what a failed post returns. Plain http passes only
 * for loopback hosts, https also for others, and a file address or malformed text is refused.
 */
namespace Tamberlow.Game.Tests.Account;

public class ServerUtilityTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5000/api/x", true)]
    [InlineData("http://localhost:5000/api/x", true)]
    [InlineData("http://[::1]:5000/api/x", true)]
    [InlineData("https://game.example/api/x?code=abc", true)]
    [InlineData("http://game.example/api/x", false)]
    [InlineData("http://192.168.1.2/api/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a url", false)]
    public void PlainHttpOnlyToThisMachine(string url, bool allowed) =>
        Assert.Equal(allowed, ServerUtility.IsAllowedAddress(url, out _));

    [Fact]
    public async Task AFailedRequestAnswersNothing()
    {
        // The typed Post turns a failed connection into null, while the untyped one below returns
        // a flag with the reason, here the address rule.
        Assert.Null(await ServerUtility.Post<CheckAccountResult>("http://127.0.0.1:1/api/nothing", "{}"));
        var (failed, text) = await ServerUtility.Post("http://game.example/api/x", "{}");
        Assert.True(failed);
        Assert.Contains("only to this machine", text);
    }
}
