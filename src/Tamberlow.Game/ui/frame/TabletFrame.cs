using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Puts the tablet frame below the screen-view registry: the frame, its drawer, and the binding between them.</summary>
public static class TabletFrame
{
    public static readonly MediatorEntry Mediator = new(TabletKeyboardMediator.NAME, ui => new TabletKeyboardMediator(ui.Require<TabletKeyboardPadding>()));

    public static TabletKeyboardPadding AddTo(MainUI ui)
    {
        var frame = new TabletKeyboardPadding();
        ui.Add(frame);
        AddDrawer(frame);
        return frame;
    }

    /// <summary>Gives a frame that stands on its object its drawer.</summary>
    public static TB_UIDrawer AddDrawer(TabletKeyboardPadding frame)
    {
        var drawer = new TB_UIDrawer
        {
            DrawerName = nameof(TabletFrame),
            Container = new DrawerContainer { OpenedPosition = Vector3.Zero, ClosedPosition = TB_UIDrawer.CLOSED_POS_DEFAULT },
        };
        frame.Drawer = drawer;
        frame.GameObject.AddComponent(drawer);
        DrawerBinding.Bind(drawer, frame.Frame, frame.Handle);
        return drawer;
    }
}
