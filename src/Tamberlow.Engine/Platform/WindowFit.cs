namespace Tamberlow.Engine.Platform;

/// <summary>The size a new window opens at: the size asked for, shrunk with its proportions kept until it fits the display's usable area.</summary>
public static class WindowFit
{
    /// <summary>The largest size of <paramref name="width"/>:<paramref name="height"/>'s proportions, no larger than it, inside the usable area; an unknown area changes nothing.</summary>
    public static (int Width, int Height) Within(int width, int height, int usableWidth, int usableHeight)
    {
        if (width <= 0 || height <= 0 || usableWidth <= 0 || usableHeight <= 0) return (width, height);
        double scale = Math.Min(1, Math.Min((double)usableWidth / width, (double)usableHeight / height));
        return (Math.Max(1, (int)Math.Floor(width * scale)), Math.Max(1, (int)Math.Floor(height * scale)));
    }

    /// <summary>Where a window of that size stands centred in the usable area, never beyond its top left corner.</summary>
    public static (int X, int Y) Centred(int width, int height, int usableX, int usableY, int usableWidth, int usableHeight) =>
        (usableX + Math.Max(0, (usableWidth - width) / 2), usableY + Math.Max(0, (usableHeight - height) / 2));
}
