using System.Numerics;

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

/// <summary>The moving rectangle of a drawer and its two resting places, in canvas units (y up).</summary>
public sealed class DrawerContainer : DrawerPanel
{
    public Vector3 AnchoredPosition { get; set; }

    public Vector3 OpenedPosition { get; set; }

    public Vector3 ClosedPosition { get; set; } = TB_UIDrawer.CLOSED_POS_DEFAULT;

    /// <summary>The last two samples of the position, to tell whether it moved in a frame.</summary>
    public Vector3 CurrentPosition { get; set; }

    public Vector3 PreviousPosition { get; set; }

    /// <summary>When set, the container's opacity follows the drawer's visibility.</summary>
    public bool FadeOut { get; set; }
}

/// <summary>The arrow decoration of a drawer; its container shows only while it is enabled.</summary>
public sealed class DrawerArrow
{
    public bool Enabled { get; set; } = true;

    public DrawerPanel Container { get; } = new();
}
