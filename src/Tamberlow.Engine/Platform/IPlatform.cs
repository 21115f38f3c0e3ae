using SkiaSharp;

namespace Tamberlow.Engine.Platform;

/// <summary>What the game and the widget kit need of the desktop around them. Headless runs use <see cref="HeadlessPlatform"/>.</summary>
public interface IPlatform
{
    /// <summary>Window size in pixels.</summary>
    SKSizeI Size { get; }

    /// <summary>Display scale (1 on an ordinary screen).</summary>
    float Scale { get; }

    string GetClipboardText();

    void SetClipboardText(string text);

    /// <summary>Starts text entry for a field at the given window rectangle (IME placement); text arrives as <c>TextEvent</c>.</summary>
    void StartTextInput(SKRectI area);

    void StopTextInput();

    /// <summary>Whether an on-screen keyboard covers part of the window (never on an ordinary desktop).</summary>
    bool ScreenKeyboardShown { get; }

    /// <summary>Opens an address in the system browser.</summary>
    void OpenUrl(string url);

    /// <summary>The mouse pointer's look while it is over the window.</summary>
    void SetCursor(CursorShape shape);
}

/// <summary>A platform without a window, for tests and off-screen rendering.</summary>
public sealed class HeadlessPlatform(int width = 1280, int height = 720) : IPlatform
{
    string clipboard = "";

    public SKSizeI Size { get; set; } = new(width, height);

    public float Scale { get; set; } = 1;

    public bool TextInputActive { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    public string GetClipboardText() => clipboard;

    public void SetClipboardText(string text) => clipboard = text;

    public void StartTextInput(SKRectI area) => TextInputActive = true;

    public void StopTextInput() => TextInputActive = false;

    public bool ScreenKeyboardShown { get; set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public CursorShape Cursor { get; private set; }

    public void SetCursor(CursorShape shape) => Cursor = shape;
}
