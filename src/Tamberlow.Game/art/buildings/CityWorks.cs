using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The parts that grow over the whole settlement rather than on one plot: the wall (levels 0 to 3), the houses (0 to 9, more of
/// them each level) and the fields outside the wall (0 to 9, fewer of them as the houses take the land).
/// </summary>
static class CityWorks
{
    /// <summary>
    /// A palisade at level 0, a stone wall from level 1, corner towers from 2, a gatehouse and banners at 3. Inside the
    /// wall stand the first settlers' cottages, so a new settlement is lived in before its first house is built; they
    /// stay as its old quarter as it grows.
    /// </summary>
    public static void Walls(BuildingKit k, int level)
    {
        SettlersCottages(k);
        float h = level switch { 0 => 0.55f, 1 => 0.7f, 2 => 0.8f, _ => 1.0f };
        for (int i = 0; i < 6; i++)
        {
            var a = SettlementLayout.WallCorner(i);
            var b = SettlementLayout.WallCorner((i + 1) % 6);
            // The edge from the last corner to the first crosses the gate road: leave a gap there.
            bool gate = i == 5;
            var from = a;
            var to = gate ? Vector3.Lerp(a, b, 0.38f) : b;
            Segment(k, from, to, h, level);
            if (gate) Segment(k, Vector3.Lerp(a, b, 0.62f), b, h, level);
        }
        if (level >= 2)
            for (int i = 0; i < 6; i++)
            {
                var c = SettlementLayout.WallCorner(i);
                k.Tower(c.X, c.Z, 0.42f, h + 0.7f, level >= 3 && i % 2 == 0);
            }
        if (level >= 3)
        {
            var a = SettlementLayout.WallCorner(5);
            var b = SettlementLayout.WallCorner(0);
            foreach (float t in (ReadOnlySpan<float>)[0.36f, 0.64f])
            {
                var p = Vector3.Lerp(a, b, t);
                k.Tower(p.X, p.Z, 0.36f, h + 1.0f, true);
            }
        }
    }

    static readonly Vector3 Thatch = Engine.Rendering.MeshBuilder.Hex("#C99D52");

    /// <summary>Where the settlers' cottages stand: behind the building plots, between them and the palisade.</summary>
    public const float CottageRing = 5.85f;

    /// <summary>
    /// Five low cottages with their gables to the courtyard, one behind each plot but the one by the gate, with a woodpile
    /// or a barrel beside each and a garden tree at the other side; they keep clear of the house sites, which lie between
    /// the plots. Most are roofed in the settlement's own roof colour, the rest in thatch, so the young village reads as
    /// lived in from the map's height.
    /// </summary>
    static void SettlersCottages(BuildingKit k)
    {
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI / 6 + i * MathF.PI / 3;
            using (k.At(MathF.Sin(a) * CottageRing, MathF.Cos(a) * CottageRing, a + MathF.PI))
            {
                float w = 1.2f + (i % 2) * 0.15f, h = 0.55f + (i % 3) * 0.05f;
                const float d = 0.78f;
                k.Block(0, 0, 0, w, h, d, i % 2 == 0 ? Vector3.Lerp(k.Style.Wall, k.Style.Wood, 0.3f) : k.Style.Wall);
                k.Block(0, 0, d / 2 + 0.01f, 0.2f, 0.34f, 0.03f, BuildingKit.Dark);
                k.Block(0, h - 0.04f, 0, w + 0.04f, 0.06f, d + 0.04f, k.Style.Wood);
                var roof = i % 2 == 0 ? Thatch * (0.92f + 0.05f * (i % 3)) : k.Roof * (0.94f + 0.04f * (i % 3));
                k.RoofOn(new Vector3(0, h, 0), w, d, RoofForm.Thatch, roof, 0.7f);
                if (i % 2 == 1)
                    for (int log = 0; log < 3; log++)
                        k.Block(w / 2 + 0.16f, 0.05f + log * 0.08f, 0.05f, 0.12f, 0.08f, 0.4f, k.Style.Wood * (1.1f - 0.06f * log));
                else k.B.Prism(new Vector3(w / 2 + 0.14f, 0, 0.12f), 0.09f, 0.2f, 7, k.Style.Wood * 1.15f);
            }
            // The garden tree stands beside the cottage on the side away from its woodpile, short of the house site and the wall.
            float side = a + GardenTurn;
            GardenTree(k, MathF.Sin(side) * GardenRing, MathF.Cos(side) * GardenRing, i);
        }
    }

    /// <summary>Where a cottage's garden tree stands: a little inside the cottages' ring, this far round from its cottage.</summary>
    const float GardenRing = 5.7f, GardenTurn = 0.22f;

    /// <summary>A small round tree, no taller than the cottage beside it.</summary>
    static void GardenTree(BuildingKit k, float x, float z, int seed)
    {
        k.B.Prism(new Vector3(x, 0, z), 0.07f, 0.35f, 5, k.Style.Wood * 0.8f);
        k.B.Sphere(new Vector3(x, 0.62f, z), 0.34f + 0.03f * (seed % 2), BuildingKit.Leaf * (0.94f + 0.05f * (seed % 3)), 0);
    }

    static void Segment(BuildingKit k, Vector3 from, Vector3 to, float h, int level)
    {
        var d = to - from;
        float length = d.Length(), yaw = MathF.Atan2(-d.Z, d.X);
        var mid = (from + to) / 2;
        using var _ = k.At(mid.X, mid.Z, yaw);
        if (level == 0)
        {
            // A fence of logs: a body with the sharpened tips cut along its top and every other stake shaded on both
            // faces, so that the stakes read apart. A plain board would read as a site hoarding.
            const float face = 0.08f;
            k.Block(0, 0, 0, length, h, face * 1.8f, k.Style.Wood);
            int stakes = (int)(length / 0.32f);
            float step = length / stakes;
            for (int s = 0; s < stakes; s++)
            {
                float x0 = -length / 2 + s * step, x1 = x0 + step, xm = (x0 + x1) / 2;
                var tip = k.Style.Wood * (s % 2 == 0 ? 1.1f : 0.95f);
                k.B.Triangle(new(x0, h, face), new(x1, h, face), new(xm, h + 0.18f, 0), tip);
                k.B.Triangle(new(x1, h, -face), new(x0, h, -face), new(xm, h + 0.18f, 0), tip * 0.9f);
                if (s % 2 == 1) continue;
                var shaded = k.Style.Wood * 0.72f;
                k.B.Quad(new(x0, 0, face), new(x1, 0, face), new(x1, h, face), new(x0, h, face), shaded);
                k.B.Quad(new(x1, 0, -face), new(x0, 0, -face), new(x0, h, -face), new(x1, h, -face), shaded);
            }
            return;
        }
        k.Block(0, 0, 0, length, h, 0.32f, k.Style.Wall);
        k.Block(0, h, 0, length, 0.06f, 0.4f, k.Style.Trim);
        int crenels = (int)(length / 0.8f);
        for (int s = 0; s < crenels; s++)
            k.Block(-length / 2 + (s + 0.5f) * length / crenels, h + 0.06f, 0.14f, 0.22f, 0.16f, 0.1f, k.Style.Wall);
    }

    /// <summary>Houses on the settlement's house sites: four at level 0, every site at the highest level.</summary>
    public static void Houses(BuildingKit k, int level)
    {
        var sites = SettlementLayout.HouseSites;
        int count = HouseCount(level);
        // Fill the ring evenly rather than one side first (the step is prime to the number of sites).
        for (int n = 0; n < count; n++)
        {
            int i = (int)((long)n * 7 % sites.Count);
            var site = sites[i];
            using var _ = k.At(site.Position.X, site.Position.Z, site.Yaw);
            House(k, i);
        }
    }

    public static int HouseCount(int level)
    {
        int sites = SettlementLayout.HouseSites.Count;
        return (int)MathF.Round(4 + (sites - 4) * Math.Clamp(level, 0, 9) / 9f);
    }

    static void House(BuildingKit k, int seed)
    {
        float w = 0.7f + (seed % 3) * 0.1f, d = 0.6f + (seed % 2) * 0.08f, h = 0.5f + (seed % 4) * 0.06f;
        var roof = k.Roof * (0.92f + (seed % 5) * 0.04f);
        if (k.Style.Roof is RoofForm.Thatch or RoofForm.Flat && seed % 2 == 0)
        {
            // Round huts for the cultures that build them.
            k.B.Prism(Vector3.Zero, d * 0.55f, h, 7, k.Style.Wall);
            if (k.Style.Roof == RoofForm.Flat) k.Dome(new Vector3(0, h, 0), d * 0.5f, roof, false);
            else k.B.Cone(new Vector3(0, h, 0), d * 0.75f, d * 0.9f, roof, 7);
            k.Block(0, 0, d * 0.52f, 0.16f, 0.3f, 0.04f, BuildingKit.Dark);
            return;
        }
        k.Block(0, 0, 0, w, h, d, k.Style.Wall);
        k.Block(0, 0, d / 2, 0.14f, 0.28f, 0.03f, BuildingKit.Dark);
        // Flat-roofed houses keep to a slab and a low lip: a full parapet on every house costs more than it shows.
        if (k.Style.Roof == RoofForm.Flat) k.Block(0, h, 0, w + 0.08f, 0.1f, d + 0.08f, roof);
        else if (k.Style.Roof is RoofForm.Dome or RoofForm.Onion)
        {
            k.Block(0, h, 0, w + 0.06f, 0.08f, d + 0.06f, k.Style.Trim);
            k.B.Cone(new Vector3(0, h + 0.08f, 0), d * 0.4f, d * (k.Style.Roof == RoofForm.Onion ? 0.7f : 0.4f), roof, 6);
        }
        else k.RoofOn(new Vector3(0, h, 0), w, d, k.Style.Roof, roof, 0.8f);
    }

    /// <summary>Crop fields in the ring outside the wall; the higher the level, the fewer remain (none at 9 and above).</summary>
    public static void Fields(BuildingKit k, int level)
    {
        int count = FieldCount(level);
        for (int n = 0; n < count; n++)
        {
            // Drop the fields nearest the gate first, so the road stays clear longest.
            int i = (n + 3) % SettlementLayout.FieldCount;
            float a0 = (i + 0.1f) * MathF.Tau / SettlementLayout.FieldCount, a1 = (i + 0.9f) * MathF.Tau / SettlementLayout.FieldCount;
            Field(k, a0, a1, i);
        }
    }

    public static int FieldCount(int level) => Math.Clamp(9 - level, 0, SettlementLayout.FieldCount);

    static void Field(BuildingKit k, float a0, float a1, int seed)
    {
        const int rows = 4;
        float r0 = SettlementLayout.FieldInner, r1 = SettlementLayout.FieldOuter;
        bool green = seed % 3 == 1;
        for (int r = 0; r < rows; r++)
        {
            float ra = r0 + (r1 - r0) * r / rows + 0.03f, rb = r0 + (r1 - r0) * (r + 1) / rows - 0.03f;
            float y = r % 2 == 0 ? 0.09f : 0.06f;
            var c = green ? (r % 2 == 0 ? ArtColors.Green * 1.08f : ArtColors.Green * 0.9f) : (r % 2 == 0 ? ArtColors.Crop : ArtColors.CropDeep);
            Vector3 P(float rad, float a) => new(MathF.Sin(a) * rad, y, MathF.Cos(a) * rad);
            // Top and the outer face of each row, counter-clockwise from above and from outside.
            k.B.Quad(P(ra, a1), P(ra, a0), P(rb, a0), P(rb, a1), c);
            var foot = new Vector3(0, -y, 0);
            k.B.Quad(P(rb, a0) + foot, P(rb, a1) + foot, P(rb, a1), P(rb, a0), c * 0.8f);
        }
    }
}
