/*
 * Draws a town's production buildings by adding parts to the BuildingKit it is given; nothing is
 * returned or kept here. Each public method starts from its level 1 parts and adds more under
 * level >= 2 or level >= 3, so the top level also gets the additions of the middle one, and
 * several counts and lengths are worked out from the level itself. The private helpers draw the
 * parts that buildings repeat. k.At moves the origin for what is drawn until its result is
 * disposed, hence the using around it. Colours from k.Style and k.Roof follow the culture. Levels
 * are not clamped here.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The nine production buildings of a town's modular plot, each with its own silhouette, growing with the level (1 to 3).</summary>
static class WorkBuildings
{
    /// <summary>A rock mound with a timbered adit and an ore cart; a headframe, then a second shaft.</summary>
    public static void Mine(BuildingKit k, int level)
    {
        k.B.Frustum(new Vector3(0, 0, -0.4f), 1.4f, 0.7f, 0.9f, 6, ArtColors.Rock, 0.3f);
        // Starts at 0.9, the height of the frustum below, with a radius of 0.7 to match the
        // frustum's top.
        k.B.Cone(new Vector3(0.1f, 0.9f, -0.4f), 0.7f, 0.6f, ArtColors.Rock * 1.08f, 6, 0.3f);
        // The adit is a dark slab, not a hole. Its front lies at z 0.81 and that of the timbers at
        // 0.85, so the frame stands proud of it. Block takes x, foot and z, then width, height and
        // depth.
        k.Block(0, 0, 0.75f, 0.6f, 0.55f, 0.12f, BuildingKit.Dark);
        k.Block(-0.33f, 0, 0.8f, 0.08f, 0.65f, 0.1f, k.Style.Wood);
        k.Block(0.33f, 0, 0.8f, 0.08f, 0.65f, 0.1f, k.Style.Wood);
        k.Block(0, 0.62f, 0.8f, 0.8f, 0.1f, 0.12f, k.Style.Wood);
        k.Block(0, 0, 1.25f, 0.3f, 0.03f, 0.9f, k.Style.Wood * 0.8f);
        k.Block(0, 0.05f, 1.3f, 0.32f, 0.22f, 0.4f, k.Style.Wood);
        k.Block(0, 0.27f, 1.3f, 0.26f, 0.08f, 0.34f, ArtColors.Ore);
        if (level >= 2) Headframe(k, 0.9f, 0.2f, 1.8f);
        if (level >= 3)
        {
            Headframe(k, -1.0f, 0.3f, 1.5f);
            k.B.Cone(new Vector3(0.9f, 0, 1.1f), 0.35f, 0.3f, ArtColors.Ore, 6);
        }
    }

    /// <summary>An open shed with a big saw wheel and log piles; a water wheel, then a second shed.</summary>
    public static void Sawmill(BuildingKit k, int level)
    {
        k.Block(0, 0, 0, 1.8f, 0.9f, 1.2f, k.Style.Wood);
        k.Gable(new Vector3(0, 0.9f, 0), 2.0f, 1.4f, 0.55f, k.Roof);
        k.Wheel(new Vector3(0, 0.55f, 0.7f), 0.42f, 0.04f, ArtColors.Metal, false, 12);
        // Level 1 gives three logs, one full row; the fourth and fifth of levels 2 and 3 begin the
        // row above.
        Logs(k, -0.2f, 1.15f, 2 + level);
        if (level >= 2) k.Wheel(new Vector3(1.0f, 0.6f, -0.1f), 0.55f, 0.14f, k.Style.Wood, true, 10);
        if (level >= 3)
        {
            using (k.At(-1.25f, -0.2f, MathF.PI / 2)) k.Hall(0, 0, 1.0f, 0.7f, 0.8f, 0.8f);
            Logs(k, 1.2f, 0.9f, 3);
        }
    }

    /// <summary>A pier on stilts over a pool with a hut, drying racks and a boat; longer with more boats later.</summary>
    public static void Fishery(BuildingKit k, int level)
    {
        k.B.Prism(new Vector3(0, 0, 0.5f), 1.4f, 0.05f, 8, BuildingKit.Water, 0.2f);
        // 1.25, 1.6 and 1.95 long at levels 1 to 3; the deck is centred on z 0.3, so it grows at
        // both ends.
        float pier = 0.9f + 0.35f * level;
        k.Block(0.1f, 0.18f, 0.3f, 0.55f, 0.06f, pier, k.Style.Wood * 1.15f);
        // The stilts start 0.1 in from the back end and stand 0.35 apart, the same as the pier's
        // growth per level, so each level gains a pair: 4, 5, then 6. At 0.2 high they end inside
        // the deck, whose underside is at 0.18.
        for (float z = 0.3f - pier / 2 + 0.1f; z < 0.3f + pier / 2; z += 0.35f)
        {
            k.Block(-0.15f, 0, z, 0.06f, 0.2f, 0.06f, k.Style.Wood * 0.7f);
            k.Block(0.35f, 0, z, 0.06f, 0.2f, 0.06f, k.Style.Wood * 0.7f);
        }
        using (k.At(-0.55f, -0.65f)) k.Hall(0, 0, 0.9f, 0.65f, 0.75f, 0.9f);
        Rack(k, 0.75f, -0.6f);
        Boat(k, 0.75f, 0.8f, 0.3f);
        if (level >= 2) Boat(k, -0.7f, 0.9f, -0.4f);
        if (level >= 3)
        {
            Rack(k, 0.75f, -1.05f);
            using (k.At(-1.2f, 0.0f)) k.Hall(0, 0, 0.6f, 0.5f, 0.6f);
        }
    }

    /// <summary>A farmhouse, a big barn and a silo by a crop patch; a second silo, then a second barn and hay bales.</summary>
    public static void Farm(BuildingKit k, int level)
    {
        k.Hall(-0.75f, -0.5f, 0.9f, 0.6f, 0.7f);
        using (k.At(0.55f, -0.3f, MathF.PI / 2))
        {
            k.Block(0, 0, 0, 1.2f, 0.8f, 0.9f, ArtColors.Apple * 0.85f);
            // The door is centred at z 0.46 so that it lies on the barn's front at 0.45; flush
            // with the wall, the two faces would flicker.
            k.Block(0, 0, 0.46f, 0.4f, 0.55f, 0.02f, ArtColors.Canvas);
            k.Gable(new Vector3(0, 0.8f, 0), 1.35f, 1.05f, 0.55f, k.Roof);
        }
        Silo(k, 1.25f, 0.55f);
        Crops(k, -0.55f, 0.75f, 1.2f, 0.7f);
        if (level >= 2) Silo(k, 1.25f, -0.95f);
        if (level >= 3)
        {
            using (k.At(-0.9f, -1.35f, 0, 0, 0.7f))
            {
                k.Block(0, 0, 0, 1.2f, 0.8f, 0.9f, ArtColors.Apple * 0.85f);
                k.Gable(new Vector3(0, 0.8f, 0), 1.35f, 1.05f, 0.55f, k.Roof);
            }
            for (int i = 0; i < 3; i++) k.Wheel(new Vector3(0.3f + i * 0.32f, 0.13f, 1.2f), 0.13f, 0.2f, BuildingKit.Straw, true, 6);
        }
    }

    /// <summary>A great water wheel lifting water into a raised channel; a second wheel, then a longer aqueduct.</summary>
    public static void Noria(BuildingKit k, int level)
    {
        k.Block(0, 0, 0.6f, 2.4f, 0.04f, 0.5f, BuildingKit.Water);
        // With its centre at 1.05 and radius 1.0 the wheel just clears the pool's surface at 0.04
        // and rises to 2.05, above the channel. The two stone supports, 1.1 high, stand on either
        // side and reach the axle.
        k.Wheel(new Vector3(-0.2f, 1.05f, 0.6f), 1.0f, 0.16f, k.Style.Wood, true, 12);
        k.Block(-0.2f, 0, 0.25f, 0.3f, 1.1f, 0.22f, BuildingKit.Stone);
        k.Block(-0.2f, 0, 0.95f, 0.3f, 1.1f, 0.22f, BuildingKit.Stone);
        // The channel the wheel pours into, on piers.
        int span = 2 + level;
        // The near end stays at x 0.35 whatever the span, since centre and half length both grow
        // by 0.3 per unit. At level 1 (span 3) the channel runs from 0.35 to 2.55, on four piers
        // from 0.45 to 2.25.
        k.Block(0.55f + span * 0.3f, 1.65f, 0.1f, span * 0.6f + 0.4f, 0.16f, 0.3f, k.Style.Wall);
        k.Block(0.55f + span * 0.3f, 1.81f, 0.1f, span * 0.6f + 0.4f, 0.02f, 0.2f, BuildingKit.Water);
        for (int i = 0; i <= span; i++) k.Block(0.45f + i * 0.6f, 0, 0.1f, 0.18f, 1.65f, 0.28f, k.Style.Wall);
        if (level >= 2) k.Wheel(new Vector3(-1.0f, 0.75f, -0.35f), 0.7f, 0.14f, k.Style.Wood, true, 10);
        if (level >= 3) k.Tower(0.45f + span * 0.6f, -0.45f, 0.3f, 1.6f);
    }

    /// <summary>Green terraces stepping up a hill; each level adds a step, the last a hut on top.</summary>
    public static void TerraceFarm(BuildingKit k, int level)
    {
        int steps = 2 + level;
        for (int i = 0; i < steps; i++)
        {
            // The widths fall by 1.8 over all the steps, so the foot stays 2.4 and a higher level
            // makes the hill taller, not broader: 2.4, 1.8, 1.2 at level 1.
            float s = 2.4f - i * (1.8f / steps);
            k.B.Prism(new Vector3(0, i * 0.32f, 0), s * 0.62f, 0.32f, 7, i % 2 == 0 ? ArtColors.Dirt : ArtColors.Dirt * 0.92f, 0.2f,
                i % 2 == 0 ? ArtColors.Green : BuildingKit.Leaf * 1.05f);
        }
        float top = steps * 0.32f;
        // Each crop disc lies on top of step i and is a little wider than step i + 1 (0.64 against
        // 0.62), so it shows as a fringe round that step's foot. At level 1 the third has no step
        // above it and lies as a patch on the summit.
        for (int i = 0; i < 3; i++) k.B.Prism(new Vector3(0, i * 0.32f + 0.32f, 0), (2.4f - (i + 1) * (1.8f / steps)) * 0.64f, 0.04f, 7, ArtColors.Crop, 0.2f);
        k.Block(0, 0, 1.3f, 0.3f, top * 0.5f, 0.5f, BuildingKit.Stone);
        if (level >= 3) using (k.At(0, 0, 0, top, 0.6f)) k.Hall(0, 0, 0.8f, 0.6f, 0.6f, 1, true, RoofForm.Thatch);
    }

    /// <summary>A pit stepped in cut stone with a timber crane and block piles; more blocks, then a second crane.</summary>
    public static void Quarry(BuildingKit k, int level)
    {
        // Shift and shrink cancel out at the front, which stays at z 0.1 for all three tiers, so
        // the steps show at the back and on the left.
        for (int i = 0; i < 3; i++)
            k.Block(-0.3f + i * 0.2f, i * 0.35f, -0.5f + i * 0.15f, 1.8f - i * 0.45f, 0.35f, 1.2f - i * 0.3f, BuildingKit.Stone * (1.05f - i * 0.05f));
        Crane(k, 0.95f, 0.55f);
        // 3, 5 or 7 blocks in columns of three. i / 3 is an integer division and gives the layer,
        // so block 6 sits alone at 0.56.
        for (int i = 0; i < 1 + 2 * level; i++)
            k.Block(-0.9f + (i % 3) * 0.38f, i / 3 * 0.28f, 0.9f, 0.32f, 0.28f, 0.3f, ArtColors.Canvas * 0.92f);
        if (level >= 3) Crane(k, -1.1f, -0.6f);
    }

    /// <summary>Rows of red, orange and yellow bushes and a drying shelter; more rows, then a storehouse.</summary>
    public static void SpiceFarm(BuildingKit k, int level)
    {
        Vector3[] colours = [ArtColors.Apple, ArtColors.Fire, ArtColors.Crop];
        int rows = 2 + level;
        // Rows run back from z 1.0, and the palette starts again at the fourth row. Bushes end at
        // x 0.52, short of the shelter's posts at 0.75.
        for (int r = 0; r < rows; r++)
            for (int i = 0; i < 5; i++)
                k.B.Sphere(new Vector3(-1.0f + i * 0.38f, 0.16f, 1.0f - r * 0.42f), 0.17f, colours[r % 3], 0);
        k.Block(0, 0, 0, 0.02f, 0.01f, 0.02f, BuildingKit.Dark);
        foreach (var (x, z) in new[] { (0.75f, -0.2f), (1.45f, -0.2f), (0.75f, -0.9f), (1.45f, -0.9f) })
            k.Block(x, 0, z, 0.06f, 0.75f, 0.06f, k.Style.Wood);
        k.Hip(new Vector3(1.1f, 0.75f, -0.55f), 1.0f, 1.0f, 0.35f, k.Roof, 0);
        // Indexes the palette without wrapping, so this count must not exceed its three colours.
        for (int i = 0; i < 3; i++) k.B.Frustum(new Vector3(0.85f + i * 0.25f, 0, -0.55f), 0.1f, 0.13f, 0.15f, 6, colours[i]);
        if (level >= 3) using (k.At(-0.6f, -1.1f)) k.Hall(0, 0, 1.0f, 0.7f, 0.7f);
    }

    /// <summary>A ring of standing stones round an altar fire; lintels join them, then an obelisk rises in the middle.</summary>
    public static void HolySite(BuildingKit k, int level)
    {
        k.B.Prism(Vector3.Zero, 1.5f, 0.08f, 10, BuildingKit.Stone * 1.1f);
        // 6, 8 or 10 stones. The count must stay even for the tall and short stones to alternate
        // all the way round.
        int stones = 4 + 2 * level;
        for (int i = 0; i < stones; i++)
        {
            float a = i * MathF.Tau / stones;
            using (k.At(MathF.Sin(a) * 1.2f, MathF.Cos(a) * 1.2f, a)) k.Block(0, 0.08f, 0, 0.3f, 0.9f + (i % 2) * 0.2f, 0.18f, BuildingKit.Stone);
            if (level >= 2 && i % 2 == 0)
            {
                // The angle halfway to the next stone: with 8 stones, i = 0 gives π/8, between
                // stones at 0 and π/4.
                float b = a + MathF.PI / stones;
                using (k.At(MathF.Sin(b) * 1.18f, MathF.Cos(b) * 1.18f, b + MathF.PI / 2)) k.Block(0, 1.0f, 0, 1.0f, 0.16f, 0.24f, BuildingKit.Stone * 0.95f);
            }
        }
        k.Block(0, 0.08f, 0.3f, 0.5f, 0.35f, 0.35f, k.Style.Trim);
        k.B.Cone(new Vector3(0, 0.43f, 0.3f), 0.15f, 0.35f, ArtColors.Fire, 5);
        if (level >= 3)
        {
            k.B.Frustum(new Vector3(0, 0.08f, -0.3f), 0.22f, 0.14f, 2.0f, 4, k.Style.Wall, MathF.PI / 4);
            // Begins at 2.08, where the shaft ends (0.08 + 2.0); both have four sides and the same
            // quarter-π turn, so their edges line up.
            k.B.Cone(new Vector3(0, 2.08f, -0.3f), 0.2f, 0.3f, BuildingKit.Gold, 4, MathF.PI / 4);
        }
    }

    /// <summary>
    /// The using declaration holds the moved origin until the method ends, so all parts are
    /// measured from the frame's foot. The wheel's centre is 0.1 above h.
    /// </summary>
    static void Headframe(BuildingKit k, float x, float z, float h)
    {
        using var _ = k.At(x, z);
        k.Block(-0.3f, 0, 0, 0.08f, h, 0.08f, k.Style.Wood);
        k.Block(0.3f, 0, 0, 0.08f, h, 0.08f, k.Style.Wood);
        k.Block(0, h - 0.1f, 0, 0.7f, 0.08f, 0.1f, k.Style.Wood);
        k.Wheel(new Vector3(0, h + 0.1f, 0.0f), 0.25f, 0.05f, k.Style.Wood, false, 8);
    }

    static void Logs(BuildingKit k, float x, float z, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The upper row is shifted by half a log spacing and raised 0.24, less than a log's
            // 0.26 thickness, so it nests in the gaps. Six logs are the limit: a seventh would
            // land on the fourth.
            int row = i < 3 ? 0 : 1;
            k.Wheel(new Vector3(x + (i % 3) * 0.3f + row * 0.15f, 0.13f + row * 0.24f, z), 0.13f, 1.0f, k.Style.Wood, false, 6);
        }
    }

    static void Rack(BuildingKit k, float x, float z)
    {
        k.Block(x - 0.3f, 0, z, 0.05f, 0.6f, 0.05f, k.Style.Wood);
        k.Block(x + 0.3f, 0, z, 0.05f, 0.6f, 0.05f, k.Style.Wood);
        k.Block(x, 0.55f, z, 0.7f, 0.04f, 0.04f, k.Style.Wood);
        // The hanging pieces reach up to 0.54, just under the rail at 0.55, and keep between the
        // posts.
        for (int i = 0; i < 4; i++) k.Block(x - 0.22f + i * 0.15f, 0.3f, z, 0.06f, 0.24f, 0.02f, ArtColors.Metal);
    }

    /// <summary>
    /// Lifted by 0.05, the height of the fishery's pool, so the hull rests on the water.
    /// </summary>
    static void Boat(BuildingKit k, float x, float z, float yaw)
    {
        using var _ = k.At(x, z, yaw, 0.05f);
        k.B.Frustum(Vector3.Zero, 0.2f, 0.3f, 0.16f, 6, k.Style.Wood, 0, k.Style.Wood * 1.2f);
        k.Block(0, 0, 0, 0.04f, 0.7f, 0.04f, k.Style.Wood * 0.8f);
        // The sail is the same triangle twice, wound in opposite directions, so that it has a face
        // to each side.
        k.B.Triangle(new(0.03f, 0.2f, 0), new(0.03f, 0.7f, 0), new(0.03f, 0.2f, 0.35f), ArtColors.Canvas);
        k.B.Triangle(new(0.03f, 0.7f, 0), new(0.03f, 0.2f, 0), new(0.03f, 0.2f, 0.35f), ArtColors.Canvas);
    }

    static void Silo(BuildingKit k, float x, float z)
    {
        k.B.Prism(new Vector3(x, 0, z), 0.3f, 1.3f, 8, k.Style.Wall);
        k.Dome(new Vector3(x, 1.3f, z), 0.3f, k.Roof, false);
    }

    static void Crops(BuildingKit k, float x, float z, float w, float d)
    {
        // Splits the depth into four strips, each 0.03 short to leave a furrow: a depth of 0.7
        // gives strips of 0.145 every 0.175. The depth must be over 0.12, or the strips vanish.
        for (int i = 0; i < 4; i++)
            k.Block(x, 0, z - d / 2 + (i + 0.5f) * d / 4, w, 0.1f + (i % 2) * 0.03f, d / 4 - 0.03f, i % 2 == 0 ? ArtColors.Crop : ArtColors.CropDeep);
    }

    static void Crane(BuildingKit k, float x, float z)
    {
        using var _ = k.At(x, z);
        k.B.Frustum(Vector3.Zero, 0.3f, 0.04f, 1.7f, 3, k.Style.Wood);
        k.Block(-0.25f, 1.55f, 0, 1.3f, 0.08f, 0.08f, k.Style.Wood);
        // The rope runs from the jib at 1.55 down to 0.85, just inside the top of the hanging
        // block at 0.86; move one and the others must follow.
        k.Block(-0.8f, 0.85f, 0, 0.02f, 0.7f, 0.02f, BuildingKit.Dark);
        k.Block(-0.8f, 0.62f, 0, 0.28f, 0.24f, 0.24f, ArtColors.Canvas * 0.92f);
    }
}
