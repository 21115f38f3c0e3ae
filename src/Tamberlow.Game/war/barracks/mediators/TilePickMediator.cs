namespace Tamberlow;

/// <summary>
/// A pick on the planet beside a war panel: while the panel shows, the camera looks at the planet and planet taps
/// come to the pick; a picked tile reopens the drawer over the form it fills, and Back leaves with the drawer open.
/// While the drawer is down the pick's instruction and its Back stand over the planet.
/// </summary>
public abstract class TilePickMediator<TView> : Mediator where TView : FramedView
{
    protected readonly TView view;
    readonly string backEvent;
    readonly PickPrompt prompt;
    bool picking, listening;

    /// <param name="backEvent">The UI event that Back sends.</param>
    protected TilePickMediator(string name, TView view, string backEvent) : base(name, view)
    {
        this.view = view;
        this.backEvent = backEvent;
        prompt = new PickPrompt(typeof(TView).Name + "Prompt");
        prompt.Back.Clicked += OnClickBackButton;
        view.AddShowListener(OnShowPanel);
        view.AddHideListener(OnHidePanel);
    }

    /// <summary>What the pick asks the player to tap, shown over the planet while the drawer is down.</summary>
    protected abstract string Instruction { get; }

    public override IList<string> ListNotificationInterests() => [TB_UIDrawer.OpenedNotification, TB_UIDrawer.ClosedNotification];

    public override void HandleNotification(INotification notification) => ShowPrompt();

    void SetPicking(bool value)
    {
        picking = value;
        ShowPrompt();
    }

    void ShowPrompt() => prompt.Follow(picking, Instruction);

    /// <summary>A tap on any planet tile while the panel shows.</summary>
    protected abstract void OnTileTapped(int tile);

    protected virtual void OnShowPanel()
    {
        SendNotification(CameraManager.ChangeToEarthCam);
        Listen(true);
        SetPicking(true);
    }

    /// <summary>
    /// The pick stops taking taps as it starts to leave: a tap while it slides out is not for it. A pick shown again
    /// while it leaves never finishes leaving, so it listens once however often it is shown.
    /// </summary>
    protected virtual void OnHidePanel()
    {
        Listen(false);
        SetPicking(false);
    }

    void Listen(bool on)
    {
        if (on == listening) return;
        listening = on;
        if (on) EarthRaycaster.OnClickOnAllTiles += OnTileTapped;
        else EarthRaycaster.OnClickOnAllTiles -= OnTileTapped;
    }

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
