using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Places every name bar over its tile as the camera moves: lifted higher the farther out the camera is, hidden behind the
/// planet's horizon and beyond the zoom where settlements can no longer be told apart. A frame in which neither the
/// camera nor a bar changed does nothing.
/// </summary>
public sealed class CityNameBarGroup : Component
{
    /// <summary>
    /// Height of the bars above the ground (pools' space) when nearest and when farthest. The boards keep their size on
    /// screen, so they need not float higher to stay readable: they rise just enough to clear the rooftops.
    /// </summary>
    public float minOffsetZ = 0.45f, maxOffsetZ = 1.2f;

    /// <summary>The zoom fraction beyond which the bars are hidden (about 106 of the orbit's 403 units).</summary>
    public float limitHide_Fraction = 0.264f;

    static readonly List<NameBarDymanicSize> bars = [];
    static bool moved = true;

    readonly Widget overlay = new();
    Matrix4x4 lastView;
    Rect lastScreen;
    UiLayer? layer;

    /// <summary>The group of the scene, or none.</summary>
    public static CityNameBarGroup? Instance { get; private set; }

    /// <summary>Every bar handed out now.</summary>
    public static IReadOnlyList<NameBarDymanicSize> Bars => bars;

    /// <summary>The layer the boards are painted on; by default the game interface's name-bar layer.</summary>
    public UiLayer? Layer
    {
        get => layer;
        set
        {
            overlay.Parent?.Remove(overlay);
            layer = value;
            layer?.Root.Add(overlay);
            moved = true;
        }
    }

    /// <summary>Height of the bars above the ground now, in the pools' space.</summary>
    public float offsetZ { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        if (GameUi.Current is { } ui) Layer = ui.Layer(GameUi.NameBarsLayer);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        Layer = null;
    }

    internal static void Add(NameBarDymanicSize bar)
    {
        if (!bars.Contains(bar)) bars.Add(bar);
        moved = true;
    }

    internal static void Remove(NameBarDymanicSize bar)
    {
        bars.Remove(bar);
        bar.Board.Parent?.Remove(bar.Board);
        bar.Shown = false;
    }

    /// <summary>A bar changed what it shows or where it stands: the next frame places the bars again.</summary>
    internal static void MarkMoved() => moved = true;

    /// <summary>The bar over a tile, or none.</summary>
    public static NameBarDymanicSize? At(int tileId)
    {
        foreach (var bar in bars)
            if (bar.TileId == tileId) return bar;
        return null;
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (Camera.Main is not { } camera || layer == null) return;
        var view = camera.ViewProjection;
        if (!moved && view == lastView && camera.ScreenRect == lastScreen) return;
        moved = false;
        lastView = view;
        lastScreen = camera.ScreenRect;
        float fraction = CameraManager.Instance?.EarthCam.LocalPosPercentage ?? 0;
        offsetZ = minOffsetZ + Math.Clamp(fraction, 0, 1) * (maxOffsetZ - minOffsetZ);
        bool near = fraction <= limitHide_Fraction;
        var eye = camera.Transform.Position;
        float px = layer.PxPerUnit;
        foreach (var bar in bars) Place(bar, camera, eye, near, px);
    }

    void Place(NameBarDymanicSize bar, Camera camera, Vector3 eye, bool near, float px)
    {
        var top = (bar.originalPos - bar.direction * offsetZ) * PoolManager.PoolSpaceScale;
        var up = -bar.direction;
        // Behind the planet's horizon when the eye lies below the plane that touches the sphere at the bar.
        bool facing = Vector3.Dot(eye - top, up) > 0;
        var screen = camera.WorldToScreenPoint(top);
        bool show = near && facing && screen.Z > camera.NearClip && bar.Board.Text.Length > 0;
        if (show != bar.Shown)
        {
            bar.Shown = show;
            if (show) overlay.Add(bar.Board);
            else bar.Board.Parent?.Remove(bar.Board);
        }
        if (show) bar.Board.PlaceTip(new Point(screen.X / px, screen.Y / px));
    }
}
