using System.Numerics;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The pull-up drawer that holds every screen: it slides between its opened and closed positions when code asks,
/// when the handle is tapped and when the handle is dragged or swiped, and reports how far it is open.
/// </summary>
public sealed class TB_UIDrawer : Component
{
    public const float AUTO_OPEN_IF_DRAGGED_OVER_VISIBILITY_PERCENT = 0.5f;
    public const float AUTO_CLOSE_IF_DRAGGED_UNDER_VISIBILITY_PERCENT = 0.5f;
    public const float AUTO_OPEN_OR_CLOSE_TERMINAL_SWIPE_VELOCITY = 800f;
    public static readonly Vector3 CLOSED_POS_DEFAULT = new(0, -195, 0);
    public static readonly Vector3 CLOSED_POS_HALF = new(0, -150, 0);
    public static readonly Vector3 ScaleUp = new(1.25f, 1.25f, 1);
    public static readonly Vector2 ScaledUpPosition = new(0, 48);

    public const string OpenedNotification = "TB_UIDRAWER_OPENED";
    public const string ClosedNotification = "TB_UIDRAWER_CLOSED";
    public const string ProgressNotification = "TB_UIDRAWER_VISIBILITY_PROGRESS";

    const float OpenedAt = 0.995f, ClosedAt = 0.005f;

    static readonly List<TB_UIDrawer> drawers = [];

    bool availableForDrag;
    int seenTouch;
    bool touchOnHandle;
    Vector2 dragStartPosition;
    double lastRealTime = -1;

    /// <summary>Every live drawer; the game has one and takes the first.</summary>
    public static IReadOnlyList<TB_UIDrawer> Drawers => drawers;

    public static TB_UIDrawer? DraggedDrawer { get; private set; }

    public static TB_UIDrawer? OpenedDrawer { get; private set; }

    public static bool AnyDrawerOpened => OpenedDrawer != null;

    /// <summary>Told of every open, close and drag start of any drawer.</summary>
    public static Action<TB_UIDrawer, DrawerBehaviorKind> OnUIDrawerBehavior { get; internal set; } = (_, _) => { };

    /// <summary>True while some control holds the keyboard focus; a drag cannot start then.</summary>
    public static Func<bool> IsSelectionHeld { get; } = () => false;

    public string DrawerName { get; set; } = "Drawer";

    public DrawerContainer? Container { get; set; }

    public DrawerPanel? Overlay { get; set; }

    public DrawerArrow? Arrow { get; set; }

    public SwipeDirection CloseDirection { get; set; } = SwipeDirection.Down;

    public float OpenSpeed { get; set; } = 10;

    public float CloseSpeed { get; set; } = 10;

    public DrawerBehavior OpenBehavior { get; } = new();

    public DrawerBehavior CloseBehavior { get; } = new();

    public DrawerBehavior DragBehavior { get; } = new();

    public bool DetectGestures { get; set; } = true;

    /// <summary>The touch that moves the drawer; the frame feeds it from the pointer.</summary>
    public TouchDetector Touch { get; set; } = new();

    /// <summary>Whether a window point lies on the handle; only touches that start there move the drawer.</summary>
    public Func<Vector2, bool> IsOnHandle { get; set; } = _ => false;

    /// <summary>Window pixels to drawer units: one canvas unit is this many pixels.</summary>
    public Func<float> PixelsPerUnit { get; set; } = () => 3;

    public Action<float>? Progressor { get; set; }

    public event Action<float>? OnProgressChanged;

    public event Action<float>? OnInverseProgressChanged;

    public bool UseCustomStartAnchoredPosition { get; set; } = true;

    public Vector2 CustomStartAnchoredPosition { get; set; }

    /// <summary>The drawer's own place and scale (the frame grows while some screens are shown).</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector3 Scale { get; private set; } = Vector3.One;

    // Starts closed so that the instant open at creation runs and announces itself.
    public DrawerVisibility Visibility { get; private set; } = DrawerVisibility.Closed;

    /// <summary>0 closed … 1 open.</summary>
    public float VisibilityProgress { get; private set; } = 1;

    public bool IsDragged { get; private set; }

    public bool IsOpened => Visibility == DrawerVisibility.Opened;

    public bool IsClosed => Visibility == DrawerVisibility.Closed;

    protected override void Awake() => Setup();

    /// <summary>The creation steps: join the live drawers, then start fully open.</summary>
    internal void Setup()
    {
        drawers.Add(this);
        if (Container == null)
        {
            Log.Error($"{DrawerName} has no container and is switched off.");
            GameObject.SetActive(false);
            return;
        }
        if (UseCustomStartAnchoredPosition) AnchoredPosition = CustomStartAnchoredPosition;
        Container.Enable();
        Overlay?.Enable();
        Open(instantAction: true);
        availableForDrag = true;
        IsDragged = false;
    }

    protected override void OnDestroy()
    {
        drawers.Remove(this);
        if (OpenedDrawer == this) OpenedDrawer = null;
        if (DraggedDrawer == this) DraggedDrawer = null;
    }

