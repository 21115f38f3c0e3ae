/*
 * Checks the building meshes across kinds, levels, cultures and paints. Most tests loop from
 * MinLevel to MaxLevel of each kind and ask BuildingModels.Get for a mesh, where null means that
 * nothing is shown. Some compare references, so they rely on Get returning the same mesh object
 * for requests that look alike.
 */
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Game.Tests.Art;

public sealed class BuildingModelsTests
{
    static IEnumerable<Culture> Cultures => CultureStyles.All;

    [Fact]
    public void Every_kind_has_a_model_in_every_culture_and_paint_at_every_level_it_shows()
    {
        foreach (var kind in BuildingModels.Kinds)
            foreach (var culture in Cultures)
                foreach (var paint in Paints.All)
                    for (int level = BuildingModels.MinLevel(kind); level <= BuildingModels.MaxLevel(kind); level++)
                    {
                        var mesh = BuildingModels.Get(kind, level, culture, paint);
                        // Fields disappear from level 9 on, so there null is required; for every
                        // other combination null is a failure.
                        bool fieldsGone = kind == ArchitectureType.Fields && level >= 9;
                        Assert.True(fieldsGone == (mesh == null), $"{culture} {kind} {level} {paint}");
                        if (mesh != null) Assert.True(mesh.TriangleCount > 0, $"{culture} {kind} {level} {paint} is empty");
                    }
    }

    /// <summary>
    /// The city hall shows nothing at level 0 already, while the other three rows only go below
    /// their range at -1.
    /// </summary>
    [Theory]
    [InlineData(ArchitectureType.CityHall, 0)]
    [InlineData(ArchitectureType.Mine, -1)]
    [InlineData(ArchitectureType.Walls, -1)]
    [InlineData(ArchitectureType.Houses, -1)]
    public void Below_its_lowest_level_a_kind_shows_nothing(ArchitectureType kind, int level) =>
        Assert.Null(BuildingModels.Get(kind, level, Culture.Standard, Colors.Tan));

    [Fact]
    public void Levels_above_the_highest_look_like_the_highest_and_unknown_kinds_are_refused()
    {
        // Same compares references, so level 10 must be brought down to 3 before the mesh is
        // looked up, not built again as an equal copy.
        Assert.Same(BuildingModels.Get(ArchitectureType.Temple, 3, Culture.Viking, Colors.Red), BuildingModels.Get(ArchitectureType.Temple, 10, Culture.Viking, Colors.Red));
        // The cast makes a value that is not a known kind. It must throw rather than give null,
        // which would look like a building with nothing to show.
        Assert.Throws<ArgumentOutOfRangeException>(() => BuildingModels.Get((ArchitectureType)16, 1, Culture.Standard, Colors.Tan));
    }

    [Fact]
    public void Invalid_culture_builds_as_standard_and_genesis_paints_as_tan()
    {
        // Both substitutions are tested in one call, and the result must be the very same mesh
        // object.
        Assert.Same(BuildingModels.Get(ArchitectureType.Bank, 2, Culture.Standard, Colors.Tan), BuildingModels.Get(ArchitectureType.Bank, 2, Culture.Invalid, Colors.Genesis));
    }

    [Fact]
    public void Each_level_adds_parts_or_height_and_the_fields_shrink_as_the_houses_grow()
    {
        foreach (var culture in Cultures)
            foreach (var kind in BuildingModels.Kinds)
            {
                // The start value lets the first level pass in either direction: any count is
                // below the maximum for fields, and any other kind needs at least one triangle or
                // some height.
                int previous = kind == ArchitectureType.Fields ? int.MaxValue : 0;
                float previousHeight = 0;
                for (int level = BuildingModels.MinLevel(kind); level <= BuildingModels.MaxLevel(kind); level++)
                {
                    var mesh = BuildingModels.Get(kind, level, culture, Colors.Tan);
                    int count = mesh?.TriangleCount ?? 0;
                    float height = mesh?.Bounds.Max.Y ?? 0;
                    // Fields must shrink strictly, and a missing mesh counts as 0, so only the
                    // last level can be empty: 0 is not less than 0.
                    if (kind == ArchitectureType.Fields) Assert.True(count < previous, $"{culture} fields {level}");
                    else Assert.True(count > previous || height > previousHeight + 0.05f, $"{culture} {kind} does not grow at level {level}: {previous} then {count} triangles");
                    previous = count;
                    previousHeight = height;
                }
            }
    }

    [Fact]
    public void A_paint_changes_the_colours_but_not_the_shape()
    {
        var red = BuildingModels.Get(ArchitectureType.CityHall, 3, Culture.Persian, Colors.Red)!;
        var blue = BuildingModels.Get(ArchitectureType.CityHall, 3, Culture.Persian, Colors.Blue)!;
        // The sequences are compared in order, so the paint must not change the order of the
        // vertices either.
        Assert.Equal(red.Vertices.Select(v => v.Position), blue.Vertices.Select(v => v.Position));
        Assert.NotEqual(red.Vertices.Select(v => v.Color), blue.Vertices.Select(v => v.Color));
    }

    [Fact]
    public void Cultures_build_the_same_kind_in_different_shapes()
    {
        var outlines = Cultures.Select(c => BuildingModels.Get(ArchitectureType.CityHall, 3, c, Colors.Tan)!)
            .Select(m => (m.TriangleCount, MathF.Round(m.Bounds.Max.Y, 2))).ToList();
        Assert.Equal(outlines.Count, outlines.Distinct().Count());
    }

    [Fact]
    public void The_foot_of_every_building_is_darkened()
    {
        // The standard wall colour is the measure for every foot vertex, whatever part of the
        // building it belongs to.
        var wall = Vertex.Pack(CultureStyles.Of(Culture.Standard).Wall);
        foreach (var kind in BuildingModels.Kinds.Where(k => k != ArchitectureType.Fields))
        {
            var mesh = BuildingModels.Get(kind, BuildingModels.MinLevel(kind), Culture.Standard, Colors.Tan)!;
            float bottom = mesh.Vertices.Min(v => v.Position.Y);
            foreach (var v in mesh.Vertices.Where(v => v.Position.Y < bottom + 0.001f))
                Assert.True((v.Color & 255) <= 0.8f * (wall & 255), $"{kind}: a foot vertex at full brightness");
        }
    }

    [Fact]
    public void Triangle_counts_stay_within_the_budget_for_hundreds_of_copies()
    {
        foreach (var culture in Cultures)
            foreach (var kind in BuildingModels.Kinds)
                for (int level = BuildingModels.MinLevel(kind); level <= BuildingModels.MaxLevel(kind); level++)
                {
                    int count = BuildingModels.Get(kind, level, culture, Colors.Tan)?.TriangleCount ?? 0;
                    // Walls and houses may use twice as many triangles as the other kinds. A level
                    // without a mesh counts as 0 and passes.
                    int budget = kind is ArchitectureType.Walls or ArchitectureType.Houses ? 3000 : 1500;
                    Assert.True(count <= budget, $"{culture} {kind} {level}: {count} triangles");
                }
    }
}
