/*
 * Turns a display level into the blocks, prisms, cones and roofs of one building, all added to the
 * BuildingKit passed in; the class keeps no state of its own. BuildingModels.Make picks a composer
 * by kind, runs it once on a fresh kit with the level already held to 1 to 3, then has the kit
 * build the mesh. Sizes are computed from the level, and later parts wait behind tests for level 2
 * or 3. Y is up and doors face +Z. Heights are stacked by hand, so changing one means moving
 * whatever rests on it.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The seven city buildings, each with its own silhouette, growing with the display level (1 to 3).</summary>
static class CivicBuildings
{
    /// <summary>A keep with corner towers; level 2 adds towers and height, level 3 a tall central tower.</summary>
    public static void CityHall(BuildingKit k, int level)
    {
        // The other heights hang on this one: 1.75, 2.1 and 2.45 at levels 1 to 3, so flag and
        // towers rise with the hall.
        float h = 1.4f + 0.35f * level;
        k.Hall(0, -0.1f, 2.0f, h, 1.5f);
        k.Flag(0, h + 0.9f, -0.1f, 0.6f);
        float th = h + 0.6f;
        k.Tower(-1.15f, 0.75f, 0.34f, th, level >= 2);
        k.Tower(1.15f, 0.75f, 0.34f, th, level >= 2);
        k.Block(0, 0, 0.8f, 0.9f, 0.9f, 0.5f, k.Style.Trim);
        if (level >= 2)
        {
            k.Tower(-1.15f, -0.95f, 0.32f, th - 0.2f);
            k.Tower(1.15f, -0.95f, 0.32f, th - 0.2f);
        }
        // At level 3 this reaches 4.25 against 3.05 for the front towers, which keeps it the
        // highest wall top.
        if (level >= 3) k.Tower(0, -0.9f, 0.45f, h + 1.8f, true);
    }

    /// <summary>A long shop with a tall chimney; more chimneys, a lean-to and a crane as it grows.</summary>
    public static void Workshop(BuildingKit k, int level)
    {
        k.Hall(0, 0, 2.0f, 1.0f, 1.2f);
        k.Block(0.6f, 0, -0.3f, 0.36f, 2.4f, 0.36f, BuildingKit.Stone);
        k.Block(0.6f, 2.4f, -0.3f, 0.44f, 0.12f, 0.44f, BuildingKit.Dark);
        // A cog over the door and an anvil on its block outside mark the trade.
        k.Wheel(new Vector3(0, 1.45f, 0.66f), 0.32f, 0.08f, BuildingKit.Gold, false, 8);
        k.Block(-0.55f, 0, 0.95f, 0.2f, 0.3f, 0.2f, k.Style.Wood);
        k.Block(-0.55f, 0.3f, 0.95f, 0.34f, 0.12f, 0.16f, BuildingKit.Dark);
        if (level >= 2)
        {
            k.Block(-0.5f, 0, -0.35f, 0.28f, 1.8f, 0.28f, BuildingKit.Stone);
            k.Block(-0.3f, 0, -0.95f, 1.2f, 0.65f, 0.6f, k.Style.Wood);
            k.RoofOn(new Vector3(-0.3f, 0.65f, -0.95f), 1.2f, 0.6f, RoofForm.Thatch, k.Roof, 0.4f);
        }
        if (level >= 3)
        {
            // The crane's parts meet by number: the jib is centred at 0.75 and 0.9 long, so it
            // runs from 0.3 to 1.2 and passes over the mast at 1.1. The rope spans 1.3 to 1.8,
            // ending at the jib's underside, and the load's top at 1.31 just overlaps its lower
            // end.
            k.Block(1.1f, 0, 0.8f, 0.12f, 1.9f, 0.12f, k.Style.Wood);
            k.Block(0.75f, 1.8f, 0.8f, 0.9f, 0.1f, 0.1f, k.Style.Wood);
            k.Block(0.4f, 1.3f, 0.8f, 0.02f, 0.5f, 0.02f, BuildingKit.Dark);
            k.Block(0.4f, 1.15f, 0.8f, 0.2f, 0.16f, 0.2f, k.Style.Wood);
        }
    }

    /// <summary>A columned front under a pediment with a dome over the vault; wings and a bigger dome later.</summary>
    public static void Bank(BuildingKit k, int level)
    {
        float w = 1.3f + 0.15f * level;
        k.Block(0, 0, 0, w + 0.3f, 0.15f, 1.9f, BuildingKit.Stone);
        k.Block(0, 0.15f, -0.15f, w, 1.2f, 1.2f, k.Style.Wall);
        // The count goes 4, 6, 8 with the level. Staying even leaves the middle of the front open.
        k.Columns(-w / 2 + 0.1f, w / 2 - 0.1f, 0.6f, 0.15f, 1.2f, 2 + 2 * level);
        k.Block(0, 1.35f, 0.1f, w + 0.1f, 0.14f, 1.75f, k.Style.Trim);
        // The quarter turn makes the roof's 1.75 length run front to back, so the gable end faces
        // the street as a pediment. It rests at 1.49, the top of the trim (1.35 + 0.14). The using
        // covers this one call, so later parts are placed in the building's own frame again.
        using (k.At(0, 0.1f, MathF.PI / 2, 1.49f)) k.Gable(Vector3.Zero, 1.75f, w + 0.1f, 0.4f, k.Roof);
        k.B.Prism(new Vector3(0, 1.5f, -0.3f), 0.45f, 0.25f, 10, k.Style.Trim);
        k.Dome(new Vector3(0, 1.75f, -0.3f), 0.42f + 0.08f * level, BuildingKit.Gold, false);
        k.Block(0, 0.15f, 0.35f, 0.35f, 0.6f, 0.06f, BuildingKit.Dark);
        if (level >= 3)
        {
            // Each wing is 0.4 wide and centred 0.2 beyond the wall, so its inner side touches the
            // main block whatever the width.
            k.Hall(-w / 2 - 0.2f, -0.35f, 0.4f, 0.9f, 0.9f);
            k.Hall(w / 2 + 0.2f, -0.35f, 0.4f, 0.9f, 0.9f);
        }
    }

    /// <summary>A wide barn with big doors and crates; a second barn and a hoist as it grows.</summary>
    public static void Warehouse(BuildingKit k, int level)
    {
        k.Block(0, 0, -0.1f, 2.2f, 1.0f, 1.4f, k.Style.Wood);
        // The barn's front is at -0.1 + 0.7 = 0.6 and this thin slab spans 0.6 to 0.62, so the
        // door stands just proud of the wall instead of sharing its plane.
        k.Block(0, 0, 0.61f, 0.7f, 0.8f, 0.02f, BuildingKit.Dark);
        k.Gable(new Vector3(0, 1.0f, -0.1f), 2.4f, 1.65f, 0.75f, k.Roof);
        Crates(k, 0.9f, 0.95f, 2 + level);
        if (level >= 2)
        {
            // Inside this scope coordinates are relative to the second barn's centre, behind the
            // main one, whose back wall is at -0.8.
            using (k.At(-0.3f, -1.25f))
            {
                k.Block(0, 0, 0, 1.3f, 0.8f, 0.8f, k.Style.Wood);
                k.Gable(new Vector3(0, 0.8f, 0), 1.45f, 0.95f, 0.5f, k.Roof);
            }
        }
        if (level >= 3)
        {
            k.Block(1.05f, 0, 0.6f, 0.1f, 1.6f, 0.1f, k.Style.Wood);
            k.Block(0.85f, 1.5f, 0.6f, 0.5f, 0.08f, 0.08f, k.Style.Wood);
            k.Block(0.65f, 0.9f, 0.6f, 0.25f, 0.25f, 0.25f, k.Style.Wood * 1.2f);
        }
    }

    /// <summary>A squat crenellated block with a watchtower and a drill yard; more towers and banners later.</summary>
    public static void Barracks(BuildingKit k, int level)
    {
        k.Block(0, 0, -0.3f, 2.0f, 0.9f, 1.2f, k.Style.Wall);
        k.Block(0, 0.9f, -0.3f, 2.05f, 0.08f, 1.25f, k.Style.Trim);
        // Both rows stand on the trim's top, 0.9 + 0.08 = 0.98, just inside the front and back
        // faces at 0.3 and -0.9.
        k.Crenels(-1.0f, 1.0f, 0.98f, 0.28f, 0.1f);
        k.Crenels(-1.0f, 1.0f, 0.98f, -0.88f, 0.1f);
        k.Block(0, 0, 0.31f, 0.4f, 0.55f, 0.02f, BuildingKit.Dark);
        WatchTower(k, -0.9f, -0.55f, 1.8f + 0.2f * level);
        // Drill yard: a fence, a straw target and a rack of spears.
        k.Block(0, 0, 0.95f, 1.9f, 0.25f, 0.05f, k.Style.Wood);
        k.B.Prism(new Vector3(0.5f, 0, 0.6f), 0.04f, 0.5f, 4, k.Style.Wood);
        k.B.Prism(new Vector3(0.5f, 0.45f, 0.6f), 0.14f, 0.25f, 6, BuildingKit.Straw);
        for (int i = 0; i < 3; i++) k.Block(-0.5f + i * 0.12f, 0, 0.65f, 0.03f, 0.8f, 0.03f, k.Style.Wood);
        if (level >= 2) WatchTower(k, 0.9f, -0.55f, 1.8f + 0.2f * level);
        if (level >= 3)
        {
            k.Flag(-0.3f, 0.98f, -0.3f, 0.9f);
            k.Flag(0.3f, 0.98f, -0.3f, 0.9f);
            k.Block(0, 0.98f, -0.3f, 0.8f, 0.45f, 0.7f, k.Style.Wall);
            k.RoofOn(new Vector3(0, 1.43f, -0.3f), 0.8f, 0.7f, k.Style.Roof, k.Roof, 0.8f);
        }
    }

    /// <summary>Stalls with striped awnings round a well; more stalls as it grows.</summary>
    public static void Market(BuildingKit k, int level)
    {
        k.B.Prism(new Vector3(0, 0, 0), 0.28f, 0.35f, 8, BuildingKit.Stone);
        // The well is a solid prism, so the water is a thin disc ending at 0.36, a hair above the
        // stone's top at 0.35; any lower and it would be hidden.
        k.B.Prism(new Vector3(0, 0.34f, 0), 0.22f, 0.02f, 8, BuildingKit.Water);
        k.Block(-0.22f, 0.35f, 0, 0.05f, 0.5f, 0.05f, k.Style.Wood);
        k.Block(0.22f, 0.35f, 0, 0.05f, 0.5f, 0.05f, k.Style.Wood);
        k.Gable(new Vector3(0, 0.85f, 0), 0.6f, 0.5f, 0.25f, k.Roof);
        int stalls = 1 + 2 * level;
        for (int i = 0; i < stalls; i++)
        {
            // Stalls sit 45 degrees apart, spread evenly about the back (angle pi). With 7 at
            // level 3 they run from 45 to 315 degrees, leaving only the front slot open as the way
            // in. The added pi in the yaw turns each stall to face the well.
            float a = MathF.PI + (i - (stalls - 1) / 2f) * (MathF.Tau / 8);
            using (k.At(MathF.Sin(a) * 0.85f, MathF.Cos(a) * 0.85f, a + MathF.PI, 0, 0.9f)) Stall(k, i);
        }
    }

    /// <summary>A colonnade on a stepped platform under the culture's roof; stepped cultures raise a pyramid instead.</summary>
    public static void Temple(BuildingKit k, int level)
    {
        if (k.Style.Roof == RoofForm.Stepped)
        {
            int tiers = 2 + level;
            for (int i = 0; i < tiers; i++)
            {
                // The shrinkage is shared among the tiers: 2.2, 1.7, 1.2 with three, down to 1.0
                // with five. The last tier is 0.7 + 1.5 / tiers wide, so a ledge always remains
                // round the 0.7 shrine.
                float s = 2.2f - i * (1.5f / tiers);
                k.Block(0, i * 0.42f, 0, s, 0.42f, s, i % 2 == 0 ? k.Style.Wall : k.Style.Wall * 0.93f);
            }
            k.Block(0, 0, 1.0f, 0.45f, tiers * 0.42f, 0.5f, k.Style.Trim);
            float top = tiers * 0.42f;
            k.Block(0, top, 0, 0.7f, 0.55f, 0.6f, k.Style.Wall);
            k.Block(0, top, 0.31f, 0.22f, 0.35f, 0.02f, BuildingKit.Dark);
            k.RoofOn(new Vector3(0, top + 0.55f, 0), 0.7f, 0.6f, RoofForm.Stepped, k.Roof);
            // The pyramid is complete here; the colonnade and the gold ornaments below belong to
            // the other roof forms.
            return;
        }
        float w = 1.3f + 0.15f * level, d = 1.55f + 0.15f * level;
        // Three steps of 0.1 end at 0.3, the base height of chamber and columns. The top one is
        // still w + 0.16 wide, enough to carry the outer columns.
        for (int i = 0; i < 3; i++) k.Block(0, i * 0.1f, 0, w + 0.4f - i * 0.12f, 0.1f, d + 0.4f - i * 0.12f, BuildingKit.Stone * (1 + i * 0.05f));
        k.Block(0, 0.3f, 0, w - 0.5f, 1.0f, d - 0.6f, k.Style.Wall * 0.95f);
        int n = 3 + level;
        k.Columns(-w / 2 + 0.08f, w / 2 - 0.08f, d / 2 - 0.1f, 0.3f, 1.05f, n);
        k.Columns(-w / 2 + 0.08f, w / 2 - 0.08f, -d / 2 + 0.1f, 0.3f, 1.05f, n);
        k.Block(0, 1.35f, 0, w + 0.1f, 0.14f, d + 0.1f, k.Style.Trim);
        // Both gable forms get the same turned roof, gable end to the front as on the bank; the
        // else belongs to this if and hands other forms to RoofOn.
        if (k.Style.Roof is RoofForm.Gable or RoofForm.SteepGable)
            using (k.At(0, 0, MathF.PI / 2, 1.49f)) k.Gable(Vector3.Zero, d + 0.2f, w + 0.2f, 0.45f, k.Roof);
        else k.RoofOn(new Vector3(0, 1.49f, 0), w, d, k.Style.Roof, k.Roof);
        if (level >= 2)
        {
            k.B.Prism(new Vector3(-w / 2 - 0.2f, 0.3f, d / 2 + 0.1f), 0.1f, 0.5f, 6, BuildingKit.Stone);
            k.B.Prism(new Vector3(w / 2 + 0.2f, 0.3f, d / 2 + 0.1f), 0.1f, 0.5f, 6, BuildingKit.Stone);
            k.B.Cone(new Vector3(-w / 2 - 0.2f, 0.8f, d / 2 + 0.1f), 0.1f, 0.22f, BuildingKit.Gold, 5);
            k.B.Cone(new Vector3(w / 2 + 0.2f, 0.8f, d / 2 + 0.1f), 0.1f, 0.22f, BuildingKit.Gold, 5);
        }
        // The base height is fixed: 1.9 lies just under the gable ridge at 1.49 + 0.45 = 1.94, so
        // no gap shows there.
        if (level >= 3) k.B.Cone(new Vector3(0, 1.9f, 0), 0.14f, 0.6f, BuildingKit.Gold, 6);
    }

    /// <summary>
    /// Here h is the height of the shaft alone; the platform adds 0.1 and the roof goes on top. The
    /// roof form is the style's TowerRoof, not the Roof used on the main building.
    /// </summary>
    static void WatchTower(BuildingKit k, float x, float z, float h)
    {
        k.Block(x, 0, z, 0.55f, h, 0.55f, k.Style.Wall);
        k.Block(x, h, z, 0.7f, 0.1f, 0.7f, k.Style.Trim);
        k.RoofOn(new Vector3(x, h + 0.1f, z), 0.7f, 0.7f, k.Style.TowerRoof == RoofForm.Spire ? RoofForm.Spire : k.Style.TowerRoof, k.Roof, 0.6f);
    }

    /// <summary>
    /// Drawn about the origin with its front to +Z, so the caller must set the place and turn with
    /// At first. The index only picks the goods, repeating after three.
    /// </summary>
    static void Stall(BuildingKit k, int index)
    {
        k.Block(0, 0, 0.1f, 0.7f, 0.3f, 0.3f, k.Style.Wood);
        var goods = (index % 3) switch { 0 => BuildingKit.Straw, 1 => ArtColors.Apple, _ => BuildingKit.Leaf };
        k.Block(0, 0.3f, 0.1f, 0.55f, 0.08f, 0.2f, goods);
        foreach (float sx in (ReadOnlySpan<float>)[-0.33f, 0.33f])
        {
            // Back posts are taller than front ones to follow the awning, which falls from 0.78
            // behind to 0.55 in front.
            k.Block(sx, 0, -0.15f, 0.04f, 0.75f, 0.04f, k.Style.Wood);
            k.Block(sx, 0, 0.3f, 0.04f, 0.55f, 0.04f, k.Style.Wood);
        }
        // An awning in stripes of paint and white.
        for (int s = 0; s < 4; s++)
        {
            float x0 = -0.4f + s * 0.2f, x1 = x0 + 0.2f;
            var c = s % 2 == 0 ? k.Cloth : ArtColors.Canvas;
            k.B.Quad(new(x0, 0.55f, 0.42f), new(x1, 0.55f, 0.42f), new(x1, 0.78f, -0.2f), new(x0, 0.78f, -0.2f), c);
            // The same stripe with its corners in reverse order faces downward, giving the awning
            // a darker underside.
            k.B.Quad(new(x1, 0.55f, 0.42f), new(x0, 0.55f, 0.42f), new(x0, 0.78f, -0.2f), new(x1, 0.78f, -0.2f), c * 0.8f);
        }
    }

    /// <summary>Crates and barrels stacked beside a door.</summary>
    public static void Crates(BuildingKit k, float x, float z, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Three to a row, going left from x, then a new row 0.25 higher by whole-number
            // division: item 4 lands at x - 0.3, height 0.25. Even items are crates, odd ones
            // barrels.
            float ox = x - (i % 3) * 0.3f, oy = i / 3 * 0.25f;
            if (i % 2 == 0) k.Block(ox, oy, z, 0.25f, 0.25f, 0.25f, k.Style.Wood * 1.25f);
            else k.B.Prism(new Vector3(ox, oy, z), 0.12f, 0.28f, 6, k.Style.Wood);
        }
    }
}
