/*
 * Turns a pose and a time into the matrices that move a unit model. Root moves the whole model and
 * Turn moves one part by its role; UnitModel puts the turn about the part's joint and applies the
 * root after it. Cycle and Phase wrap time for the looping walk and attack, while the fall is
 * clamped and holds its end position. Nothing is kept between calls, so equal arguments give equal
 * matrices. Angles are radians: a negative turn about X swings a part that hangs below its joint
 * forward, towards +Z.
 */
using System.Numerics;

namespace Tamberlow;

/// <summary>The motion of the four poses: how the whole unit and each kind of part turn over time.</summary>
static class UnitPoses
{
    /// <summary>The whole model: a breath when idle, a bob when walking, a lunge when striking, a fall when dead.</summary>
    public static Matrix4x4 Root(UnitModel model, UnitPose pose, float time, float deadLift)
    {
        // Read from the parts, not the type, so a model with a Mount part rears in Attack and
        // falls like an animal unless the machine test below catches it first.
        bool mounted = model.Parts.Any(p => p.Role == UnitPartRole.Mount);
        bool machine = model.Type is UnitType.Siege;
        switch (pose)
        {
            case UnitPose.Walk:
                // The absolute value gives two rises a cycle, one for each step: at 0.2 s the
                // phase is 0.5 and the sine 1, and at 0.6 s the sine is -1, which lifts the model
                // just as far.
                float bob = MathF.Abs(MathF.Sin(Phase(UnitPose.Walk, time) * MathF.PI)) * (machine ? 0.005f : 0.02f);
                return Matrix4x4.CreateTranslation(0, bob, 0);
            case UnitPose.Attack:
                float u = Cycle(UnitPose.Attack, time);
                // Still during the wind-up, then out and back within the last 40 %: 0 at u = 0.6,
                // the full 0.04 at 0.8 and 0 again at 1, so the loop closes without a jump.
                float lunge = u < 0.6f ? 0 : MathF.Sin((u - 0.6f) / 0.4f * MathF.PI) * 0.04f;
                // The negative turn raises the front, most at u = 0.5. With these row-vector
                // matrices the left factor acts first, so the model tilts before it moves.
                return mounted
                    ? Matrix4x4.CreateRotationX(-MathF.Sin(u * MathF.PI) * 0.12f) * Matrix4x4.CreateTranslation(0, 0, lunge)
                    : Matrix4x4.CreateTranslation(0, 0, lunge);
            case UnitPose.Dead:
                float fall = Math.Clamp(time / UnitModel.CycleSeconds(UnitPose.Dead), 0, 1);
                // Eases out, quick at first and slow at the end: halfway through the time the fall
                // is already 0.75.
                fall = 1 - (1 - fall) * (1 - fall);
                // Machines tip over, animals fall on their sides and people on their faces, lifted so nothing sinks into the ground.
                var turn = machine || model.Type == UnitType.Wagon ? Matrix4x4.CreateRotationZ(fall * 0.45f)
                    : mounted ? Matrix4x4.CreateRotationZ(fall * MathF.PI / 2)
                    : Matrix4x4.CreateRotationX(fall * MathF.PI / 2);
                // The lift was measured on the finished fall, so it grows with the fall and
                // reaches its full value only when the model is down.
                return turn * Matrix4x4.CreateTranslation(0, deadLift * fall, 0);
            default:
                return Matrix4x4.CreateTranslation(0, MathF.Sin(time * MathF.Tau / UnitModel.CycleSeconds(UnitPose.Idle)) * 0.004f, 0);
        }
    }

