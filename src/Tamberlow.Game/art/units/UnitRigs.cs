/*
 * Builds the parts of each unit type into a UnitKit, which UnitModels then reads to make the
 * model. Compose picks one recipe by type: Foot serves the five infantry and archer types with
 * gear passed in as methods, Rider serves both cavalry types, and the others have a recipe of
 * their own. A recipe opens a mesh builder through the kit, adds shapes to it and closes it with
 * End or EndArm, which gives the part its role. That role decides how UnitPoses moves it, so
 * whatever must move separately needs its own part. Sizes are written unscaled, and the builder's
 * Transform applies UnitKit.Scale.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The eleven unit types composed from the kit's parts, each known by its gear and outline.</summary>
static class UnitRigs
{
    static readonly Vector3 Trousers = MeshBuilder.Hex("#6B5A48");
    /// <summary>
    /// Colours are plain vectors, so the recipes shade them by multiplying: Wood * 0.9f is darker
    /// and Wood * 1.1f lighter.
    /// </summary>
    static readonly Vector3 Wood = MeshBuilder.Hex("#8A5A36");

    /// <summary>
    /// Adds to the kit's part list without clearing it, so give it a new kit for each model, as
    /// UnitModels.Get does. A type without a case of its own is built as a settler.
    /// </summary>
    public static void Compose(UnitKit k, UnitType type)
    {
        switch (type)
        {
            case UnitType.SpearInfantry: Foot(k, Spear, Shield); break;
            case UnitType.SwordInfantry: Foot(k, Sword, TallShield, armour: true); break;
            case UnitType.TwoHandedInfantry: Foot(k, Greatsword, Empty, armour: true, width: 0.42f); break;
            case UnitType.Archer: Foot(k, Empty, Bow, quiver: true); break;
            case UnitType.HeavyArcher: Foot(k, Crossbow, Empty, armour: true, quiver: true); break;
            case UnitType.LightCavalry: Rider(k, heavy: false); break;
            case UnitType.HeavyCavalry: Rider(k, heavy: true); break;
            case UnitType.Siege: Catapult(k); break;
            case UnitType.Wagon: Wagon(k); break;
            case UnitType.Scholar: Scholar(k); break;
            default: Settler(k); break;
        }
    }

    /// <summary>
    /// Adds what a hand holds to the arm's open builder. The hand position is unscaled, as the
    /// builder's Transform scales it, and a method that changes Transform must set it back before
    /// it returns.
    /// </summary>
    delegate void Gear(UnitKit k, MeshBuilder b, Vector3 hand);

    /// <summary>
    /// Gear is passed right hand first, then left. The torso's builder stays open after Torso so
    /// that the back gear joins the body's mesh and moves with it.
    /// </summary>
    static void Foot(UnitKit k, Gear right, Gear left, bool armour = false, float width = 0.36f, bool quiver = false)
    {
        k.Legs(Trousers);
        var body = k.Torso(width: width, armour: armour);
        if (quiver)
        {
            // Setting Transform replaces the old one, so the scale has to be repeated here as the
            // last factor. The quiver is tilted about its base, then moved behind the back.
            body.Transform = Matrix4x4.CreateRotationZ(0.3f) * Matrix4x4.CreateTranslation(0.05f, 0.55f, -0.16f) * Matrix4x4.CreateScale(UnitKit.Scale);
            body.Prism(Vector3.Zero, 0.06f, 0.4f, 6, UnitKit.Leather);
            body.Box(new Vector3(0, 0.42f, 0), new Vector3(0.08f, 0.06f, 0.08f), UnitKit.Gold);
            body.Transform = Matrix4x4.CreateScale(UnitKit.Scale);
        }
        else body.Box(new Vector3(0, 0.62f, -0.13f), new Vector3(width * 0.9f, 0.36f, 0.03f), k.Cloth * 0.8f);
        k.End(body, UnitPartRole.Body, Vector3.Zero, "body");
        // Keeps the arms just outside the torso: a width of 0.36 gives 0.23 and the wider 0.42
        // gives 0.26. Arm and EndArm must get the same value.
        float spread = width / 2 + 0.05f;
        var (l, lh) = k.Arm(true, spread: spread);
        // Called between Arm and EndArm so that the gear becomes part of the arm's mesh and
        // follows its turns.
        left(k, l, lh);
        k.EndArm(l, true, spread: spread);
        var (r, rh) = k.Arm(false, spread: spread);
        right(k, r, rh);
        k.EndArm(r, false, spread: spread);
    }

    static void Empty(UnitKit k, MeshBuilder b, Vector3 hand) { }

    static void Spear(UnitKit k, MeshBuilder b, Vector3 hand) => UnitKit.Pole(b, hand, 0.35f, 1.0f, Wood, UnitKit.Metal);

    static void Shield(UnitKit k, MeshBuilder b, Vector3 hand) => k.RoundShield(b, hand);

    static void Sword(UnitKit k, MeshBuilder b, Vector3 hand)
    {
        b.Box(hand + new Vector3(0, 0, 0.04f), new Vector3(0.14f, 0.03f, 0.04f), UnitKit.Gold);
        // The blade points forward from the hand, reaching from 0.06, where the guard ends, to
        // 0.44.
        b.Box(hand + new Vector3(0, 0, 0.25f), new Vector3(0.05f, 0.02f, 0.38f), UnitKit.Metal);
    }

    static void Greatsword(UnitKit k, MeshBuilder b, Vector3 hand)
    {
        b.Box(hand + new Vector3(0, 0.02f, 0), new Vector3(0.2f, 0.04f, 0.05f), UnitKit.Gold);
        // This blade stands upright, from 0.03 to 0.81 above the hand, with its foot sunk into the
        // guard so that no gap shows.
        b.Box(hand + new Vector3(0, 0.42f, 0), new Vector3(0.07f, 0.78f, 0.025f), UnitKit.Metal);
        b.Box(hand + new Vector3(0, -0.08f, 0), new Vector3(0.04f, 0.16f, 0.04f), UnitKit.Leather);
    }

    static void TallShield(UnitKit k, MeshBuilder b, Vector3 hand)
    {
        // The offsets go towards -X, the outer side of the left hand, so this shield suits only a
        // left arm. The gold boss lies further out than the panel and so stands proud of it.
        b.Box(hand + new Vector3(-0.07f, 0.08f, 0.04f), new Vector3(0.04f, 0.5f, 0.32f), k.Cloth);
        b.Box(hand + new Vector3(-0.1f, 0.08f, 0.04f), new Vector3(0.03f, 0.1f, 0.1f), UnitKit.Gold);
        b.Box(hand + new Vector3(-0.075f, 0.33f, 0.04f), new Vector3(0.05f, 0.03f, 0.34f), k.Trim);
    }

    static void Bow(UnitKit k, MeshBuilder b, Vector3 hand)
    {
        // Three staves bent forward make the bow's curve; the string runs straight behind them.
        b.Box(hand + new Vector3(0, 0, 0.06f), new Vector3(0.04f, 0.3f, 0.04f), Wood);
        // The stave is drawn around the origin so that it turns about its own middle, and only
        // then is it carried to the hand and scaled.
        b.Transform = Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(hand + new Vector3(0, 0.28f, 0.0f)) * Matrix4x4.CreateScale(UnitKit.Scale);
        b.Box(Vector3.Zero, new Vector3(0.035f, 0.3f, 0.035f), Wood);
        b.Transform = Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(hand + new Vector3(0, -0.28f, 0.0f)) * Matrix4x4.CreateScale(UnitKit.Scale);
        b.Box(Vector3.Zero, new Vector3(0.035f, 0.3f, 0.035f), Wood);
        // The string and anything the caller adds later need the plain scale again.
        b.Transform = Matrix4x4.CreateScale(UnitKit.Scale);
        // Reaches 0.41 above and below the hand, which matches the outer ends of the tilted
        // staves: 0.28 + 0.15 * cos 0.5 is about 0.41.
        b.Box(hand + new Vector3(0, 0, -0.06f), new Vector3(0.01f, 0.82f, 0.01f), ArtColors.Canvas);
    }

    static void Crossbow(UnitKit k, MeshBuilder b, Vector3 hand)
    {
        // Shifted towards -X from the right hand, so the weapon sits nearer the middle of the
        // body.
        b.Box(hand + new Vector3(-0.08f, 0, 0.18f), new Vector3(0.06f, 0.06f, 0.45f), Wood);
        b.Box(hand + new Vector3(-0.08f, 0.02f, 0.36f), new Vector3(0.5f, 0.04f, 0.05f), UnitKit.Metal);
    }

    /// <summary>
    /// Heavy and light riders share one build; the flag changes the mount's colour and cloth, the
    /// torso, the shield and the length of the pole.
    /// </summary>
    static void Rider(UnitKit k, bool heavy)
    {
        k.Animal(heavy ? UnitKit.Grey : UnitKit.Horse, 0.75f, 0.5f, heavy ? k.Cloth : null);
        var body = k.Begin();
        float seat = 0.72f;
        // The rider's legs hang either side of the saddle.
        body.Box(new Vector3(0, seat + 0.02f, 0), new Vector3(0.3f, 0.06f, 0.34f), UnitKit.Leather);
        // These legs belong to the Body part, not to a leg role, so they stay against the saddle
        // while the mount's legs walk.
        body.Box(new Vector3(-0.2f, seat - 0.14f, 0.04f), new Vector3(0.1f, 0.3f, 0.14f), Trousers);
        body.Box(new Vector3(0.2f, seat - 0.14f, 0.04f), new Vector3(0.1f, 0.3f, 0.14f), Trousers);
        var torso = k.Torso(seat, 0.34f, heavy);
        // The torso comes from a builder of its own and its mesh is already scaled, so it is added
        // under the identity; the usual Transform would scale it twice.
        body.Transform = Matrix4x4.Identity;
        body.Add(torso.Build());
        body.Transform = Matrix4x4.CreateScale(UnitKit.Scale);
        k.End(body, UnitPartRole.Body, Vector3.Zero, "rider");
        // Measured from the seat, like the torso, so that the arms follow if the seat height
        // changes. Here it is 1.08.
        float shoulder = seat + 0.36f;
        var (l, lh) = k.Arm(true, shoulder, 0.22f);
        if (heavy) TallShield(k, l, lh);
        else k.RoundShield(l, lh, 0.16f);
        k.EndArm(l, true, shoulder, 0.22f);
        var (r, rh) = k.Arm(false, shoulder, 0.22f);
        if (heavy) UnitKit.Pole(r, rh, 0.3f, 1.3f, Wood, UnitKit.Metal);
        else UnitKit.Pole(r, rh, 0.2f, 0.8f, Wood, UnitKit.Metal);
        k.EndArm(r, false, shoulder, 0.22f);
    }

    static void Catapult(UnitKit k)
    {
        var frame = k.Begin();
        frame.Box(new Vector3(-0.28f, 0.22f, 0), new Vector3(0.08f, 0.08f, 1.1f), Wood);
        frame.Box(new Vector3(0.28f, 0.22f, 0), new Vector3(0.08f, 0.08f, 1.1f), Wood);
        frame.Box(new Vector3(0, 0.22f, 0.45f), new Vector3(0.6f, 0.08f, 0.08f), Wood);
        frame.Box(new Vector3(0, 0.22f, -0.45f), new Vector3(0.6f, 0.08f, 0.08f), Wood);
        foreach (float x in (ReadOnlySpan<float>)[-0.26f, 0.26f])
        {
            // Each post leans about its foot, which is then set on the side beam at x. The scale
            // is restored after each post for the shapes that follow.
            frame.Transform = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(x, 0.26f, 0.1f) * Matrix4x4.CreateScale(UnitKit.Scale);
            frame.Box(new Vector3(0, 0.3f, 0), new Vector3(0.07f, 0.62f, 0.07f), Wood * 0.9f);
            frame.Transform = Matrix4x4.CreateScale(UnitKit.Scale);
        }
        frame.Box(new Vector3(0, 0.82f, 0.3f), new Vector3(0.62f, 0.07f, 0.07f), Wood);
        frame.Box(new Vector3(0, 0.4f, -0.12f), new Vector3(0.5f, 0.1f, 0.12f), k.Cloth);
        k.End(frame, UnitPartRole.Body, Vector3.Zero, "frame");
        var arm = k.Begin();
        arm.Box(new Vector3(0, 0.3f, -0.3f), new Vector3(0.08f, 0.08f, 0.95f), Wood * 1.1f);
        arm.Frustum(new Vector3(0, 0.32f, -0.75f), 0.1f, 0.14f, 0.08f, 6, UnitKit.Leather);
        arm.Sphere(new Vector3(0, 0.42f, -0.75f), 0.08f, ArtColors.Rock, 0);
        // A part of its own because it turns in Attack and Dead. The joint lies near the front end
        // of the beam, so the long end with the bucket makes the wide sweep.
        k.End(arm, UnitPartRole.ThrowArm, new Vector3(0, 0.3f, 0.1f), "throwing arm");
        // The centre height equals the radius, 0.18, so the wheels just touch the ground.
        foreach (var (x, z) in new[] { (-0.36f, 0.35f), (0.36f, 0.35f), (-0.36f, -0.35f), (0.36f, -0.35f) }) k.Wheel(new Vector3(x, 0.18f, z), 0.18f);
    }

    static void Wagon(UnitKit k)
    {
        var cart = k.Begin();
        cart.Box(new Vector3(0, 0.38f, -0.35f), new Vector3(0.55f, 0.16f, 0.9f), Wood);
        cart.Box(new Vector3(0, 0.5f, -0.35f), new Vector3(0.58f, 0.08f, 0.94f), Wood * 0.85f);
        // The canvas hood: a half hexagon along the cart.
        var hood = new List<Vector3>();
        // Five points 45 degrees apart run from the right edge (0.3, 0.54) over the top (0, 0.86)
        // to the left edge, which gives the four panels below.
        for (int i = 0; i <= 4; i++)
        {
            float a = i * MathF.PI / 4;
            hood.Add(new Vector3(MathF.Cos(a) * 0.3f, 0.54f + MathF.Sin(a) * 0.32f, 0));
        }
        for (int i = 0; i < 4; i++)
            cart.Quad(hood[i] + new Vector3(0, 0, -0.72f), hood[i + 1] + new Vector3(0, 0, -0.72f), hood[i + 1] + new Vector3(0, 0, 0.02f), hood[i] + new Vector3(0, 0, 0.02f), i % 2 == 0 ? ArtColors.Canvas : ArtColors.Canvas * 0.94f);
        cart.Polygon([.. hood.Select(p => p + new Vector3(0, 0, 0.02f))], k.Cloth);
        // The back end takes the points in reverse, so that its winding faces backwards while the
        // front's faces forwards.
        cart.Polygon([.. hood.Select(p => p + new Vector3(0, 0, -0.72f)).Reverse()], k.Cloth);
        cart.Box(new Vector3(-0.1f, 0.4f, 0.4f), new Vector3(0.04f, 0.04f, 0.55f), Wood);
        cart.Box(new Vector3(0.1f, 0.4f, 0.4f), new Vector3(0.04f, 0.04f, 0.55f), Wood);
        k.End(cart, UnitPartRole.Body, Vector3.Zero, "cart");
        k.Wheel(new Vector3(-0.34f, 0.26f, -0.35f), 0.26f);
        k.Wheel(new Vector3(0.34f, 0.26f, -0.35f), 0.26f);
        // The ox walks ahead of the cart: its parts are moved forward.
        int first = k.Parts.Count;
        k.Animal(UnitKit.Ox, 0.6f, 0.32f, null, ox: true);
        // Only the parts Animal has just added are moved; the cart and wheels lie before the first
        // index and stay put.
        for (int i = first; i < k.Parts.Count; i++)
        {
            var p = k.Parts[i];
            var ahead = new Vector3(0, 0, 0.62f * UnitKit.Scale);
            // The finished mesh is already scaled, so the shift is multiplied by the scale and the
            // builder gets a translation alone.
            var moved = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(ahead) }.Add(p.Mesh).Build(p.Mesh.Name);
            // Mesh and joint must move by the same amount, or the ox's legs would turn about
            // points back under the cart.
            k.Parts[i] = p with { Mesh = moved, Joint = p.Joint + ahead };
        }
    }

    static void Scholar(UnitKit k)
    {
        var body = k.Torso(robe: true, civilian: true);
        body.Box(new Vector3(0, 0.6f, -0.12f), new Vector3(0.3f, 0.4f, 0.03f), k.Trim);
        k.End(body, UnitPartRole.Body, Vector3.Zero, "robed body", 0.1f);
        var (l, lh) = k.Arm(true);
        l.Box(lh + new Vector3(0, 0.04f, 0.06f), new Vector3(0.18f, 0.04f, 0.24f), k.Cloth * 0.6f);
        // Smaller than the dark slab beneath it, which therefore shows as a rim around the pages.
        l.Box(lh + new Vector3(0, 0.065f, 0.06f), new Vector3(0.16f, 0.02f, 0.22f), ArtColors.Canvas);
        k.EndArm(l, true);
        var (r, rh) = k.Arm(false);
        UnitKit.Pole(r, rh, 0.36f, 0.7f, Wood, null);
        r.Sphere(rh + new Vector3(0, 0.72f, 0), 0.06f, UnitKit.Gold, 0);
        k.EndArm(r, false);
        // Two small legs under the robe still step when the scholar walks.
        foreach (var (role, x) in new[] { (UnitPartRole.LegLeft, -0.07f), (UnitPartRole.LegRight, 0.07f) })
        {
            var b = k.Begin();
            // The foot is drawn near the ground but its joint is at 0.4, about hip height, so a
            // small turn carries it along a stepping arc.
            b.Box(new Vector3(x, 0.05f, 0.12f), new Vector3(0.1f, 0.1f, 0.14f), UnitKit.Boots);
            k.End(b, role, new Vector3(x, 0.4f, 0), "foot");
        }
    }

    static void Settler(UnitKit k)
    {
        k.Legs(Trousers);
        var body = k.Torso(civilian: true);
        // A pack with a bedroll on top.
        body.Box(new Vector3(0, 0.64f, -0.2f), new Vector3(0.3f, 0.34f, 0.18f), UnitKit.Leather * 1.1f);
        // The quarter turn lays the upright prism along -X. Starting at x = 0.2 with a length of
        // 0.4, it ends at -0.2 and so lies centred on the pack.
        body.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.2f, 0.86f, -0.2f) * Matrix4x4.CreateScale(UnitKit.Scale);
        body.Prism(Vector3.Zero, 0.07f, 0.4f, 6, k.Cloth);
        body.Transform = Matrix4x4.CreateScale(UnitKit.Scale);
        k.End(body, UnitPartRole.Body, Vector3.Zero, "body");
        var (l, lh) = k.Arm(true);
        // Starts 0.12 below the hand and is 0.12 high, so its top meets the hand and it seems to
        // be carried.
        l.Prism(lh + new Vector3(0, -0.12f, 0.04f), 0.07f, 0.12f, 6, UnitKit.Leather);
        k.EndArm(l, true);
        var (r, rh) = k.Arm(false);
        UnitKit.Pole(r, rh, 0.2f, 0.55f, Wood, null);
        r.Box(rh + new Vector3(0, -0.26f, 0), new Vector3(0.14f, 0.16f, 0.03f), UnitKit.Metal);
        k.EndArm(r, false);
    }
}
