/*
 * Runs a fixture's host and checks the window it exposes: size, scale, clipboard, text entry and
 * cursors in one test, refused addresses in the other. Each test builds and disposes its own
 * HostFixture. A refusal is observed through the log lines the fixture collects, so the wording of
 * that message is part of what is checked.
 */
using SkiaSharp;
using Tamberlow.Engine.Platform;

namespace Tamberlow.Engine.Tests.Host;

[Collection(EngineCollection.Name)]
public sealed class PlatformTests
{
    [Fact]
    public void The_window_offers_clipboard_text_entry_and_cursors()
    {
        using var fixture = new HostFixture();
        var platform = fixture.Host.Window;
        Assert.Equal(new SKSizeI(1280, 720), platform.Size);
        Assert.Equal(1f, platform.Scale);

        platform.SetClipboardText("Aria of Saltmere, ✓ 12 500");
        Assert.Equal("Aria of Saltmere, ✓ 12 500", platform.GetClipboardText());

        platform.StartTextInput(new SKRectI(100, 100, 300, 140));
        Assert.True(platform.TextInputActive);
        platform.StopTextInput();
        Assert.False(platform.TextInputActive);

        // No shape is read back, so a shape passes when setting it does not throw.
        foreach (var shape in Enum.GetValues<CursorShape>()) platform.SetCursor(shape);
        Assert.False(platform.ScreenKeyboardShown);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_opened(string url)
    {
        using var fixture = new HostFixture();
        fixture.Host.Platform.OpenUrl(url);
        Assert.Contains(fixture.Lines, l => l.Contains($"Not opening {url}"));
    }
}
