namespace Tamberlow;

/// <summary>The arrow decoration of a drawer; its container shows only while it is enabled.</summary>
public sealed class DrawerArrow
{
    public bool Enabled { get; set; } = true;

    public DrawerPanel Container { get; } = new();
}
