namespace Tamberlow;

/// <summary>A part of a drawer that can be switched off and faded: the moving container, its overlay and its arrow.</summary>
public class DrawerPanel
{
    /// <summary>Switched off, the part takes no input; the frame decides what it still draws.</summary>
    public bool Enabled { get; private set; } = true;

    public float Opacity { get; set; } = 1;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;
}
