using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// Builds a unit's parts in one culture and paint: people, mounts, wheels and gear. Parts are drawn at a person's height of
/// one and shrunk by <see cref="Scale"/> to stand beside the buildings.
/// </summary>
sealed class UnitKit(CultureStyle style, Colors paint)
{
    /// <summary>A person is this tall in world units (a house wall is about as high).</summary>
    public const float Scale = 0.55f;

    readonly List<UnitPart> parts = [];

    public CultureStyle Style { get; } = style;

    /// <summary>Tunics, capes and shield faces take the paint.</summary>
    public Vector3 Cloth { get; } = Paints.Cloth(style, paint);

    public Vector3 Trim => Style.Trim;

    public static readonly Vector3 Metal = ArtColors.Metal;
    public static readonly Vector3 Leather = MeshBuilder.Hex("#7A5232");
    public static readonly Vector3 Boots = MeshBuilder.Hex("#5A4232");
    public static readonly Vector3 Horse = MeshBuilder.Hex("#9A6A42");
    public static readonly Vector3 Grey = MeshBuilder.Hex("#CFCBC4");
    public static readonly Vector3 Ox = MeshBuilder.Hex("#E6D8BF");
    public static readonly Vector3 Gold = BuildingKit.Gold;

    /// <summary>Starts a part; add to the returned builder in unscaled units, then <see cref="End"/> it.</summary>
    public MeshBuilder Begin() => new() { Transform = Matrix4x4.CreateScale(Scale) };

    public void End(MeshBuilder b, UnitPartRole role, Vector3 joint, string name, float foot = 0)
    {
        if (foot > 0) b.DarkenFoot(foot * Scale, 0.65f);
        parts.Add(new UnitPart(b.Build(name), role, joint * Scale));
    }

    public List<UnitPart> Parts => parts;

    /// <summary>A walking person's legs, joints at the hips.</summary>
    public void Legs(Vector3 trousers, float hip = 0.42f)
    {
        foreach (var (role, x) in new[] { (UnitPartRole.LegLeft, -0.09f), (UnitPartRole.LegRight, 0.09f) })
        {
            var b = Begin();
            b.Box(new Vector3(x, hip / 2 + 0.06f, 0), new Vector3(0.13f, hip - 0.1f, 0.15f), trousers);
            b.Box(new Vector3(x, 0.06f, 0.02f), new Vector3(0.14f, 0.12f, 0.2f), Boots);
            End(b, role, new Vector3(x, hip, 0), "leg", 0.12f);
        }
    }

    /// <summary>A torso with belt and head, wearing the culture's headgear; returns the builder to add gear to.</summary>
    public MeshBuilder Torso(float hip = 0.42f, float width = 0.36f, bool armour = false, bool robe = false, bool civilian = false)
    {
        var b = Begin();
        if (robe) b.Frustum(new Vector3(0, 0.02f, 0), 0.22f, 0.16f, hip + 0.36f, 6, Cloth);
        else b.Box(new Vector3(0, hip + 0.18f, 0), new Vector3(width, 0.38f, 0.22f), Cloth);
        if (armour) b.Box(new Vector3(0, hip + 0.22f, 0.01f), new Vector3(width + 0.03f, 0.26f, 0.24f), Metal);
        b.Box(new Vector3(0, hip + 0.02f, 0), new Vector3(width + 0.02f, 0.06f, 0.24f), Leather);
        Head(b, new Vector3(0, hip + 0.5f, 0), civilian);
        return b;
    }

