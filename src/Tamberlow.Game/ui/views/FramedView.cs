namespace Tamberlow;

/// <summary>A screen that stands on the tablet frame's page; showing it pulls the frame up. Without a frame it stands on the screens layer.</summary>
public abstract class FramedView : UIViewBase
{
    /// <summary>The frame whose page holds the screen.</summary>
    public TabletKeyboardPadding? Frame { get; set; }

    protected override void Awake() => AddShowListener(() => Frame?.Drawer?.Open());

    protected override void OnEnable()
    {
        if (Frame == null) GameUi.Place(this, GameUi.ScreensLayer);
        else if (Root.Parent == null) Frame.Page.Add(Root);
    }

    protected override void OnDisable() => GameUi.Remove(this);
}
