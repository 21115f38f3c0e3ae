using System.Diagnostics;
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Draws the ground and sea of every tile from static chunks. From high up a few large flat chunks show the whole globe
/// (the land as a mosaic, two faces a tile, over one smooth sea); lower down smaller chunks take over, flat in the
/// distance and detailed near the camera (bevels, cliffs, peaks, and instanced trees, fields, mills, sheep and boats). Chunks beyond the horizon are switched off each frame; the renderer culls the rest by the frustum.
/// Detailed chunks are made when first needed, a few a frame, and their flat form shows until they are ready.
/// </summary>
public sealed class GlobeView : Component
{
    /// <summary>
    /// Milliseconds a frame may spend making detailed chunks: about two. A chunk made goes to the GPU at its first draw in
    /// the same frame, and that costs more than its making (on a software renderer about 1.7 ms against 1), so a frame
    /// that made six chunks took some 18 ms more than its neighbours; their flat forms show a few frames longer instead.
    /// </summary>
    const double BuildBudgetMs = 1.5;

    GlobeTerrain? terrain;
    ChunkSlot[] coarse = [];
    ChunkSlot[] fine = [];
    (GlobeChunk Part, MeshRenderer Renderer)[] sea = [];

    /// <summary>
    /// A near chunk's meshes come in sections of a few tiles, the tiles nearest to one vertex of an icosahedron split this
    /// many times (about four tiles): close to the ground a chunk reaches well past the edges of the view, and only the
    /// sections in view are drawn.
    /// </summary>
    const int SectionSubdivisions = 5;

    /// <summary>The sea's parts are the chunks of an icosahedron split once: forty-two.</summary>
    const int SeaSubdivisions = 1;
    // Every chunk's renderers sit on a few holder objects (they all draw in world space), which keeps the scene small.
    GameObject? flatHolder, detailHolder, treeHolder;
    readonly Stopwatch buildClock = new();
    float settledClock;
    int underEye;

    public GlobeTerrain? Terrain => terrain;

    /// <summary>Detailed chunks wanted but not yet made (zero once the view has settled).</summary>
    public int PendingDetail { get; private set; }

    /// <summary>Chunks drawn in the last frame (before the frustum test).</summary>
    public int ShownChunks { get; private set; }

    /// <summary>The quality profile in use; by default the engine's current level.</summary>
    public GlobeDetail Detail { get; set; } = GlobeDetail.For(QualitySettings.Level);

    /// <summary>Builds the chunks for a terrain (the flat ones at once, the detailed ones as the camera comes near).</summary>
    public void Show(GlobeTerrain planet)
    {
        Clear();
        terrain = planet;
        // What lies wholly behind the planet's limb (far clouds, trees, settlements) is left out of the frame.
        RenderSettings.Horizon = Occluder;
        flatHolder = Holder("globe flat chunks");
        detailHolder = Holder("globe detailed chunks");
        treeHolder = Holder("globe trees");
        coarse = [.. GlobeChunking.Split(planet, 2).Select(CreateSlot)];
        fine = [.. GlobeChunking.Split(planet, 3).Select(CreateSlot)];
        var sectionCentres = GlobeChunking.IcosphereVertices(SectionSubdivisions);
        foreach (var slot in fine) slot.Groups = Groups(slot.Chunk, sectionCentres);
        foreach (var slot in coarse) slot.Flat.Mesh = GpuOnly(BuildFlat(slot, withWater: false));
        foreach (var slot in fine) slot.Flat.Mesh = GpuOnly(BuildFlat(slot, withWater: true));
        // From high up the sea is one smooth sphere under the land, cut into a few large parts so its far side is left
        // out too: a part is a draw of its own, and the sea's triangles are few.
        var seaParts = GlobeChunking.Split(planet, SeaSubdivisions);
        var meshes = SeaSphere.BuildParts(planet, [.. fine.Select(f => f.Chunk)], seaParts);
        sea = [.. seaParts.Select((part, i) =>
        {
            meshes[i].GpuOnly = true;
            return (part, Off(flatHolder.AddComponent(new MeshRenderer { Mesh = meshes[i] })));
        })];
    }

    protected override void Awake() => QualitySettings.Changed += OnQualityChanged;

    protected override void OnDestroy()
    {
        QualitySettings.Changed -= OnQualityChanged;
        if (RenderSettings.Horizon == Occluder) RenderSettings.Horizon = null;
        Clear();
    }