    /// <summary>A part's turn about its joint.</summary>
    public static Matrix4x4 Turn(UnitPartRole role, UnitPose pose, float time, UnitType type)
    {
        float swing = MathF.Sin(Phase(UnitPose.Walk, time) * MathF.PI);
        float breath = MathF.Sin(time * MathF.Tau / UnitModel.CycleSeconds(UnitPose.Idle));
        switch (pose)
        {
            case UnitPose.Walk:
                // Opposite signs keep the legs in counter-step, and a mount's diagonal legs move
                // together. Each arm swings against the leg on its own side. The wheel uses
                // unwrapped time, as a restart every 0.8 s would make it jump.
                return role switch
                {
                    UnitPartRole.LegLeft or UnitPartRole.MountLegFrontLeft or UnitPartRole.MountLegBackRight => Matrix4x4.CreateRotationX(swing * 0.55f),
                    UnitPartRole.LegRight or UnitPartRole.MountLegFrontRight or UnitPartRole.MountLegBackLeft => Matrix4x4.CreateRotationX(-swing * 0.55f),
                    UnitPartRole.ArmLeft => Matrix4x4.CreateRotationX(-swing * 0.35f),
                    UnitPartRole.ArmRight => Matrix4x4.CreateRotationX(swing * 0.2f),
                    UnitPartRole.Mount => Matrix4x4.CreateRotationX(swing * 0.03f),
                    UnitPartRole.Wheel => Matrix4x4.CreateRotationX(time * 4f),
                    _ => Matrix4x4.Identity,
                };
            case UnitPose.Attack:
                float u = Cycle(UnitPose.Attack, time);
                // Wind up for 60 % of the cycle, strike in the rest.
                float strike = u < 0.6f ? u / 0.6f : 1 - (u - 0.6f) / 0.4f;
                // Smoothstep softens both ends of the rise and fall. Strike is 0 at the cycle's
                // start, 0.5 at u = 0.3, 1 at 0.6 and back to 0 at the end, so it peaks when the
                // wind-up is done.
                strike = strike * strike * (3 - 2 * strike);
                // The arms with a type condition must come before the plain ones, which take the
                // remaining types. A spear is drawn back as strike rises and thrust 0.08 forward
                // as it drops; the plain right arm rises to -2.6 and swings down.
                return role switch
                {
                    UnitPartRole.ArmRight when type is UnitType.Archer => Matrix4x4.CreateRotationX(-1.4f + 0.5f * strike) * Matrix4x4.CreateTranslation(0, 0, -0.1f * strike),
                    UnitPartRole.ArmLeft when type is UnitType.Archer or UnitType.HeavyArcher => Matrix4x4.CreateRotationX(-1.45f),
                    UnitPartRole.ArmRight when type is UnitType.HeavyArcher => Matrix4x4.CreateRotationX(-1.4f + strike * 0.45f),
                    UnitPartRole.ArmRight when type is UnitType.SpearInfantry or UnitType.LightCavalry or UnitType.HeavyCavalry =>
                        Matrix4x4.CreateRotationX(-1.3f + strike * 0.3f) * Matrix4x4.CreateTranslation(0, 0, (1 - strike) * 0.08f),
                    UnitPartRole.ArmRight => Matrix4x4.CreateRotationX(-0.4f - strike * 2.2f),
                    UnitPartRole.ArmLeft => Matrix4x4.CreateRotationX(-0.5f),
                    UnitPartRole.ThrowArm => Matrix4x4.CreateRotationX(-1.1f * strike + 0.5f * (1 - strike)),
                    UnitPartRole.MountLegFrontLeft or UnitPartRole.MountLegFrontRight => Matrix4x4.CreateRotationX(-strike * 0.6f),
                    _ => Matrix4x4.Identity,
                };
            case UnitPose.Dead:
                // Linear, unlike the eased fall in Root, but both reach 1 at 0.5 s, which is the
                // moment DeadLift measures.
                float fall = Math.Clamp(time / UnitModel.CycleSeconds(UnitPose.Dead), 0, 1);
                // A fallen rider stays in the saddle: flung arms would hold the lance up off the ground.
                if (type is UnitType.LightCavalry or UnitType.HeavyCavalry) return Matrix4x4.Identity;
                return role switch
                {
                    UnitPartRole.ArmLeft => Matrix4x4.CreateRotationZ(-fall * 1.2f),
                    UnitPartRole.ArmRight => Matrix4x4.CreateRotationZ(fall * 1.2f),
                    UnitPartRole.LegLeft => Matrix4x4.CreateRotationZ(-fall * 0.2f),
                    UnitPartRole.LegRight => Matrix4x4.CreateRotationZ(fall * 0.2f),
                    UnitPartRole.ThrowArm => Matrix4x4.CreateRotationX(0.9f * fall),
                    _ => Matrix4x4.Identity,
                };
            default:
                // The arms hang slightly forward and sway in opposite directions with the breath:
                // at 0.75 s the left is at -0.11 and the right at -0.29.
                return role switch
                {
                    UnitPartRole.ArmLeft => Matrix4x4.CreateRotationX(-0.15f + breath * 0.04f),
                    UnitPartRole.ArmRight => Matrix4x4.CreateRotationX(-0.25f - breath * 0.04f),
                    UnitPartRole.Mount => Matrix4x4.CreateRotationX(breath * 0.015f),
                    _ => Matrix4x4.Identity,
                };
        }
    }

    /// <summary>Where in its cycle a pose is, 0 to 1.</summary>
    public static float Cycle(UnitPose pose, float time)
    {
        // Floor rather than truncation keeps negative times in range too: for a walk, 1.0 s gives
        // 1.25 and so 0.25, and -0.2 s gives -0.25 and so 0.75.
        float c = time / UnitModel.CycleSeconds(pose);
        return c - MathF.Floor(c);
    }

    /// <summary>The walk's stride phase, 0 to 2 over one cycle (one stride of each leg).</summary>
    static float Phase(UnitPose pose, float time) => Cycle(pose, time) * 2;
}