    public void Open(bool instantAction = false)
    {
        if (Container == null || (IsOpened && !IsDragged)) return;
        if (OpenedDrawer != null && !IsOpened) OpenedDrawer.Close(instantAction: true);
        InitiateOpen();
        if (instantAction)
        {
            FinalizeOpen();
            return;
        }
        Visibility = DrawerVisibility.Opening;
        OpenBehavior.Start();
        OnUIDrawerBehavior(this, DrawerBehaviorKind.Open);
    }

    public void Close(bool instantAction = false)
    {
        if (Container == null || (IsClosed && !IsDragged)) return;
        if (instantAction)
        {
            FinalizeClose();
            return;
        }
        Visibility = DrawerVisibility.Closing;
        CloseBehavior.Start();
        OnUIDrawerBehavior(this, DrawerBehaviorKind.Close);
    }

    public void RevertClosedPos() => Container!.ClosedPosition = CLOSED_POS_DEFAULT;

    public void UpdateClosedPosToHalf() => Container!.ClosedPosition = CLOSED_POS_HALF;

    public void DisableGestureDetection() => DetectGestures = false;

    public void EnableGestureDetection() => DetectGestures = true;

    /// <summary>Enlarges the drawer (some screens want more room) or sets it back to its normal scale; the page follows at once.</summary>
    public void UpdateScale(bool scaleUp)
    {
        Scale = scaleUp ? ScaleUp : Vector3.One;
        AnchoredPosition = scaleUp ? ScaledUpPosition : Vector2.Zero;
        OnProgressChanged?.Invoke(VisibilityProgress);
    }

    /// <summary>The drawer's rectangle changed size: a resting drawer stays at rest where it belongs.</summary>
    public void OnRectChanged()
    {
        if (Container == null) return;
        if (IsClosed) Container.AnchoredPosition = Container.ClosedPosition;
        else if (IsOpened) Container.AnchoredPosition = Container.OpenedPosition;
    }

    protected override void Update(float deltaTime)
    {
        double now = SceneManager.RealTime;
        float unscaled = lastRealTime < 0 ? 0 : (float)(now - lastRealTime);
        lastRealTime = now;
        Tick(unscaled);
    }

    /// <summary>One frame of the drawer with the unscaled frame time: it moves even while the game's clock is paused.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        var c = Container;
        if (c == null) return;
        if (Visibility is DrawerVisibility.Opening or DrawerVisibility.Closing) UpdateShowProgress();
        else if (IsClosed) availableForDrag = true;

        if (Vector3.DistanceSquared(c.PreviousPosition, c.CurrentPosition) >= 1e-10f) UpdateShowProgress();
        c.PreviousPosition = c.CurrentPosition;
        c.CurrentPosition = c.AnchoredPosition;

        if (Visibility == DrawerVisibility.Opening)
        {
            c.AnchoredPosition += (c.OpenedPosition - c.AnchoredPosition) * Math.Min(1, unscaledDeltaTime * OpenSpeed);
            UpdateShowProgress();
            if (VisibilityProgress >= OpenedAt) FinalizeOpen();
        }
        else if (Visibility == DrawerVisibility.Closing)
        {
            c.AnchoredPosition += (c.ClosedPosition - c.AnchoredPosition) * Math.Min(1, unscaledDeltaTime * CloseSpeed);
            UpdateShowProgress();
            if (VisibilityProgress <= ClosedAt) FinalizeClose();
        }