    /// <summary>
    /// The ball that hides what lies behind it: the sea's, a little inside it, as the sea's faces cut under the sphere
    /// between their corners and land stands above it.
    /// </summary>
    static readonly Horizon Occluder = new(Vector3.Zero, GlobeMetrics.SeaRadius - 1);

    /// <summary>A new level remakes the detailed chunks in its own style as they come into view again.</summary>
    void OnQualityChanged(int level)
    {
        Detail = GlobeDetail.For(level);
        foreach (var slot in fine)
            if (slot.Detailed != null) PlantTrees(slot);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (terrain == null || Camera.Main is not { } camera) return;
        var eye = camera.Transform.Position;
        float distance = eye.Length();
        float altitude = distance - GlobeMetrics.SeaRadius;
        var toEye = distance > 1e-3f ? eye / distance : Vector3.UnitZ;
        float horizon = MathF.Acos(Math.Clamp(GlobeMetrics.SeaRadius / MathF.Max(distance, GlobeMetrics.SeaRadius), -1, 1))
            + MathF.Acos(GlobeMetrics.SeaRadius / (GlobeMetrics.SeaRadius + GlobeMetrics.TallestProp));
        SetAir(distance, altitude);
        bool high = altitude > Detail.CoarseAltitude;
        float reach = high ? Detail.DetailRange : DetailReach(altitude, eye);
        int shown = 0;
        foreach (var slot in coarse) shown += Place(slot, high && AboveHorizon(slot.Chunk, toEye, horizon), false, false, false);
        foreach (var (part, renderer) in sea) renderer.Enabled = high && AboveHorizon(part, toEye, horizon);
        buildClock.Restart();
        int pending = 0;
        foreach (var slot in fine)
        {
            bool visible = !high && AboveHorizon(slot.Chunk, toEye, horizon);
            float away = visible ? NearestDistance(slot.Chunk, eye) : float.MaxValue;
            bool near = away < reach;
            if (near && slot.Detailed == null)
            {
                if (buildClock.Elapsed.TotalMilliseconds < BuildBudgetMs) BuildDetailed(slot);
                else pending++;
            }
            shown += Place(slot, visible, near && slot.Detailed != null, away < Detail.TreeRange, away < Detail.PropRange);
        }
        PendingDetail = pending;
        ShownChunks = shown;
        ReplantSettled(deltaTime);
    }

    /// <summary>
    /// How far the detailed chunks reach: the level's range, and over open water, where the camera keeps high enough for
    /// the nearest coast to show, out past the water below it and that coast, so the sea's waves and whitecaps show there.
    /// </summary>
    float DetailReach(float altitude, Vector3 eye)
    {
        underEye = GlobeScene.Walk(terrain!, underEye, eye);
        return terrain!.StepsToLand(underEye) > 1 ? MathF.Max(Detail.DetailRange, altitude * OpenSeaReach) : Detail.DetailRange;
    }

    /// <summary>Over open water the detailed chunks reach this many times the camera's height.</summary>
    const float OpenSeaReach = 1.6f;

    /// <summary>
    /// Blue haze from the nearest ground out to the limb (which gives the globe's rim its glow), and a sky that turns from
    /// space towards blue as the camera sinks into the air.
    /// </summary>
    static void SetAir(float distance, float altitude)
    {
        float r = GlobeMetrics.SeaRadius;
        float limb = MathF.Sqrt(MathF.Max(1, distance * distance - r * r));
        RenderSettings.HazeColor = AirColor;
        RenderSettings.HazeStart = MathF.Max(altitude * 1.05f, 1);
        RenderSettings.HazePerUnit = 0.5f / MathF.Max(limb - altitude * 1.05f, 1);
        RenderSettings.HazeMax = 0.5f;
        Sky.Blend = 0.45f * (1 - Math.Clamp(altitude / 260f, 0, 1));
    }

    static readonly Vector3 AirColor = MeshBuilder.Hex("#8EC9F2");

