using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Places every name bar over its tile as the camera moves: lifted higher the farther out the camera is, hidden behind
/// the planet's horizon and beyond the middle heights. Above the close view, where bars crowd together, a bar that
/// would overlap one already placed stays hidden: the player's own capital and towns come first, then capitals, genesis
/// cities, towns and ruins, each nearest the eye first. Beyond the middle heights the player's own capital and towns
/// keep a mark of their own, which a click flies the camera to. A frame in which neither the camera nor a bar changed
/// does nothing.
/// </summary>
public sealed class CityNameBarGroup : Component
{
    /// <summary>
    /// Height of the bars above the ground (pools' space) when nearest and when farthest. The boards keep their size on
    /// screen, so they need not float higher to stay readable: they rise just enough to clear the rooftops.
    /// </summary>
    public float minOffsetZ = 0.45f, maxOffsetZ = 1.2f;

    /// <summary>
    /// The zoom fraction beyond which the bars are hidden: the top of the middle heights, about 700 over the ground,
    /// where the settlements are still told apart and the whole globe is not yet in view.
    /// </summary>
    public float limitHide_Fraction = 0.75f;

    /// <summary>The zoom fraction beyond which overlapping bars are thinned out (the close view's farthest).</summary>
    public float declutter_Fraction = 0.264f;

    /// <summary>The scope of the far marks' ids: a mark is "FarMarks/" and its settlement's name.</summary>
    public const string FarMarksScope = "FarMarks";

    /// <summary>Seconds between looks at the player's settlements for the far marks.</summary>
    const float FarMarksRefresh = 0.5f;

    static readonly List<NameBarDymanicSize> bars = [];
    static bool moved = true;

