using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The story's three pictures, drawn with the game's own models under a sky: the young village on its green hex among
/// trees, a forest, and the raiders' camp across a valley. Each picture is one mesh, made on first use, seen by a fixed
/// camera from a little above, so a frame of it costs one draw.
/// </summary>
public sealed class TutorialBackdrop : EmbeddedView
{
    public enum Picture { Village, Forest, Attack }

    const float FieldOfView = 32;

    /// <summary>How steeply the camera looks down, in radians: the far edge of the land sits a fifth down the window.</summary>
    const float Pitch = 14 * MathF.PI / 180;
    static readonly Vector3 MeadowSide = MeshBuilder.Hex("#6E8F3A");
    static readonly Vector3 River = MeshBuilder.Hex("#4F9BC9"), Bank = MeshBuilder.Hex("#B8956A");
    /// <summary>The sky behind the models, deep blue at the top, pale at the horizon.</summary>
    static readonly Surface Sky = new(GameTheme.StorySky, 0);

    static readonly Lazy<Mesh> village = new(MakeVillage);
    static readonly Lazy<Mesh> forest = new(MakeForest);
    static readonly Lazy<Mesh> attack = new(MakeAttack);

    GameObject? eye;

    public TutorialBackdrop()
    {
        Render = Draw;
        Backdrop = false;
        Background = Sky;
    }

    /// <summary>The picture drawn now.</summary>
    public Picture Shown { get; set { field = value; InvalidateTree(); } }

    public static Mesh Model(Picture picture) => picture switch
    {
        Picture.Village => village.Value,
        Picture.Forest => forest.Value,
        _ => attack.Value,
    };

    /// <summary>Makes the three pictures now (any thread): the models they are made of are made once and shared.</summary>
    public static void Prepare()
    {
        foreach (var picture in Enum.GetValues<Picture>()) _ = Model(picture);
    }

    /// <summary>
    /// How far down the picture is moved, in interface units: the camera looks up by as much, so the land sinks in the
    /// window and more sky shows, as a picture slid down would.
    /// </summary>
    public float Lowered { get; set { field = value; InvalidateTree(); } }

    void Draw(IRenderer renderer) => renderer.Draw(Camera(), Model(Shown), Matrix4x4.Identity, Vector3.One);

    /// <summary>The view from the south, a little above, over the middle of the stage, tipped up by the lowering.</summary>
    Camera Camera()
    {
        if (eye == null || eye.IsDestroyed)
        {
            eye = new GameObject("story backdrop camera");
            var made = eye.AddComponent<Camera>();
            made.Enabled = false;
            made.FieldOfView = FieldOfView;
            made.NearClip = 2;
            made.FarClip = 400;
        }
        float focal = MathF.Max(Frame.Height, 1) / 2 / MathF.Tan(FieldOfView * MathF.PI / 360);
        float pitch = Pitch - MathF.Atan(Lowered / focal);
        var look = Vector3.Normalize(new Vector3(0, -MathF.Tan(pitch), -1));
        eye.Transform.Position = new Vector3(0, 14, 40);
        eye.Transform.Rotation = Orientation.LookRotation(look, Vector3.UnitY);
        return eye.GetComponent<Camera>()!;
    }