        // Whether a touch started on the handle is decided when it starts: the handle moves with the drawer.
        if (Touch.InProgress && Touch.Serial != seenTouch)
        {
            seenTouch = Touch.Serial;
            touchOnHandle = IsOnHandle(Touch.StartPosition);
        }
        if (DetectGestures && Touch.InProgress && touchOnHandle) HandleTouch();
    }

    void HandleTouch()
    {
        if (Touch.IsDrag && ReferenceEquals(Touch.DraggedObject, this))
        {
            UpdateContainerDraggedPosition();
            UpdateShowProgress();
            if (Touch.Ended) Release();
            return;
        }
        if (!Touch.IsDrag && Touch.Ended)
        {
            if (IsClosed) Open();
            else if (IsOpened) Close();
        }
        if (Touch.IsDrag && Touch.DraggedObject == null && !Touch.Ended) TryStartDrag();
    }

    void Release()
    {
        DragBehavior.Finish();
        float speed = Touch.Velocity.Length();
        if (IsClosed)
        {
            if (VisibilityProgress > AUTO_OPEN_IF_DRAGGED_OVER_VISIBILITY_PERCENT || speed > AUTO_OPEN_OR_CLOSE_TERMINAL_SWIPE_VELOCITY) Open();
            else Close();
        }
        else if (IsOpened)
        {
            if (VisibilityProgress < AUTO_CLOSE_IF_DRAGGED_UNDER_VISIBILITY_PERCENT || speed > AUTO_OPEN_OR_CLOSE_TERMINAL_SWIPE_VELOCITY) Close();
            else Open();
        }
        DraggedDrawer = null;
        IsDragged = false;
        Touch.DraggedObject = null;
    }

    void TryStartDrag()
    {
        if (IsSelectionHeld() || !availableForDrag) return;
        if (OpenedDrawer == this)
        {
            if (!IsOpened || Touch.Direction != CloseDirection) return;
        }
        else if (AnyDrawerOpened || !IsClosed || Reverse(Touch.Direction) != CloseDirection) return;
        bool wasOpen = OpenedDrawer == this;
        DraggedDrawer = this;
        IsDragged = true;
        Touch.DraggedObject = this;
        dragStartPosition = ToDrawerUnits(Touch.StartPosition);
        if (IsClosed)
        {
            Container!.Enable();
            Overlay?.Enable();
        }
        DragBehavior.Start();
        if (wasOpen) OnUIDrawerBehavior(this, DrawerBehaviorKind.Drag);
    }

    void UpdateContainerDraggedPosition()
    {
        var c = Container!;
        var touch = ToDrawerUnits(Touch.Position);
        var p = c.AnchoredPosition;
        var from = IsClosed ? c.ClosedPosition : IsOpened ? c.OpenedPosition : (Vector3?)null;
        if (from is not { } origin) return;
        switch (CloseDirection)
        {
            case SwipeDirection.Left or SwipeDirection.Right:
                p.X = Clamp(origin.X + touch.X - dragStartPosition.X, c.ClosedPosition.X, c.OpenedPosition.X);
                break;
            case SwipeDirection.Up or SwipeDirection.Down:
                p.Y = Clamp(origin.Y + touch.Y - dragStartPosition.Y, c.ClosedPosition.Y, c.OpenedPosition.Y);
                break;
            default:
                return;
        }
        c.AnchoredPosition = p;
    }

    static float Clamp(float v, float a, float b) => Math.Clamp(v, Math.Min(a, b), Math.Max(a, b));

    // Drawer space has y up; the window's y grows downward.
    Vector2 ToDrawerUnits(Vector2 window)
    {
        float ppu = PixelsPerUnit();
        return new Vector2(window.X / ppu, -window.Y / ppu);
    }

    static SwipeDirection Reverse(SwipeDirection d) => d switch
    {
        SwipeDirection.Left => SwipeDirection.Right,
        SwipeDirection.Right => SwipeDirection.Left,
        SwipeDirection.Up => SwipeDirection.Down,
        SwipeDirection.Down => SwipeDirection.Up,
        _ => SwipeDirection.None,
    };

    void InitiateOpen()
    {
        OpenedDrawer = this;
        availableForDrag = false;
        Container!.Enable();
        Overlay?.Enable();
    }

    void FinalizeOpen()
    {
        var c = Container!;
        c.AnchoredPosition = c.OpenedPosition;
        Visibility = DrawerVisibility.Opened;
        // An opened drawer can be dragged shut again, also when it was opened a second time.
        availableForDrag = true;
        SetVisibility(1);
        OpenBehavior.Finish();
        TB_Facade.SendNtf(OpenedNotification, null, "");
    }

    void FinalizeClose()
    {
        var c = Container!;
        OpenedDrawer = null;
        availableForDrag = true;
        c.AnchoredPosition = c.ClosedPosition;
        Visibility = DrawerVisibility.Closed;
        SetVisibility(0);
        c.Disable();
        Overlay?.Disable();
        CloseBehavior.Finish();
        TB_Facade.SendNtf(ClosedNotification, null, "");
    }

    void UpdateShowProgress()
    {
        var c = Container!;
        var p = c.AnchoredPosition;
        switch (CloseDirection)
        {
            case SwipeDirection.Left or SwipeDirection.Right:
                SetVisibility(Fraction(p.X, c.ClosedPosition.X, c.OpenedPosition.X));
                break;
            case SwipeDirection.Up or SwipeDirection.Down:
                SetVisibility(Fraction(p.Y, c.ClosedPosition.Y, c.OpenedPosition.Y));
                break;
        }
        TB_Facade.SendNtf(ProgressNotification, VisibilityProgress, "");
    }

    static float Fraction(float p, float closed, float opened) => opened == closed ? 1 : (p - closed) / (opened - closed);

    void SetVisibility(float v)
    {
        VisibilityProgress = Math.Clamp(v, 0, 1);
        if (Overlay != null) Overlay.Opacity = VisibilityProgress;
        if (Container!.FadeOut) Container.Opacity = VisibilityProgress;
        if (Arrow != null) Arrow.Container.Opacity = Arrow.Enabled ? 1 : 0;
        Progressor?.Invoke(VisibilityProgress);
        OnProgressChanged?.Invoke(VisibilityProgress);
        OnInverseProgressChanged?.Invoke(1 - VisibilityProgress);
    }
}