    /// <summary>
    /// Shows one form of a chunk (or none) and, with the detailed form, its trees: full models near the eye, and beyond the
    /// level's tree range plain cones, a tenth of the triangles, which the haze makes look the same. Fields go with the
    /// detailed form; sheep, boats and mills, too small to tell apart farther out, only within the level's prop range.
    /// </summary>
    int Place(ChunkSlot slot, bool visible, bool detailed, bool fullTrees, bool props)
    {
        slot.Flat.Enabled = visible && !detailed;
        if (slot.Detailed != null) slot.Detailed.Enabled = visible && detailed;
        bool full = fullTrees && slot.Trees != slot.FarTrees;
        foreach (var trees in slot.FarTrees) trees.Enabled = visible && detailed && !full;
        foreach (var trees in slot.Trees) trees.Enabled = visible && detailed && (full || slot.Trees == slot.FarTrees);
        foreach (var ground in slot.Ground) ground.Enabled = visible && detailed;
        foreach (var small in slot.Props) small.Enabled = visible && detailed && props;
        return visible ? 1 : 0;
    }

    static bool AboveHorizon(GlobeChunk chunk, Vector3 toEye, float horizon) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(chunk.Direction, toEye), -1, 1)) - chunk.AngularRadius < horizon;

    /// <summary>How far the eye is from the nearest point of the chunk's patch of the sphere.</summary>
    static float NearestDistance(GlobeChunk chunk, Vector3 eye)
    {
        float distance = eye.Length();
        float angle = MathF.Max(0, MathF.Acos(Math.Clamp(Vector3.Dot(chunk.Direction, eye / distance), -1, 1)) - chunk.AngularRadius);
        float r = GlobeMetrics.SeaRadius;
        return MathF.Sqrt(MathF.Max(0, distance * distance + r * r - 2 * distance * r * MathF.Cos(angle)));
    }

    /// <summary>
    /// One writer for every chunk this view makes: its lists keep their room from chunk to chunk, instead of each chunk
    /// growing new ones and leaving the old ones as garbage.
    /// </summary>
    readonly ChunkMeshWriter writer = new();

    /// <summary>A chunk's mesh that is drawn as it stands: the globe's meshes live on the GPU only, once put there.</summary>
    static Mesh GpuOnly(Mesh mesh)
    {
        mesh.GpuOnly = true;
        return mesh;
    }

    /// <summary>
    /// A chunk's flat form: with the water's tiles for the middle heights, or for the whole globe the land alone as a
    /// mosaic over the sea's sphere, two faces a tile.
    /// </summary>
    Mesh BuildFlat(ChunkSlot slot, bool withWater)
    {
        writer.Clear(mosaic: !withWater);
        foreach (var group in slot.Groups)
        {
            writer.Section();
            foreach (int id in group)
                if (withWater) GlobeTileMesher.Append(writer, terrain!, id, detailed: false, props: !IsSettled(id));
                else GlobeTileMesher.AppendFar(writer, terrain!, id, props: !IsSettled(id));
        }
        return writer.Build($"globe flat {slot.Chunk.Index}");
    }

    /// <summary>The chunk's tiles in groups: each goes to the nearest of the section centres that lie over the chunk.</summary>
    static int[][] Groups(GlobeChunk chunk, Vector3[] centres)
    {
        float reach = MathF.Cos(MathF.Min(MathF.PI, chunk.AngularRadius * 1.5f));
        var over = centres.Where(c => Vector3.Dot(c, chunk.Direction) >= reach).ToArray();
        var groups = over.Select(_ => new List<int>()).ToArray();
        foreach (int id in chunk.Tiles)
        {
            var d = Vector3.Normalize(GlobeTerrain.Centre(id));
            int best = 0;
            for (int c = 1; c < over.Length; c++)
                if (Vector3.Dot(d, over[c]) > Vector3.Dot(d, over[best])) best = c;
            groups[best].Add(id);
        }
        return [.. groups.Where(g => g.Count > 0).Select(g => g.ToArray())];
    }

    /// <summary>The chunk's detailed form and its trees; made again in place when a tile is settled or abandoned.</summary>
    void BuildDetailed(ChunkSlot slot)
    {
        writer.Clear();
        foreach (var group in slot.Groups)
        {
            writer.Section();
            foreach (int id in group) GlobeTileMesher.Append(writer, terrain!, id, detailed: true, props: !IsSettled(id));
        }
        var mesh = writer.Build($"globe detailed {slot.Chunk.Index}");
        if (slot.Detailed?.Mesh is { } shown) shown.Replace(mesh.Vertices, mesh.Indices, mesh.Sections);
        else slot.Detailed = Off(detailHolder!.AddComponent(new MeshRenderer { Mesh = GpuOnly(mesh) }));
        PlantTrees(slot);
    }

    /// <summary>
    /// Fills the chunk's tree and scenery batches (one a kind): the full trees when the level has them, and the plain cones
    /// that stand in for them farther out; the fields, and the sheep, boats and mills as many as the level draws. Tiles a
    /// settlement stands on keep none of them.
    /// </summary>
    void PlantTrees(ChunkSlot slot)
    {
        foreach (var batch in slot.Batches.Values)
        {
            batch.Clear();
            batch.Enabled = false;
        }
        var settlements = new List<Vector3>();
        foreach (int id in slot.Chunk.Tiles)
        {
            if (IsSettled(id)) continue;
            SettlementsAround(id, settlements);
            foreach (var (kind, at) in TileProps.Trees(terrain!, id))
            {
                // Beside a settlement the trees keep their crowns but stand no taller than its houses.
                var placement = TileProps.Beside(at, PropModels.Tree(kind).Bounds.Max.Y, settlements);
                if (Detail.FullTrees) Batch(slot, PropModels.Tree(kind), Role.Tree).Add(placement, Tint(kind, id, cone: false));
                Batch(slot, PropModels.FarTree, Role.FarTree).Add(placement, Tint(kind, id, cone: true));
            }
        }
        foreach (int id in slot.Chunk.Tiles)
        {
            SettlementsAround(id, settlements);
            foreach (var (kind, at) in TileScenery.Placements(terrain!, id, isSettled, Detail.SceneryDensity))
            {
                var role = kind is SceneryKind.RipeField or SceneryKind.YoungField ? Role.Ground : Role.Prop;
                var mesh = SceneryModels.Get(kind);
                // A mill beside a settlement keeps to the size of its larger buildings.
                var placement = kind == SceneryKind.Windmill
                    ? Matrix4x4.CreateScale(TileProps.BesideScale(at, mesh.Bounds.Max.Y / 1.6f, settlements)) * at : at;
                Batch(slot, mesh, role).Add(placement, new Vector3(0.94f + 0.1f * TileHash.Unit(id, 260 + (int)kind)));
            }
        }
        InstancedMeshRenderer[] Filled(Role role) => [.. slot.Batches.Where(b => b.Key.Role == role && b.Value.Count > 0).Select(b => b.Value)];
        slot.FarTrees = Filled(Role.FarTree);
        slot.Trees = Detail.FullTrees ? Filled(Role.Tree) : slot.FarTrees;
        slot.Ground = Filled(Role.Ground);
        slot.Props = Filled(Role.Prop);
        slot.SettledSignature = SettledSignature(slot);
    }

    static readonly Func<int, bool> isSettled = IsSettled;

    /// <summary>The centres of the settled tiles within two rings of a tile (those whose trees it keeps small).</summary>
    void SettlementsAround(int id, List<Vector3> centres)
    {
        centres.Clear();
        foreach (int ring in Around(id))
        {
            if (IsSettled(ring)) Add(ring);
            foreach (int outer in Around(ring))
                if (IsSettled(outer)) Add(outer);
        }

        void Add(int tile)
        {
            var centre = GlobeTerrain.Centre(tile);
            if (!centres.Contains(centre)) centres.Add(centre);
        }
    }

    IEnumerable<int> Around(int id)
    {
        for (int k = 0; k < terrain!.Corners(id).Count; k++) yield return terrain.NeighbourAcross(id, k);
    }

    /// <summary>
    /// A settlement's base (capital, town, ruin or genesis city) stands where trees, mounds, rocks and farms would be:
    /// none grows through it.
    /// </summary>
    static bool IsSettled(int id) =>
        DatabaseManager.TileDynamicTypeDataTableProxy?.GetTileType(id) is TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Town
            or TileDetailTypeDynamic.RazeTown or TileDetailTypeDynamic.Genesis;

    /// <summary>
    /// Which of a chunk's tiles and of the two rings of tiles round it are settled, as one number (a settlement farms the
    /// land beside it and keeps the trees near it young; the sync writes the tile types, and they are polled).
    /// </summary>
    long SettledSignature(ChunkSlot slot)
    {
        slot.Watched ??= Watched(slot.Chunk);
        long signature = 0;
        foreach (int id in slot.Watched)
            if (IsSettled(id)) signature = signature * 31 + id + 1;
        return signature;
    }

    int[] Watched(GlobeChunk chunk)
    {
        var tiles = new HashSet<int>(chunk.Tiles);
        foreach (int id in chunk.Tiles)
            foreach (int ring in Around(id))
            {
                tiles.Add(ring);
                foreach (int outer in Around(ring)) tiles.Add(outer);
            }
        return [.. tiles];
    }

    /// <summary>Once a second the detailed chunks are checked for tiles settled or abandoned since, and made again.</summary>
    void ReplantSettled(float deltaTime)
    {
        settledClock += deltaTime;
        if (settledClock < 1) return;
        settledClock = 0;
        foreach (var slot in fine)
        {
            // Only chunks in view are checked; one that comes into view again is checked then.
            if (!slot.Flat.Enabled && slot.Detailed is not { Enabled: true }) continue;
            long signature = SettledSignature(slot);
            if (signature == slot.SettledSignature) continue;
            // The flat form leaves the forest, hills and peaks of settled tiles out as the detailed form does.
            var flat = BuildFlat(slot, withWater: true);
            if (slot.Flat.Mesh is { } shown) shown.Replace(flat.Vertices, flat.Indices, flat.Sections);
            else slot.Flat.Mesh = GpuOnly(flat);
            if (slot.Detailed != null) BuildDetailed(slot);
            slot.SettledSignature = signature;
        }
    }

    InstancedMeshRenderer Batch(ChunkSlot slot, Mesh mesh, Role role)
    {
        if (!slot.Batches.TryGetValue((mesh, role), out var batch))
        {
            batch = Off(treeHolder!.AddComponent(new InstancedMeshRenderer { Mesh = mesh }));
            slot.Batches[(mesh, role)] = batch;
        }
        return batch;
    }

    /// <summary>How far out a batch shows: full trees, the cones beyond them, the fields, and the small props.</summary>
    enum Role { Tree, FarTree, Ground, Prop }

    /// <summary>A little variety in the leaves; plain cones take the colour of the tree they stand for.</summary>
    static Vector3 Tint(TreeKind kind, int id, bool cone)
    {
        float shade = 0.92f + 0.16f * TileHash.Unit(id, (int)kind + 90);
        if (!cone || kind == TreeKind.Pine) return new Vector3(shade);
        return (kind == TreeKind.Oak ? TerrainPalette.Oak : TerrainPalette.Autumn) / TerrainPalette.Pine * shade;
    }

    ChunkSlot CreateSlot(GlobeChunk chunk) => new(chunk, Off(flatHolder!.AddComponent(new MeshRenderer())));

    /// <summary>A renderer starts switched off; the next frame's culling decides whether it shows.</summary>
    static T Off<T>(T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }

    GameObject Holder(string name)
    {
        var holder = new GameObject(name, Scene);
        holder.Transform.SetParent(Transform);
        return holder;
    }

    void Clear()
    {
        foreach (var holder in new[] { flatHolder, detailHolder, treeHolder }) holder?.Destroy();
        flatHolder = detailHolder = treeHolder = null;
        coarse = fine = [];
        sea = [];
        terrain = null;
    }

    /// <summary>A chunk's renderers: its flat form, and the detailed form and tree batches once made.</summary>
    sealed class ChunkSlot(GlobeChunk chunk, MeshRenderer flat)
    {
        public GlobeChunk Chunk { get; } = chunk;

        /// <summary>The chunk's tiles in the sections its meshes are drawn in (one for the far chunks).</summary>
        public int[][] Groups { get; set; } = [[.. chunk.Tiles]];

        public MeshRenderer Flat { get; } = flat;

        public MeshRenderer? Detailed { get; set; }

        public InstancedMeshRenderer[] Trees { get; set; } = [];

        /// <summary>The cones that stand in for the trees farther out (the same batches as <see cref="Trees"/> when the level has only cones).</summary>
        public InstancedMeshRenderer[] FarTrees { get; set; } = [];

        /// <summary>The fields, shown with the detailed form.</summary>
        public InstancedMeshRenderer[] Ground { get; set; } = [];

        /// <summary>The sheep, boats and mills, shown near the eye only.</summary>
        public InstancedMeshRenderer[] Props { get; set; } = [];

        /// <summary>Every batch the chunk has made, by mesh and how far out it shows; planting again reuses them.</summary>
        public Dictionary<(Mesh Mesh, Role Role), InstancedMeshRenderer> Batches { get; } = [];

        /// <summary>The chunk's tiles and their neighbours, whose settlements change what grows in the chunk.</summary>
        public int[]? Watched { get; set; }

        /// <summary>The settled tiles the trees were planted round.</summary>
        public long SettledSignature { get; set; }
    }
}
