using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The parts that every building is composed of (blocks, roofs of each culture's form, towers, flags, columns) in one culture and
/// paint; positions are relative to the building's foot, its front faces +Z. Sizes are world units on a tile some 19 across.
/// </summary>
public sealed class BuildingKit(CultureStyle style, Colors paint)
{
    public MeshBuilder B { get; } = new();

    public CultureStyle Style { get; } = style;

    public Vector3 Roof { get; } = Paints.Roof(style, paint);

    public Vector3 Cloth { get; } = Paints.Cloth(style, paint);

    public static readonly Vector3 Gold = MeshBuilder.Hex("#E8B84A");
    public static readonly Vector3 Stone = MeshBuilder.Hex("#A9A59C");
    public static readonly Vector3 Dark = MeshBuilder.Hex("#4A3A30");
    public static readonly Vector3 Earth = MeshBuilder.Hex("#B79368");
    public static readonly Vector3 Straw = MeshBuilder.Hex("#E7C45A");
    public static readonly Vector3 Leaf = MeshBuilder.Hex("#6DB83F");
    public static readonly Vector3 Water = MeshBuilder.Hex("#3FB6D8");

    /// <summary>Places the following parts at a point, turned about the up axis (radians), until the returned scope ends.</summary>
    public Scope At(float x, float z, float yaw = 0, float y = 0, float scale = 1)
    {
        var saved = B.Transform;
        B.Transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, y, z) * saved;
        return new Scope(B, saved);
    }

    /// <summary>Puts the builder's placement back when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 saved) : IDisposable
    {
        public void Dispose() => builder.Transform = saved;
    }

    /// <summary>A box standing on <paramref name="y"/>.</summary>
    public void Block(float x, float y, float z, float w, float h, float d, Vector3 color) =>
        B.Box(new Vector3(x, y + h / 2, z), new Vector3(w, h, d), color);

    /// <summary>A walled block with its roof, a door on the front and a trim band under the eaves.</summary>
    public void Hall(float x, float z, float w, float h, float d, float roofScale = 1, bool door = true, RoofForm? form = null)
    {
        if (Style.Mounds && w >= 1.5f)
        {
            // Great halls stand on a flat-topped earth mound with a ramp up the front.
            B.Frustum(new Vector3(x, 0, z), MathF.Max(w, d) * 0.78f, MathF.Max(w, d) * 0.66f, 0.35f, 4, Earth, MathF.PI / 4, ArtColors.Green);
            Block(x, 0, z + d / 2 + 0.35f, 0.5f, 0.18f, 0.5f, Earth);
            using var _ = At(x, z, 0, 0.35f);
            Hall(0, 0, w * 0.92f, h, d * 0.92f, roofScale, door, form);
            return;
        }
        Block(x, 0, z, w, h, d, Style.Wall);
        Block(x, h - 0.12f, z, w + 0.06f, 0.12f, d + 0.06f, Style.Trim);
        if (door) Block(x, 0, z + d / 2, MathF.Min(0.55f, w * 0.3f), MathF.Min(0.85f, h * 0.55f), 0.06f, Dark);
        RoofOn(new Vector3(x, h, z), w, d, form ?? Style.Roof, Roof, roofScale);
    }

    /// <summary>A roof of the given form on a w × d top at <paramref name="at"/>.</summary>
    public void RoofOn(Vector3 at, float w, float d, RoofForm form, Vector3 color, float scale = 1)
    {
        float span = MathF.Min(w, d);
        switch (form)
        {
            case RoofForm.Gable:
                Gable(at, w + 0.24f, d + 0.24f, span * 0.55f * scale, color);
                break;
            case RoofForm.SteepGable:
                Gable(at, w + 0.2f, d + 0.3f, span * 0.95f * scale, color);
                float ridge = at.Y + span * 0.95f * scale;
                foreach (float sx in (ReadOnlySpan<float>)[-1, 1])
                {
                    using var _ = At(at.X + sx * (w / 2 + 0.1f), at.Z, 0, ridge);
                    B.Triangle(new(0, -0.25f, -0.22f), new(0, -0.25f, 0.22f), new(0, 0.3f, 0), Style.Trim);
                    B.Triangle(new(0, -0.25f, 0.22f), new(0, -0.25f, -0.22f), new(0, 0.3f, 0), Style.Trim);
                }
                break;
            case RoofForm.Flat:
                Block(at.X, at.Y, at.Z, w + 0.1f, 0.1f, d + 0.1f, color);
                Parapet(at, w, d, 0.22f);
                for (float sx = -w / 2 + 0.25f; sx <= w / 2 - 0.2f; sx += 0.5f)
                    Block(at.X + sx, at.Y - 0.55f, at.Z + d / 2 + 0.08f, 0.06f, 0.06f, 0.3f, Style.Wood);
                break;
            case RoofForm.Dome:
                Block(at.X, at.Y, at.Z, w + 0.1f, 0.1f, d + 0.1f, Style.Trim);
                Dome(at with { Y = at.Y + 0.1f }, span * 0.45f * MathF.Sqrt(scale), color, false);
                break;
            case RoofForm.Onion:
                Block(at.X, at.Y, at.Z, w + 0.1f, 0.1f, d + 0.1f, Style.Trim);
                Parapet(at with { Y = at.Y + 0.1f }, w, d, 0.14f);
                Dome(at with { Y = at.Y + 0.1f }, span * 0.38f * MathF.Sqrt(scale), color, true);
                break;
            case RoofForm.Pagoda:
                Hip(at, w + 0.7f, d + 0.7f, span * 0.32f * scale, color, 0.25f);
                float upper = at.Y + span * 0.26f * scale;
                Block(at.X, upper - 0.05f, at.Z, w * 0.55f, 0.3f, d * 0.55f, Style.Trim);
                Hip(at with { Y = upper + 0.25f }, w * 0.55f + 0.5f, d * 0.55f + 0.5f, span * 0.3f * scale, color, 0.2f);
                break;
            case RoofForm.Thatch:
                Hip(at, w + 0.4f, d + 0.4f, span * 0.85f * scale, color, 0);
                break;
            case RoofForm.Stepped:
                for (int i = 0; i < 3; i++)
                {
                    float k = 1 - i * 0.22f;
                    Block(at.X, at.Y + i * 0.18f * scale, at.Z, w * k + 0.1f, 0.18f * scale, d * k + 0.1f, i == 0 ? Style.Trim : color);
                }
                Block(at.X, at.Y + 0.54f * scale, at.Z, w * 0.3f, 0.45f * scale, 0.14f, color);
                break;
            case RoofForm.Spire:
                Hip(at, w + 0.2f, d + 0.2f, span * 1.3f * scale, color, 0);
                break;
        }
    }

    /// <summary>The top of a round tower of radius <paramref name="r"/> standing up to <paramref name="at"/>.</summary>
    public void TowerTop(Vector3 at, float r, RoofForm form, Vector3 color)
    {
        switch (form)
        {
            case RoofForm.Dome:
                B.Frustum(at, r, r * 1.1f, 0.1f, 8, Style.Trim);
                Dome(at with { Y = at.Y + 0.1f }, r * 0.95f, color, false);
                break;
            case RoofForm.Onion:
                B.Frustum(at, r, r * 1.1f, 0.1f, 8, Style.Trim);
                Dome(at with { Y = at.Y + 0.1f }, r * 0.9f, color, true);
                break;
            case RoofForm.Pagoda:
                B.Frustum(at, r * 1.7f, r * 0.6f, r * 0.6f, 8, color, MathF.PI / 8);
                B.Prism(at with { Y = at.Y + r * 0.55f }, r * 0.55f, r * 0.5f, 8, Style.Trim);
                B.Cone(at with { Y = at.Y + r * 1.0f }, r * 1.3f, r * 1.1f, color, 8, MathF.PI / 8);
                break;
            case RoofForm.Thatch:
                B.Cone(at, r * 1.35f, r * 1.9f, color, 8);
                break;
            case RoofForm.Stepped:
                B.Frustum(at, r * 1.1f, r * 0.8f, r * 0.35f, 4, Style.Trim, MathF.PI / 4);
                B.Frustum(at with { Y = at.Y + r * 0.35f }, r * 0.8f, r * 0.55f, r * 0.35f, 4, color, MathF.PI / 4);
                Block(at.X, at.Y + r * 0.7f, at.Z, r * 0.6f, r * 0.5f, r * 0.6f, color);
                break;
            case RoofForm.Flat:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8;
                    Block(at.X + MathF.Cos(a) * r * 0.85f, at.Y, at.Z + MathF.Sin(a) * r * 0.85f, r * 0.4f, r * 0.45f, r * 0.4f, Style.Wall);
                }
                B.Cone(at, r * 0.9f, r * 0.9f, color, 8);
                break;
            default:
                B.Frustum(at, r, r * 1.18f, 0.12f, 8, Style.Trim);
                B.Cone(at with { Y = at.Y + 0.12f }, r * 1.25f, r * 2.7f, color, 8);
                break;
        }
    }

    /// <summary>A round tower with a trim ring and its culture's top, optionally with a flag.</summary>
    public void Tower(float x, float z, float r, float h, bool flag = false, RoofForm? form = null)
    {
        B.Prism(new Vector3(x, 0, z), r, h, 8, Style.Wall);
        B.Frustum(new Vector3(x, h * 0.62f, z), r * 1.02f, r * 1.02f, 0.08f, 8, Style.Trim);
        Block(x, h * 0.5f, z + r * 0.92f, r * 0.35f, r * 0.6f, 0.06f, Dark);
        var top = form ?? Style.TowerRoof;
        TowerTop(new Vector3(x, h, z), r, top, Roof);
        if (flag) Flag(x, h + TopHeight(top, r), z, 0.8f);
    }

    /// <summary>How far a tower top rises above its tower.</summary>
    public static float TopHeight(RoofForm form, float r) => form switch
    {
        RoofForm.Dome => r * 1.05f,
        RoofForm.Onion => r * 1.55f,
        RoofForm.Pagoda => r * 2.1f,
        RoofForm.Thatch => r * 1.9f,
        RoofForm.Stepped => r * 1.2f,
        RoofForm.Flat => r * 0.9f,
        _ => r * 2.8f,
    };

    /// <summary>A pole with a pennant in the paint.</summary>
    public void Flag(float x, float y, float z, float h)
    {
        B.Prism(new Vector3(x, y - 0.05f, z), 0.035f, h, 4, Dark);
        var top = new Vector3(x, y + h - 0.02f, z);
        B.Triangle(top, top + new Vector3(0, -0.3f, 0), top + new Vector3(0.5f, -0.12f, 0), Cloth);
        B.Triangle(top + new Vector3(0, -0.3f, 0), top, top + new Vector3(0.5f, -0.12f, 0), Cloth);
    }

    /// <summary>Columns along a row from <paramref name="x0"/> to <paramref name="x1"/> at depth z.</summary>
    public void Columns(float x0, float x1, float z, float y, float h, int count, float r = 0.1f)
    {
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? x0 : x0 + (x1 - x0) * i / (count - 1);
            B.Prism(new Vector3(x, y, z), r, h, 6, Style.Wall);
        }
    }

    /// <summary>Low crenellated walls around a w × d top.</summary>
    public void Parapet(Vector3 at, float w, float d, float h)
    {
        Block(at.X, at.Y, at.Z + d / 2, w + 0.1f, h, 0.1f, Style.Wall);
        Block(at.X, at.Y, at.Z - d / 2, w + 0.1f, h, 0.1f, Style.Wall);
        Block(at.X + w / 2, at.Y, at.Z, 0.1f, h, d, Style.Wall);
        Block(at.X - w / 2, at.Y, at.Z, 0.1f, h, d, Style.Wall);
    }

    /// <summary>Two slopes meeting at a ridge along X, with gable ends in the wall colour.</summary>
    public void Gable(Vector3 at, float w, float d, float h, Vector3 color)
    {
        float x0 = at.X - w / 2, x1 = at.X + w / 2, z0 = at.Z - d / 2, z1 = at.Z + d / 2, y = at.Y, zm = at.Z, top = y + h;
        B.Quad(new(x0, y, z1), new(x1, y, z1), new(x1, top, zm), new(x0, top, zm), color);
        B.Quad(new(x1, y, z0), new(x0, y, z0), new(x0, top, zm), new(x1, top, zm), color * 0.93f);
        float ex0 = x0 + 0.1f, ex1 = x1 - 0.1f;
        B.Triangle(new(ex1, y, z1 - 0.1f), new(ex1, y, z0 + 0.1f), new(ex1, top - 0.06f, zm), Style.Wall);
        B.Triangle(new(ex0, y, z0 + 0.1f), new(ex0, y, z1 - 0.1f), new(ex0, top - 0.06f, zm), Style.Wall);
    }

    /// <summary>A hipped roof (a pyramid when square), its ridge along the longer side; a flare lifts the eaves.</summary>
    public void Hip(Vector3 at, float w, float d, float h, Vector3 color, float flare)
    {
        bool alongX = w >= d;
        float half = MathF.Abs(w - d) / 2;
        float x0 = at.X - w / 2, x1 = at.X + w / 2, z0 = at.Z - d / 2, z1 = at.Z + d / 2, y = at.Y + flare * 0.3f, top = at.Y + h;
        Vector3 r0 = alongX ? new(at.X - half, top, at.Z) : new(at.X, top, at.Z - half);
        Vector3 r1 = alongX ? new(at.X + half, top, at.Z) : new(at.X, top, at.Z + half);
        Vector3 fl = new(x0, y, z1), fr = new(x1, y, z1), bl = new(x0, y, z0), br = new(x1, y, z0);
        if (alongX)
        {
            B.Quad(fl, fr, r1, r0, color);
            B.Quad(br, bl, r0, r1, color * 0.93f);
            B.Triangle(fr, br, r1, color * 0.97f);
            B.Triangle(bl, fl, r0, color * 0.97f);
        }
        else
        {
            B.Triangle(fl, fr, r1, color);
            B.Triangle(br, bl, r0, color * 0.93f);
            B.Quad(fr, br, r0, r1, color * 0.97f);
            B.Quad(bl, fl, r1, r0, color * 0.97f);
        }
        if (flare > 0)
        {
            // The eave's underside, so the lifted edge reads as a flared lip from below.
            B.Polygon([bl, br, fr, fl], Style.Trim);
        }
    }

    /// <summary>A dome (or an onion dome) with a gold finial.</summary>
    public void Dome(Vector3 at, float r, Vector3 color, bool onion)
    {
        ReadOnlySpan<float> radii = onion ? [0.75f, 1.05f, 1.0f, 0.72f, 0.32f, 0.0f] : [1.0f, 0.94f, 0.78f, 0.5f, 0.0f];
        ReadOnlySpan<float> heights = onion ? [0, 0.35f, 0.75f, 1.05f, 1.3f, 1.55f] : [0, 0.35f, 0.66f, 0.88f, 1.0f];
        for (int i = 0; i + 1 < radii.Length; i++)
        {
            var baseAt = at with { Y = at.Y + heights[i] * r };
            float h = (heights[i + 1] - heights[i]) * r;
            if (radii[i + 1] <= 0) B.Cone(baseAt, radii[i] * r, h, color, 8);
            else B.Frustum(baseAt, radii[i] * r, radii[i + 1] * r, h, 8, color);
        }
        var tip = at with { Y = at.Y + heights[^1] * r - 0.02f };
        B.Cone(tip, 0.05f, 0.3f, Gold, 4);
    }

    /// <summary>Crenellations along the top edge of a wall running along X.</summary>
    public void Crenels(float x0, float x1, float y, float z, float thickness)
    {
        for (float x = x0 + 0.12f; x < x1 - 0.05f; x += 0.36f)
            Block(x, y, z, 0.18f, 0.16f, thickness, Style.Wall);
    }

    /// <summary>A disc standing on edge (a wheel, a log lying down), its axle along X or along Z, with a dark hub.</summary>
    public void Wheel(Vector3 center, float r, float width, Vector3 color, bool axleAlongX, int sides)
    {
        var saved = B.Transform;
        var turn = axleAlongX ? Matrix4x4.CreateRotationZ(-MathF.PI / 2) : Matrix4x4.CreateRotationX(MathF.PI / 2);
        B.Transform = turn * Matrix4x4.CreateTranslation(center) * saved;
        B.Prism(new Vector3(0, -width / 2, 0), r, width, sides, color);
        B.Prism(new Vector3(0, -width / 2 - 0.02f, 0), r * 0.25f, width + 0.04f, 6, Dark);
        B.Transform = saved;
    }

    public Mesh Build(string name, float footHeight = 0.6f) => Undersides.Dropped(B.DarkenFoot(footHeight, 0.7f).Build(name));
}