    /// <summary>A head in the culture's headgear; people who do not fight wear a cap rather than a helmet.</summary>
    public void Head(MeshBuilder b, Vector3 at, bool civilian = false)
    {
        b.Sphere(at, 0.13f, Style.Skin, 0);
        var top = at + new Vector3(0, 0.08f, 0);
        var gear = civilian && Style.Headgear is Headgear.Helmet or Headgear.HornedHelmet ? Headgear.KnitCap : Style.Headgear;
        switch (gear)
        {
            case Headgear.Helmet:
                b.Frustum(top - new Vector3(0, 0.02f, 0), 0.15f, 0.13f, 0.06f, 8, Metal);
                b.Cone(top + new Vector3(0, 0.04f, 0), 0.13f, 0.16f, Metal, 8);
                break;
            case Headgear.HornedHelmet:
                b.Frustum(top - new Vector3(0, 0.03f, 0), 0.15f, 0.1f, 0.12f, 8, Metal);
                b.Transform = Matrix4x4.CreateRotationZ(1.0f) * Matrix4x4.CreateTranslation(top + new Vector3(-0.12f, 0.04f, 0)) * Matrix4x4.CreateScale(Scale);
                b.Cone(Vector3.Zero, 0.035f, 0.16f, Ox, 5);
                b.Transform = Matrix4x4.CreateRotationZ(-1.0f) * Matrix4x4.CreateTranslation(top + new Vector3(0.12f, 0.04f, 0)) * Matrix4x4.CreateScale(Scale);
                b.Cone(Vector3.Zero, 0.035f, 0.16f, Ox, 5);
                b.Transform = Matrix4x4.CreateScale(Scale);
                break;
            case Headgear.Turban:
                b.Frustum(top - new Vector3(0, 0.04f, 0), 0.15f, 0.16f, 0.12f, 8, ArtColors.Canvas);
                b.Cone(top + new Vector3(0, 0.08f, 0), 0.16f, 0.08f, ArtColors.Canvas * 0.95f, 8);
                b.Box(top + new Vector3(0, 0.02f, 0.15f), new Vector3(0.05f, 0.06f, 0.03f), Cloth);
                break;
            case Headgear.ConicalHat:
                b.Cone(top - new Vector3(0, 0.01f, 0), 0.3f, 0.15f, BuildingKit.Straw, 8);
                break;
            case Headgear.Feathers:
                b.Frustum(top - new Vector3(0, 0.04f, 0), 0.14f, 0.14f, 0.04f, 8, Leather);
                Feather(b, top + new Vector3(-0.04f, 0, -0.08f), -0.3f, ArtColors.Apple);
                Feather(b, top + new Vector3(0.04f, 0, -0.08f), 0.3f, Cloth);
                break;
            case Headgear.Plume:
                b.Frustum(top - new Vector3(0, 0.04f, 0), 0.15f, 0.14f, 0.06f, 8, Trim);
                for (int i = -2; i <= 2; i++) Feather(b, top + new Vector3(i * 0.03f, 0.02f, -0.02f), i * 0.35f, i % 2 == 0 ? BuildingKit.Leaf : Cloth);
                break;
            default:
                b.Cone(top - new Vector3(0, 0.04f, 0), 0.15f, 0.2f, Cloth, 8);
                b.Box(top + new Vector3(0, -0.1f, 0), new Vector3(0.3f, 0.1f, 0.06f), Cloth * 0.85f);
                b.Sphere(top + new Vector3(0, 0.17f, 0), 0.035f, ArtColors.Canvas, 0);
                break;
        }
    }

    void Feather(MeshBuilder b, Vector3 at, float lean, Vector3 color)
    {
        var tip = at + new Vector3(MathF.Sin(lean) * 0.3f, MathF.Cos(lean) * 0.3f, -0.05f);
        b.Triangle(at + new Vector3(-0.03f, 0, 0), at + new Vector3(0.03f, 0, 0), tip, color);
        b.Triangle(at + new Vector3(0.03f, 0, 0), at + new Vector3(-0.03f, 0, 0), tip, color);
    }

    /// <summary>An arm hanging from the shoulder; returns the builder and where the hand is, to add what it holds.</summary>
    public (MeshBuilder B, Vector3 Hand) Arm(bool left, float shoulder = 0.78f, float spread = 0.23f)
    {
        var b = Begin();
        float x = left ? -spread : spread;
        b.Box(new Vector3(x, shoulder - 0.16f, 0), new Vector3(0.1f, 0.32f, 0.11f), Cloth * 0.88f);
        b.Box(new Vector3(x, shoulder - 0.35f, 0), new Vector3(0.09f, 0.08f, 0.09f), Style.Skin);
        return (b, new Vector3(x, shoulder - 0.36f, 0.02f));
    }

    public void EndArm(MeshBuilder b, bool left, float shoulder = 0.78f, float spread = 0.23f) =>
        End(b, left ? UnitPartRole.ArmLeft : UnitPartRole.ArmRight, new Vector3(left ? -spread : spread, shoulder, 0), left ? "left arm" : "right arm");

    /// <summary>A round shield facing outwards from the left hand.</summary>
    public void RoundShield(MeshBuilder b, Vector3 hand, float r = 0.2f)
    {
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(hand + new Vector3(-0.07f, 0.05f, 0.05f)) * Matrix4x4.CreateScale(Scale);
        b.Prism(Vector3.Zero, r, 0.04f, 8, Cloth, 0, Cloth);
        b.Prism(new Vector3(0, 0.04f, 0), r * 0.3f, 0.03f, 6, Gold);
        b.Transform = Matrix4x4.CreateScale(Scale);
    }

