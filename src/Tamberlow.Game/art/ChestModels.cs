using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The trinket chests as models: a wooden chest with metal bands and a lock in the tier's metal (copper, silver, gold),
/// closed or with its lid swung back on its hinge. Its front faces the preview's camera. Each model is made once.
/// </summary>
public static class ChestModels
{
    public const int Tiers = 3;

    /// <summary>The lid's swing when open, in degrees about the back hinge.</summary>
    public const float OpenDegrees = 105;

    const float Width = 2.2f, Depth = 1.4f, BodyHeight = 1.1f, LidHeight = 0.5f, Band = 0.16f, Proud = 0.04f;

    static readonly Vector3 Wood = MeshBuilder.Hex("#8A5A33"), WoodDark = MeshBuilder.Hex("#5E3B20"), Inside = MeshBuilder.Hex("#2E1C10");

    static readonly Vector3[] Metal = [MeshBuilder.Hex("#B87333"), MeshBuilder.Hex("#C8CCD2"), MeshBuilder.Hex("#E8B53A")];

    static readonly Lazy<Mesh>[] closed = [.. Enumerable.Range(0, Tiers).Select(t => new Lazy<Mesh>(() => Make(t, 0)))];
    static readonly Lazy<Mesh>[] open = [.. Enumerable.Range(0, Tiers).Select(t => new Lazy<Mesh>(() => Make(t, OpenDegrees)))];

    /// <summary>The chest of a tier (0 copper, 1 silver, 2 gold; others take the nearest), closed or opened.</summary>
    public static Mesh Of(int tier, bool opened)
    {
        int t = Math.Clamp(tier, 0, Tiers - 1);
        return (opened ? open : closed)[t].Value;
    }

    static Mesh Make(int tier, float lidDegrees)
    {
        var metal = Metal[tier];
        var b = new MeshBuilder();
        // The body, its bands round the front, back and sides, and the dark inside that shows when the lid is up.
        b.Box(new Vector3(0, BodyHeight / 2, 0), new Vector3(Width, BodyHeight, Depth), Wood);
        b.Box(new Vector3(0, BodyHeight - 0.01f, 0), new Vector3(Width - 0.2f, 0.02f, Depth - 0.2f), Inside);
        foreach (float x in new[] { -Width * 0.32f, Width * 0.32f })
            b.Box(new Vector3(x, BodyHeight / 2, 0), new Vector3(Band, BodyHeight + Proud, Depth + Proud * 2), metal);
        b.Box(new Vector3(0, Band / 2, 0), new Vector3(Width + Proud * 2, Band, Depth + Proud * 2), WoodDark);
        // The lock plate on the front.
        b.Box(new Vector3(0, BodyHeight - 0.22f, -Depth / 2 - Proud), new Vector3(0.34f, 0.4f, 0.08f), metal);

        // The lid turns about the back edge of the body's top.
        var hinge = new Vector3(0, BodyHeight, Depth / 2);
        b.Transform = Matrix4x4.CreateTranslation(-hinge) * Matrix4x4.CreateRotationX(lidDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(hinge);
        b.Box(new Vector3(0, BodyHeight + LidHeight / 2, 0), new Vector3(Width, LidHeight, Depth), Wood);
        foreach (float x in new[] { -Width * 0.32f, Width * 0.32f })
            b.Box(new Vector3(x, BodyHeight + LidHeight / 2, 0), new Vector3(Band, LidHeight + Proud * 2, Depth + Proud * 2), metal);
        b.Box(new Vector3(0, BodyHeight + 0.12f, -Depth / 2 - Proud), new Vector3(0.2f, 0.22f, 0.08f), metal);
        b.Transform = Matrix4x4.Identity;
        return b.Build("chest " + tier.ToString(System.Globalization.CultureInfo.InvariantCulture) + (lidDegrees > 0 ? " open" : ""));
    }
}
