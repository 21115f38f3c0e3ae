namespace Tamberlow;

/// <summary>
/// A pick on the planet beside a war panel: while the panel shows, the camera looks at the planet and planet taps
/// come to the pick; a picked tile reopens the drawer over the form it fills, and Back leaves with the drawer open.
/// </summary>
public abstract class TilePickMediator<TView> : Mediator where TView : FramedView
{
    protected readonly TView view;
    readonly string backEvent;

    /// <param name="backEvent">The UI event that Back sends.</param>
    protected TilePickMediator(string name, TView view, string backEvent) : base(name, view)
    {
        this.view = view;
        this.backEvent = backEvent;
        view.AddShowListener(OnShowPanel);
        view.AddHideFinishedListener(OnHidePanel);
    }

    /// <summary>A tap on any planet tile while the panel shows.</summary>
    protected abstract void OnTileTapped(int tile);

    protected virtual void OnShowPanel()
    {
        SendNotification(CameraManager.ChangeToEarthCam);
        EarthRaycaster.OnClickOnAllTiles += OnTileTapped;
    }

    protected virtual void OnHidePanel() => EarthRaycaster.OnClickOnAllTiles -= OnTileTapped;

    /// <summary>Reopens the drawer, turns the camera to the tile and hands it to the form with its select notification.</summary>
    protected void Pick(int tile, string select)
    {
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
        SendNotification(FirstSyncNames.MoveCameraToTarget, tile, "System.Int32");
        SendNotification(select, tile);
    }

    protected void OnClickBackButton()
    {
        if (view.IsHiding()) return;
        UIEvent.Send(backEvent);
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
    }
}