    /// <summary>The land every picture stands on: hex tiles of grass in the game's own grid, mountains along the far edge.</summary>
    static MeshBuilder Ground(Vector3 light, Vector3 deep, int seed)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, -0.7f, -45), new Vector3(230, 0.6f, 170), MeadowSide);
        var random = new Random(seed);
        for (int row = -8; row <= 2; row++)
            for (int col = -8; col <= 8; col++)
            {
                var centre = Tile(col, row);
                // Just below the settlements' own bases, so that those stand on them.
                float top = -0.02f - (float)random.NextDouble() * 0.05f;
                var grass = Vector3.Lerp(light, deep, (float)random.NextDouble());
                b.HexTile(centre with { Y = top }, TileRadius, 0.6f, grass, MeadowSide, 0.95f, 0.03f, MathF.PI / 6);
            }
        for (int i = 0; i < 7; i++)
            Put(b, PropModels.Peak(i), new Vector3(-96 + i * 32 + (float)random.NextDouble() * 8, 0, -128), (float)random.NextDouble() * MathF.Tau, 0.9f + (float)random.NextDouble() * 0.4f);
        return b;
    }

    const float TileRadius = 9.5f;

    /// <summary>The middle of a tile of the grid: rows run across the picture, each second one shifted by half a tile.</summary>
    static Vector3 Tile(int col, int row) => new(MathF.Sqrt(3) * TileRadius * (col + 0.5f * (row & 1)), 0, 1.5f * TileRadius * row);

    static void Put(MeshBuilder b, Mesh? mesh, Vector3 at, float yaw = 0, float scale = 1)
    {
        if (mesh == null) return;
        b.Transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
        b.Add(mesh);
        b.Transform = Matrix4x4.Identity;
    }

    static void Put(MeshBuilder b, Mesh? mesh, Vector3 origin, Anchor anchor) => Put(b, mesh, origin + anchor.Position, anchor.Yaw);

    /// <summary>Trees scattered over a ring or a field, the same every time: a seeded draw of kind, spot and size.</summary>
    static void Trees(MeshBuilder b, int count, int seed, Func<Random, Vector3> spot, params TreeKind[] kinds)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
            Put(b, PropModels.Tree(kinds[random.Next(kinds.Length)]), spot(random), (float)random.NextDouble() * MathF.Tau, 0.8f + (float)random.NextDouble() * 0.5f);
    }

    static Vector3 AroundTown(Random r, Vector3 centre, float inner, float outer)
    {
        float a = (float)r.NextDouble() * MathF.Tau, d = inner + (float)r.NextDouble() * (outer - inner);
        return centre + new Vector3(MathF.Sin(a) * d, 0, MathF.Cos(a) * d);
    }

    /// <summary>A near spot pushed out to the sides, so that the near trees frame the camp and do not hide it.</summary>
    static Vector3 AsideOfView(Vector3 spot) => MathF.Abs(spot.X) >= 16 ? spot : spot with { X = spot.X + MathF.CopySign(16, spot.X) };

    /// <summary>A spot pushed back to the camp's side of the river.</summary>
    static Vector3 BeyondRiver(Vector3 spot) => spot with { Z = MathF.Min(spot.Z, -11) };

    static Mesh MakeVillage()
    {
        var b = Ground(TerrainPalette.GrassLight, TerrainPalette.GrassDeep, 5);
        var town = SettlementBases.Town;
        var at = Vector3.Zero;
        Put(b, town.Mesh, at, 0);
        Put(b, BuildingModels.Get(ArchitectureType.Houses, 1, Culture.Standard, Colors.Tan), at, town.AnchorOf(ArchitectureType.Houses));
        Put(b, BuildingModels.Get(ArchitectureType.Fields, 1, Culture.Standard, Colors.Tan), at, town.AnchorOf(ArchitectureType.Fields));
        if (town.Empty is { } plot) Put(b, BuildingModels.Get(ArchitectureType.Warehouse, 1, Culture.Standard, Colors.Tan), at, plot);
        Put(b, SceneryModels.Get(SceneryKind.Windmill), Tile(1, 0) + new Vector3(2, 0, 1), 2.2f);
        Put(b, SceneryModels.Get(SceneryKind.RipeField), Tile(-1, 0), 0);
        Put(b, SceneryModels.Get(SceneryKind.YoungField), Tile(-1, -1) + new Vector3(0, 0, 0), 0.5f);
        for (int i = 0; i < 4; i++) Put(b, SceneryModels.Get(SceneryKind.Sheep), Tile(1, 0) + new Vector3(-4 + i * 1.7f, 0, 5 - i % 2 * 1.5f), i * 1.3f);
        Trees(b, 40, 11, r => AroundTown(r, at, SettlementLayout.BaseRadius + 1.5f, 34), TreeKind.Oak, TreeKind.Pine, TreeKind.Oak);
        return b.Build("story village");
    }

    static Mesh MakeForest()
    {
        var b = Ground(TerrainPalette.ForestFloor, TerrainPalette.ConiferFloor, 7);
        Put(b, PropModels.Mound, new Vector3(-6, 0, -4), 0.4f, 1.4f);
        Trees(b, 140, 23, r => new Vector3((float)r.NextDouble() * 90 - 45, 0, (float)r.NextDouble() * 70 - 60), TreeKind.Pine, TreeKind.Pine, TreeKind.Oak, TreeKind.Autumn);
        return b.Build("story forest");
    }

    static Mesh MakeAttack()
    {
        var b = Ground(TerrainPalette.GrassLight, TerrainPalette.GrassDeep, 9);
        // The valley's river runs across the picture between the near meadow and the camp's side.
        b.Box(new Vector3(0, -0.02f, -7.1f), new Vector3(230, 0.1f, 6.5f), Bank);
        b.Box(new Vector3(0, 0.02f, -7.1f), new Vector3(230, 0.1f, 4.5f), River);
        // The camp stands off the middle, where the target's card does not hide it.
        var camp = Tile(1, -2);
        var town = SettlementBases.Town;
        Put(b, town.Mesh, camp, MathF.PI);
        Put(b, BuildingModels.Get(ArchitectureType.Walls, 1, Culture.Standard, Colors.Red), camp, 0);
        Put(b, BuildingModels.Get(ArchitectureType.Barracks, 2, Culture.Standard, Colors.Red), camp, town.AnchorOf(ArchitectureType.Barracks));
        Put(b, SettlementBases.Ruin, camp + new Vector3(-40, 0, -4), 0.6f);
        Trees(b, 24, 37, r => AsideOfView(new Vector3((float)r.NextDouble() * 80 - 40, 0, 2 + (float)r.NextDouble() * 10)), TreeKind.Oak, TreeKind.Pine);
        Trees(b, 30, 41, r => BeyondRiver(AroundTown(r, camp, SettlementLayout.BaseRadius + 5, 45)), TreeKind.Pine, TreeKind.Autumn);
        return b.Build("story raiders' camp");
    }
}
