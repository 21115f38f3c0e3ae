namespace Tamberlow;

/// <summary>
/// Leads a new player through the planet's hints once, when the game is first ready: the tablet closed, the view
/// zoomed both in and out (in either order, by pinch, wheel or button), the tablet opened; then they are recorded.
/// </summary>
public sealed class NavigationHintsMediator : Mediator
{
    public new const string NAME = nameof(NavigationHintsMediator);

    /// <summary>The pinch ratio of one press of a zoom button.</summary>
    public const float ButtonZoom = 1.5f, ButtonZoomSeconds = 0.5f;

    readonly NavigationHintsView view;
    bool zoomedIn, zoomedOut;
    float? lastZoom;

    public NavigationHintsMediator(NavigationHintsView view) : base(NAME, view)
    {
        this.view = view;
        view.OnClose += () => TB_UIDrawer.Drawers.FirstOrDefault()?.Close();
        view.OnOpen += () => TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
        view.OnZoomIn += () => ZoomByButton(ButtonZoom);
        view.OnZoomOut += () => ZoomByButton(1 / ButtonZoom);
    }

    /// <summary>A press zooms as the wheel does: during or right after a flight it first hands the camera back to orbit mode.</summary>
    static void ZoomByButton(float ratio)
    {
        if (CameraManager.Instance is not { } cameras) return;
        cameras.ReturnToOrbit();
        cameras.EarthCam.Zoom(ratio, ButtonZoomSeconds);
    }

    public override void OnRegister() => TB_UIDrawer.OnUIDrawerBehavior += OnDrawer;

    public override void OnRemove() => TB_UIDrawer.OnUIDrawerBehavior = (TB_UIDrawer.OnUIDrawerBehavior - OnDrawer) ?? ((_, _) => { });

    public override IList<string> ListNotificationInterests() => [FirstSyncNames.EverythingInited, EarthCam.OnCameraDisChange];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case FirstSyncNames.EverythingInited when view.Stage < 0 && AppSettings.Instance.isTriggerTutorial && !TutorialManager.IsFinishedStep(IDType.MainPanelFirst, 1):
                view.ShowStage(0);
                break;
            case EarthCam.OnCameraDisChange when notification.Body is float fraction:
                OnZoom(fraction);
                break;
        }
    }

    void OnDrawer(TB_UIDrawer drawer, DrawerBehaviorKind kind)
    {
        if (view.Stage == 0 && kind == DrawerBehaviorKind.Close) view.ShowStage(1);
        else if (view.Stage == 2 && kind == DrawerBehaviorKind.Open)
        {
            view.ShowStage(-1);
            (TB_Facade.GetProxy(TutorialProxy.NAME) as TutorialProxy)?.CompleteStep(IDType.MainPanelFirst, 1);
            UIEvent.Send(GettingStartedMediator.GoBeginPanel);
        }
    }

    /// <summary>A nearer view is a zoom in, a farther one a zoom out; once both are seen the last hint shows.</summary>
    void OnZoom(float fraction)
    {
        if (view.Stage == 1 && lastZoom is { } last)
        {
            if (fraction > last) zoomedIn = true;
            if (fraction < last) zoomedOut = true;
            if (zoomedIn && zoomedOut) view.ShowStage(2);
        }
        lastZoom = fraction;
    }
}
