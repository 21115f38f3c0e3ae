/*
 * Checks the unit models and their animation by numbers rather than pictures: caching, triangle
 * budget, distinct shapes, and what moves in each pose. Two routes are used: Bake gives one mesh
 * for a pose and time, whose bounds are compared, while Pose fills an array with one matrix a
 * part, in the order of the model's Parts. Tip and Near read those matrices to tell whether a part
 * has moved.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests.Art;

public sealed class UnitModelsTests
{
    [Fact]
    public void Every_unit_type_has_a_model_in_every_culture_and_paint_and_each_is_made_once()
    {
        foreach (var type in UnitModels.Types)
            foreach (var culture in CultureStyles.All)
                foreach (var paint in Paints.All)
                {
                    var model = UnitModels.Get(type, culture, paint);
                    // The same instance must come back, so callers share a model and must not
                    // treat it as their own copy.
                    Assert.Same(model, UnitModels.Get(type, culture, paint));
                    Assert.All(model.Parts, p => Assert.True(p.Mesh.TriangleCount > 0));
                    Assert.InRange(model.TriangleCount, 60, 700);
                }
        // An invalid culture falls back to Standard and the Genesis paint to Tan, sharing the
        // cached model. An unknown unit type has no such fallback and throws.
        Assert.Same(UnitModels.Get(UnitType.Archer, Culture.Standard, Colors.Tan), UnitModels.Get(UnitType.Archer, Culture.Invalid, Colors.Genesis));
        Assert.Throws<ArgumentOutOfRangeException>(() => UnitModels.Get((UnitType)11, Culture.Standard, Colors.Tan));
    }

    [Fact]
    public void The_types_differ_in_outline()
    {
        // The fingerprint is triangle count, top height and half depth, rounded to two decimals.
        // Two types clash only when all three agree.
        var outlines = UnitModels.Types.Select(t => UnitModels.Get(t, Culture.Standard, Colors.Tan).Bake(UnitPose.Idle, 0))
            .Select(m => (m.TriangleCount, MathF.Round(m.Bounds.Max.Y, 2), MathF.Round(m.Bounds.Extents.Z, 2))).ToList();
        Assert.Equal(outlines.Count, outlines.Distinct().Count());
    }

    [Fact]
    public void Walking_swings_the_legs_in_turn_and_turns_the_wheels()
    {
        foreach (var type in UnitModels.Types)
        {
            var model = UnitModels.Get(type, Culture.Standard, Colors.Tan);
            var a = new Matrix4x4[model.Parts.Count];
            var b = new Matrix4x4[model.Parts.Count];
            // The two samples lie half a cycle apart, at a quarter and three quarters. A sine
            // swing is then at its opposite ends, +1 and -1; sampling at 0 and a half would find 0
            // both times.
            float quarter = UnitModel.CycleSeconds(UnitPose.Walk) / 4;
            model.Pose(UnitPose.Walk, quarter, a);
            model.Pose(UnitPose.Walk, quarter * 3, b);
            var moving = model.Parts.Select((p, i) => (p.Role, Moved: !Near(a[i], b[i]))).Where(x => x.Role is UnitPartRole.LegLeft or UnitPartRole.LegRight or UnitPartRole.MountLegFrontLeft or UnitPartRole.Wheel).ToList();
            // Guards the next check, which would pass on an empty list if a type had none of these
            // parts.
            Assert.NotEmpty(moving);
            Assert.All(moving, m => Assert.True(m.Moved, $"{type}: {m.Role} stands still while walking"));
        }
    }

    [Fact]
    public void An_attack_moves_the_weapon_arm_or_the_throwing_arm()
    {
        foreach (var type in UnitModels.Types.Where(t => t is not UnitType.Wagon and not UnitType.Settler and not UnitType.Scholar))
        {
            var model = UnitModels.Get(type, Culture.Standard, Colors.Tan);
            // Despite its name this is the start of the attack, not the idle pose, so the distance
            // measures movement within the strike itself.
            var idle = Tip(model, UnitPose.Attack, 0.05f);
            var strike = Tip(model, UnitPose.Attack, UnitModel.CycleSeconds(UnitPose.Attack) * 0.6f);
            Assert.True(Vector3.Distance(idle, strike) > 0.05f, $"{type}: the striking part barely moves");
        }
    }

    [Fact]
    public void The_dead_lie_low_and_stay_down()
    {
        foreach (var type in UnitModels.Types.Where(t => t is not UnitType.Siege and not UnitType.Wagon))
        {
            var model = UnitModels.Get(type, Culture.Standard, Colors.Tan);
            float standing = model.Bake(UnitPose.Idle, 0).Bounds.Max.Y;
            var dead = model.Bake(UnitPose.Dead, 5).Bounds;
            Assert.True(dead.Max.Y < standing * 0.75f, $"{type}: still upright when dead");
            Assert.True(dead.Min.Y > -0.005f, $"{type}: sinks into the ground");
            // Equal bounds at 5 and 50 seconds show that the fall holds its last pose instead of
            // looping.
            Assert.Equal(dead, model.Bake(UnitPose.Dead, 50).Bounds);
        }
    }

    [Fact]
    public void Posing_into_too_small_a_span_is_refused()
    {
        var model = UnitModels.Get(UnitType.HeavyCavalry, Culture.Viking, Colors.Red);
        // One matrix short of the part count is enough to be refused.
        Assert.Throws<ArgumentException>(() => model.Pose(UnitPose.Idle, 0, new Matrix4x4[model.Parts.Count - 1]));
    }

    /// <summary>Where the point of the right arm or throwing arm farthest from its joint is at a time.</summary>
    static Vector3 Tip(UnitModel model, UnitPose pose, float time)
    {
        var matrices = new Matrix4x4[model.Parts.Count];
        model.Pose(pose, time, matrices);
        // Takes the first matching part. A type with neither arm gives -1 and the lookup below
        // throws, so call this only for units that have one.
        int i = model.Parts.ToList().FindIndex(p => p.Role is UnitPartRole.ArmRight or UnitPartRole.ThrowArm);
        var part = model.Parts[i];
        // The farthest vertex is used because points near the joint hardly move when the arm
        // turns.
        var top = part.Mesh.Vertices.MaxBy(v => Vector3.Distance(v.Position, part.Joint)).Position;
        return Vector3.Transform(top, matrices[i]);
    }

    /// <summary>
    /// Compares element by element with a tolerance of 0.001, so rounding noise doesn't count as
    /// movement.
    /// </summary>
    static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-3f) return false;
        return true;
    }
}