    // The boards show only over the map's free area: not under the top bar's glass, nor under the open frame.
    readonly Widget overlay = new() { IgnoreLayout = true, ClipChildren = true };
    readonly Widget farOverlay = new() { Scope = FarMarksScope };
    readonly List<FarMark> farMarks = [];
    readonly List<(float Rank, NameBarDymanicSize Bar)> ranked = [];
    readonly List<Rect> placed = [];
    float farClock = FarMarksRefresh;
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
            farOverlay.Parent?.Remove(farOverlay);
            layer = value;
            layer?.Root.Add(overlay);
            layer?.Root.Add(farOverlay);
            moved = true;
        }
    }

    /// <summary>
    /// The player's own settlements (capital first, then towns; empty slots are null), which carry a far mark; by default
    /// the game's own list.
    /// </summary>
    public Func<IReadOnlyList<CityData?>> OwnSettlements { get; set; } = () =>
        TB_Facade.GetInstance() != null && TB_Facade.GetProxy<MyCitiesDataProxy>() is { } mine ? mine.GetDatas() : [];

    /// <summary>What a click on a far mark does with its tile; by default the camera flies there.</summary>
    public Action<int> FlyTo { get; set; } = tile => TB_Facade.SendNtf(CameraMoveToTargetCityCommand.NAME, tile, "System.Int32");

    /// <summary>The far marks shown now, by their settlement's tile.</summary>
    public IEnumerable<(int Tile, NameBarBoard Board)> ShownFarMarks => farMarks.Where(m => m.Shown).Select(m => (m.Tile, m.Board));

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
        ClipToFreeArea(layer);
        farClock += deltaTime;
        if (farClock >= FarMarksRefresh)
        {
            farClock = 0;
            RefreshFarMarks();
        }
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
        placed.Clear();
        if (near && fraction > declutter_Fraction)
        {
            ranked.Clear();
            foreach (var bar in bars) ranked.Add((Rank(bar, eye), bar));
            ranked.Sort(ByRank.Instance);
            foreach (var (_, bar) in ranked) Place(bar, camera, eye, near, px, declutter: true);
        }
        else
            foreach (var bar in bars) Place(bar, camera, eye, near, px, declutter: false);
        foreach (var mark in farMarks) PlaceFarMark(mark, camera, eye, !near, px);
    }

    /// <summary>The map's free area as the camera centres on it: below the top bar, and left of the frame while it covers the side.</summary>
    void ClipToFreeArea(UiLayer on)
    {
        var canvas = on.CanvasSize;
        float px = on.PxPerUnit, right = canvas.Width;
        var window = new Rect(0, 0, canvas.Width * px, canvas.Height * px);
        if (FreeAreaLens.Covered() is { } covered && FreeAreaLens.Shift(window, covered) != 0)
            right = Math.Clamp(covered.Left / px, 0, canvas.Width);
        var area = new Rect(0, Math.Clamp(FreeAreaLens.CoveredAbove(), 0, canvas.Height), right, canvas.Height);
        if (overlay.Frame != area) overlay.Arrange(area);
    }

    /// <summary>
    /// Brings the far marks in step with the player's settlements: one a settlement, named and crested as its name bar,
    /// and only changed where a settlement was founded, renamed or lost.
    /// </summary>
    void RefreshFarMarks()
    {
        var own = OwnSettlements();
        int count = 0;
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i] is not { } city || city.TileID < 0 || city.TileID >= Planet.Grid.TileLayout.TileCount) continue;
            if (count == farMarks.Count)
            {
                var board = new NameBarBoard(clickable: true);
                var mark = new FarMark(board);
                board.Clicked += () => FlyTo(mark.Tile);
                farMarks.Add(mark);
            }
            var m = farMarks[count++];
            bool capital = i == 0;
            if (m.Tile == city.TileID && ReferenceEquals(m.RawName, city.CityName) && m.Capital == capital) continue;
            (m.Tile, m.RawName, m.Capital) = (city.TileID, city.CityName, capital);
            m.Ground = Vector3.Normalize(GlobeTerrain.Centre(city.TileID)) * GlobeMetrics.LandRadius;
            string name = CityNameUtility.Clean(city.CityName);
            m.Board.Name = name;
            var crest = CrestArt.For(DatabaseManager.CityDataTableProxy?.GetCrestData(city.CityID));
            m.Board.Show(name, crest, null, default, GameTheme.NameBarOwn, capital ? 0.9f : 0.75f);
            moved = true;
        }
        while (farMarks.Count > count)
        {
            var gone = farMarks[^1];
            gone.Board.Parent?.Remove(gone.Board);
            farMarks.RemoveAt(farMarks.Count - 1);
            moved = true;
        }
    }

    /// <summary>A far mark stands right over its tile (the globe is small there), on the side of the planet facing the eye.</summary>
    void PlaceFarMark(FarMark mark, Camera camera, Vector3 eye, bool far, float px)
    {
        var up = Vector3.Normalize(mark.Ground);
        bool facing = Vector3.Dot(eye - mark.Ground, up) > 0;
        var screen = camera.WorldToScreenPoint(mark.Ground);
        bool show = far && facing && screen.Z > camera.NearClip && mark.Board.Text.Length > 0;
        if (show != mark.Shown)
        {
            mark.Shown = show;
            if (show) farOverlay.Add(mark.Board);
            else mark.Board.Parent?.Remove(mark.Board);
        }
        if (show) mark.Board.PlaceTip(new Point(screen.X / px, screen.Y / px));
    }

    /// <summary>The far mark of one of the player's settlements.</summary>
    sealed class FarMark(NameBarBoard board)
    {
        public NameBarBoard Board { get; } = board;

        public int Tile { get; set; } = -1;

        public string? RawName { get; set; }

        public bool Capital { get; set; }

        /// <summary>The tile's top in world units.</summary>
        public Vector3 Ground { get; set; }

        public bool Shown { get; set; }
    }

    /// <summary>
    /// Which bar keeps its place when two would overlap, lowest first: the player's own capital and towns, then capitals,
    /// genesis cities, towns and ruins, and within each the one nearest the eye.
    /// </summary>
    static float Rank(NameBarDymanicSize bar, Vector3 eye)
    {
        int kind = bar.Kind switch
        {
            NameBarKind.Capital when bar.Mine => 0,
            _ when bar.Mine => 1,
            NameBarKind.Capital => 2,
            NameBarKind.Genesis => 3,
            NameBarKind.Town => 4,
            _ => 5,
        };
        return kind * 1e5f + Vector3.Distance(eye, bar.originalPos * PoolManager.PoolSpaceScale);
    }

    sealed class ByRank : IComparer<(float Rank, NameBarDymanicSize Bar)>
    {
        public static readonly ByRank Instance = new();

        public int Compare((float Rank, NameBarDymanicSize Bar) a, (float Rank, NameBarDymanicSize Bar) b) => a.Rank.CompareTo(b.Rank);
    }

    void Place(NameBarDymanicSize bar, Camera camera, Vector3 eye, bool near, float px, bool declutter)
    {
        var top = (bar.originalPos - bar.direction * offsetZ) * PoolManager.PoolSpaceScale;
        var up = -bar.direction;
        // Behind the planet's horizon when the eye lies below the plane that touches the sphere at the bar.
        bool facing = Vector3.Dot(eye - top, up) > 0;
        var screen = camera.WorldToScreenPoint(top);
        bool show = near && facing && screen.Z > camera.NearClip && bar.Board.Text.Length > 0;
        if (show && declutter)
        {
            // Where the board would stand, with its pointer and a little room round it.
            var f = bar.Board.Frame;
            float x = screen.X / px, y = screen.Y / px, gap = f.Height * 0.15f;
            var room = new Rect(x - f.Width / 2 - gap, y - f.Height * 1.3f - gap, x + f.Width / 2 + gap, y + gap);
            foreach (var other in placed)
                if (other.IntersectsWith(room))
                {
                    show = false;
                    break;
                }
            if (show) placed.Add(room);
        }
        if (show != bar.Shown)
        {
            bar.Shown = show;
            if (show) overlay.Add(bar.Board);
            else bar.Board.Parent?.Remove(bar.Board);
        }
        if (show) bar.Board.PlaceTip(new Point(screen.X / px, screen.Y / px));
    }
}
