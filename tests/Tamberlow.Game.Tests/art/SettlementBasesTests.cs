/*
 * Checks the geometry of the capital and town bases: which building kinds have an anchor, that
 * buildings, houses and the first village keep clear of one another, and that the walkers' path
 * stays between wall and edge. The spacing tests take model bounds or vertices, flatten them to
 * the ground as X and Z, and compare them. Footprint turns a model's box and an anchor into four
 * corners, and Overlap decides whether two outlines, or an outline and a single point, intersect.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Game.Tests.Art;

public sealed class SettlementBasesTests
{
    [Fact]
    public void A_capital_has_a_place_for_each_city_building_and_none_for_the_modular_kinds()
    {
        var capital = SettlementBases.Capital;
        ArchitectureType[] expected = [ArchitectureType.CityHall, ArchitectureType.Workshop, ArchitectureType.Bank, ArchitectureType.Warehouse,
            ArchitectureType.Barracks, ArchitectureType.Market, ArchitectureType.Temple, ArchitectureType.Walls, ArchitectureType.Houses, ArchitectureType.Fields];
        // Both sides are sorted because dictionary keys come in no promised order. An extra anchor
        // fails as well as a missing one.
        Assert.Equal(expected.Order(), capital.Anchors.Keys.Order());
        Assert.Null(capital.Empty);
    }

    [Fact]
    public void A_town_puts_any_modular_kind_on_its_modular_plot_and_a_city_hall_at_the_origin()
    {
        var town = SettlementBases.Town;
        var modular = town.AnchorOf(ArchitectureType.Quarry);
        foreach (var kind in BuildingModels.Kinds.Where(k => (int)k is >= 7 and <= 15)) Assert.Equal(modular, town.AnchorOf(kind));
        // A default anchor must also read as unturned. A default Quaternion is all zeros, not the
        // identity, so the next line checks the rotation separately.
        Assert.Equal(default, town.AnchorOf(ArchitectureType.CityHall));
        Assert.Equal(Quaternion.Identity, town.AnchorOf(ArchitectureType.CityHall).Rotation);
        Assert.NotNull(town.Empty);
        Assert.NotEqual(modular, town.Empty);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buildings_at_their_largest_do_not_overlap_on_the_base(bool capital)
    {
        var settlement = capital ? SettlementBases.Capital : SettlementBases.Town;
        // The modular plot and the empty plot are footprints too; a kind that shares the modular anchor is checked once.
        var footprints = new List<(string Name, Vector2[] Box)>();
        foreach (var (kind, anchor) in settlement.Anchors)
        {
            // These spread over the whole settlement, so their bounding boxes would cover the
            // other buildings. Houses are checked vertex by vertex at the end instead.
            if (kind is ArchitectureType.Walls or ArchitectureType.Houses or ArchitectureType.Fields) continue;
            // Kinds 8 to 15 are skipped; kind 7 stands for the shared modular anchor, which would
            // otherwise overlap itself.
            if ((int)kind is > 7 and <= 15) continue;
            foreach (var culture in CultureStyles.All)
                footprints.Add(($"{culture} {kind}", Footprint(BuildingModels.Get(kind, 3, culture, Colors.Tan)!.Bounds, anchor)));
        }
        if (settlement.Empty is Anchor empty) footprints.Add(("empty plot", Footprint(SettlementBases.EmptyPlot(0).Bounds, empty)));
        var houses = BuildingModels.Get(ArchitectureType.Houses, 9, Culture.Standard, Colors.Tan)!;
        foreach (var (a, i) in footprints.Select((f, i) => (f, i)))
        {
            // Skip(i + 1) takes each pair once. Names start with the culture, so only buildings of
            // one culture are compared, as they never stand together otherwise. The empty plot has
            // no culture and is added last, so it meets every building before it.
            foreach (var b in footprints.Skip(i + 1).Where(b => b.Name.Split(' ')[0] == a.Name.Split(' ')[0] || b.Name == "empty plot"))
                Assert.False(Overlap(a.Box, b.Box), $"{a.Name} overlaps {b.Name}");
            // The factor is close to the cos(π/6) ≈ 0.866 used for the village below. All four
            // corners must lie within it, not just the centre.
            Assert.All(a.Box, p => Assert.True(p.Length() < SettlementLayout.WallRadius * 0.87f, $"{a.Name} reaches the wall"));
        }
        // No house stands inside a building's footprint.
        foreach (var v in houses.Vertices)
            foreach (var f in footprints.Where(f => f.Name.StartsWith("Standard", StringComparison.Ordinal)))
                Assert.False(Overlap(f.Box, [new(v.Position.X, v.Position.Z)]), $"a house stands in {f.Name} at {v.Position}: {string.Join(" ", f.Box)}");
    }

    [Fact]
    public void The_first_settlers_cottages_and_garden_trees_keep_off_the_house_sites_and_the_plots()
    {
        // Everything of the palisade's model that stands inside the palisade is the settlers' village.
        float inside = SettlementLayout.WallRadius * MathF.Cos(MathF.PI / 6) - 0.15f;
        var village = BuildingModels.Get(ArchitectureType.Walls, 0, Culture.Standard, Colors.Tan)!.Vertices
            .Select(v => new Vector2(v.Position.X, v.Position.Z)).Where(p => p.Length() < inside).ToList();
        // Without this, an empty village would let the checks below pass with nothing tested.
        Assert.NotEmpty(village);
        var houses = BuildingModels.Get(ArchitectureType.Houses, 9, Culture.Standard, Colors.Tan)!.Vertices.Select(v => v.Position).ToList();
        var sites = SettlementLayout.HouseSites;
        for (int s = 0; s < sites.Count; s++)
        {
            // The house on this site: the vertices nearest it, as a box in the site's own frame.
            var toSite = Matrix4x4.CreateRotationY(-sites[s].Yaw);
            // Each house vertex belongs to the site nearest it on the ground; those of site s are
            // moved to its origin and turned back by its yaw. Each site needs at least one vertex,
            // since Min throws on an empty list.
            var own = houses.Where(h => Enumerable.Range(0, sites.Count).MinBy(i => Vector3.DistanceSquared(h with { Y = 0 }, sites[i].Position)) == s)
                .Select(h => Vector3.Transform(h - sites[s].Position, toSite)).ToList();
            float x0 = own.Min(h => h.X), x1 = own.Max(h => h.X), z0 = own.Min(h => h.Z), z1 = own.Max(h => h.Z);
            foreach (var p in village)
            {
                // p is a ground point whose Y holds the world Z. It goes through the same
                // transform as the house, so a plain box test works even for a turned house.
                var local = Vector3.Transform(new Vector3(p.X, 0, p.Y) - sites[s].Position, toSite);
                Assert.False(local.X > x0 && local.X < x1 && local.Z > z0 && local.Z < z1, $"the village stands on house site {s} at {p}");
            }
        }
        for (int i = 0; i < 6; i++)
        {
            var plot = Footprint(SettlementBases.EmptyPlot(0).Bounds, SettlementLayout.Plot(i));
            // A one-point outline makes Overlap a test of whether the point lies inside the plot.
            Assert.All(village, p => Assert.False(Overlap(plot, [p]), $"the village stands on plot {i} at {p}"));
        }
    }

    [Fact]
    public void Empty_plot_variants_are_distinct_and_any_index_picks_one()
    {
        var looks = Enumerable.Range(0, SettlementBases.EmptyPlotVariants).Select(SettlementBases.EmptyPlot).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        // Indexes wrap in both directions: with three variants, -1 gives 2 and 4 gives 1. A bare %
        // would leave -1 negative.
        Assert.Same(looks[2], SettlementBases.EmptyPlot(-1));
        Assert.Same(looks[1], SettlementBases.EmptyPlot(4));
    }

    [Fact]
    public void The_walkers_loop_runs_outside_the_wall_and_inside_the_base()
    {
        foreach (var settlement in new[] { SettlementBases.Capital, SettlementBases.Town })
        {
            Assert.True(settlement.WayPoints.Count >= 6);
            // Both limits are inclusive and measured from the origin on the ground, ignoring
            // height.
            foreach (var p in settlement.WayPoints)
                Assert.InRange(new Vector2(p.X, p.Z).Length(), SettlementLayout.WallRadius + 0.4f, SettlementLayout.TownRadius);
        }
    }

    /// <summary>The model's box seen from above, a little inside its edges, turned and moved to the anchor.</summary>
    static Vector2[] Footprint(Bounds b, Anchor anchor)
    {
        // Trimming 0.1 from each side lets two boxes facing each other share up to 0.2 before they
        // count as overlapping.
        float x0 = b.Min.X + 0.1f, x1 = b.Max.X - 0.1f, z0 = b.Min.Z + 0.1f, z1 = b.Max.Z - 0.1f;
        // The corners must go round the outline in order, because Overlap takes neighbours in the
        // array as edges.
        return [.. new[] { new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), new Vector3(x0, 0, z1) }
            .Select(p => Vector3.Transform(p, anchor.Matrix)).Select(p => new Vector2(p.X, p.Z))];
    }

    /// <summary>Two convex outlines overlap unless an edge of one separates them.</summary>
    static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var shape in new[] { a, b })
            for (int i = 0; i < shape.Length && shape.Length > 1; i++)
            {
                // A single point is skipped by the loop condition: its edge and axis would be
                // zero, every projection 0, and it would count as separate from everything.
                var edge = shape[(i + 1) % shape.Length] - shape[i];
                var axis = new Vector2(-edge.Y, edge.X);
                float aMin = a.Min(p => Vector2.Dot(p, axis)), aMax = a.Max(p => Vector2.Dot(p, axis));
                float bMin = b.Min(p => Vector2.Dot(p, axis)), bMax = b.Max(p => Vector2.Dot(p, axis));
                // Touching counts as apart. For a square from 0 to 2 and the point (3, 1), the
                // edge from (2, 0) to (2, 2) gives the axis (-2, 0); the square spans -4 to 0 and
                // the point sits at -6, so they are separate.
                if (aMax <= bMin || bMax <= aMin) return false;
            }
        return true;
    }
}