    /// <summary>A pole weapon held upright: spear, lance or staff, with an optional head.</summary>
    public static void Pole(MeshBuilder b, Vector3 hand, float down, float up, Vector3 shaft, Vector3? head, float forward = 0)
    {
        b.Box(hand + new Vector3(0, (up - down) / 2, forward), new Vector3(0.035f, up + down, 0.035f), shaft);
        if (head is Vector3 h) b.Cone(hand + new Vector3(0, up, forward), 0.05f, 0.16f, h, 4);
    }

    /// <summary>A four-legged animal (a horse or an ox) with its body and head as one part and each leg as its own.</summary>
    public void Animal(Vector3 coat, float length, float height, Vector3? caparison, bool ox = false)
    {
        var b = Begin();
        float body = height + 0.05f;
        b.Box(new Vector3(0, body + 0.13f, 0), new Vector3(0.34f, 0.3f, length), coat);
        if (caparison is Vector3 c)
        {
            b.Box(new Vector3(0, body + 0.08f, 0), new Vector3(0.38f, 0.34f, length + 0.04f), c);
            b.Box(new Vector3(0, body - 0.1f, 0), new Vector3(0.4f, 0.12f, length * 0.9f), c * 0.9f);
        }
        if (ox)
        {
            b.Box(new Vector3(0, body + 0.12f, length / 2 + 0.12f), new Vector3(0.24f, 0.24f, 0.26f), coat);
            b.Cone(new Vector3(-0.12f, body + 0.22f, length / 2 + 0.12f), 0.03f, 0.15f, ArtColors.Canvas, 4);
            b.Cone(new Vector3(0.12f, body + 0.22f, length / 2 + 0.12f), 0.03f, 0.15f, ArtColors.Canvas, 4);
        }
        else
        {
            // Neck and head reach forward and up; the mane and tail are darker.
            b.Transform = Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(0, body + 0.3f, length / 2) * Matrix4x4.CreateScale(Scale);
            b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.16f, 0.36f, 0.18f), coat);
            b.Box(new Vector3(0, 0.18f, -0.1f), new Vector3(0.05f, 0.3f, 0.06f), Boots);
            b.Transform = Matrix4x4.CreateScale(Scale);
            b.Box(new Vector3(0, body + 0.48f, length / 2 + 0.2f), new Vector3(0.14f, 0.14f, 0.3f), coat);
            b.Box(new Vector3(0, body + 0.18f, -length / 2 - 0.06f), new Vector3(0.06f, 0.3f, 0.08f), Boots);
            if (caparison is Vector3 cc) b.Box(new Vector3(0, body + 0.5f, length / 2 + 0.2f), new Vector3(0.16f, 0.08f, 0.22f), Metal);
        }
        End(b, UnitPartRole.Mount, new Vector3(0, body, 0), "mount");
        float lx = 0.11f, lz = length / 2 - 0.08f;
        foreach (var (role, x, z) in new[]
        {
            (UnitPartRole.MountLegFrontLeft, -lx, lz), (UnitPartRole.MountLegFrontRight, lx, lz),
            (UnitPartRole.MountLegBackLeft, -lx, -lz), (UnitPartRole.MountLegBackRight, lx, -lz),
        })
        {
            var leg = Begin();
            leg.Box(new Vector3(x, body / 2 + 0.02f, z), new Vector3(0.08f, body, 0.09f), coat * 0.95f);
            leg.Box(new Vector3(x, 0.03f, z), new Vector3(0.09f, 0.06f, 0.1f), Boots);
            End(leg, role, new Vector3(x, body, z), "mount leg", 0.1f);
        }
    }

    /// <summary>A wheel on an axle along X.</summary>
    public void Wheel(Vector3 hub, float r, string name = "wheel")
    {
        var b = Begin();
        b.Transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(hub) * Matrix4x4.CreateScale(Scale);
        b.Prism(new Vector3(0, -0.03f, 0), r, 0.06f, 8, Leather);
        b.Prism(new Vector3(0, -0.05f, 0), r * 0.3f, 0.1f, 6, Boots);
        // Two spokes crossing show the wheel turning.
        b.Box(Vector3.Zero, new Vector3(r * 1.9f, 0.08f, 0.05f), Boots);
        b.Box(Vector3.Zero, new Vector3(0.05f, 0.08f, r * 1.9f), Boots);
        End(b, UnitPartRole.Wheel, hub, name);
    }
}
