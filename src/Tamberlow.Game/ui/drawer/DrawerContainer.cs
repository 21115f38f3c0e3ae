using System.Numerics;

namespace Tamberlow;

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
