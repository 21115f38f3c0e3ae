using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Host;

/// <summary>
/// A card shows its box as the box shows itself: the same pixels in the same colours, face by face, from every side and
/// turned any way, also where the box stands on the ground.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CardTests
{
    [Fact]
    public void A_card_shows_its_box_as_the_box_itself_shows_from_any_side_and_turned_any_way()
    {
        using var fixture = new HostFixture();
        var red = new Vector3(0.85f, 0.2f, 0.15f);
        // A tall box and a flat one, each standing on the ground.
        var shapes = new[] { new Vector3(0.5f, 1.1f, 0.3f), new Vector3(0.6f, 0.25f, 0.45f) }.Select(half =>
        {
            var centre = new Vector3(0.3f, half.Y, -0.2f);
            return (Box: new MeshBuilder().Box(centre, half * 2, red).Build("box"), Card: Cards.Of([(centre, half, red)], "card"));
        }).ToList();
        InstancedMeshRenderer boxes = null!, cards = null!;
        Camera camera = null!;
        fixture.Load(scene =>
        {
            var sun = new GameObject("Sun", scene);
            sun.Transform.LookAt(new Vector3(0.3f, -1, -0.4f), Vector3.UnitY);
            sun.AddComponent<Light>();
            // The box stands on the ground: its card must not sink into it.
            var ground = new MeshBuilder().Box(new Vector3(0, -0.05f, 0), new Vector3(60, 0.1f, 60), new Vector3(0.3f, 0.6f, 0.3f)).Build("ground");
            new GameObject("Ground", scene).AddComponent(new MeshRenderer { Mesh = ground });
            boxes = new GameObject("Boxes", scene).AddComponent(new InstancedMeshRenderer { Mesh = shapes[0].Box });
            cards = new GameObject("Cards", scene).AddComponent(new InstancedMeshRenderer { Mesh = shapes[0].Card });
            // Far off through a narrow lens, as the fight's cameras see their far units: the box stands a tiny part of
            // the distance deep, as the card takes it.
            camera = new GameObject("Camera", scene).AddComponent<Camera>();
            camera.FieldOfView = 5;
        });
        var place = new Vector3(1, 0, -1);
        foreach (var (box, card) in shapes)
            foreach (float yaw in new[] { 0f, 0.6f, 2.2f })
                foreach (var (azimuth, height) in new[] { (0.4f, 6f), (2.0f, 3f), (3.9f, 9f), (5.5f, 5f), (1.2f, 1.5f) })
                {
                    (boxes.Mesh, cards.Mesh) = (box, card);
                    var matrix = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(place);
                    camera.Transform.LocalPosition = place + 10 * new Vector3(9 * MathF.Cos(azimuth), height, 9 * MathF.Sin(azimuth));
                    camera.Transform.LookAt(place + new Vector3(0, 1, 0), Vector3.UnitY);
                    using var empty = Frame(fixture, boxes, cards, null, matrix);
                    using var ofBox = Frame(fixture, boxes, cards, boxes, matrix);
                    using var ofCard = Frame(fixture, boxes, cards, cards, matrix);
                    int covered = 0, missed = 0, extra = 0, unlike = 0;
                    for (int y = 0; y < empty.Height; y++)
                        for (int x = 0; x < empty.Width; x++)
                        {
                            var background = empty.GetPixel(x, y);
                            SKColor boxPixel = ofBox.GetPixel(x, y), cardPixel = ofCard.GetPixel(x, y);
                            bool inBox = boxPixel != background, inCard = cardPixel != background;
                            if (inBox) covered++;
                            if (inBox && !inCard) missed++;
                            if (inCard && !inBox) extra++;
                            if (inBox && inCard && Math.Abs(boxPixel.Red - cardPixel.Red) + Math.Abs(boxPixel.Green - cardPixel.Green) + Math.Abs(boxPixel.Blue - cardPixel.Blue) > 12) unlike++;
                        }
                    string view = $"{box.Bounds.Max - box.Bounds.Min} box, yaw {yaw}, eye at {azimuth} rad and {height} up";
                    Assert.True(covered > 2000, $"{view}: the box covers {covered} pixels");
                    // Only pixels along an edge may differ: the card stands a little nearer than the box, so a rim at most.
                    Assert.True(missed < covered / 50, $"{view}: the card leaves {missed} of the box's {covered} pixels");
                    Assert.True(extra < covered / 20, $"{view}: the card covers {extra} pixels beside the box's {covered}");
                    Assert.True(unlike < covered / 50, $"{view}: {unlike} of the box's {covered} pixels show another colour on the card");
                }
    }

    /// <summary>A frame with one copy of the chosen renderer at the place, or of neither.</summary>
    static SKBitmap Frame(HostFixture fixture, InstancedMeshRenderer boxes, InstancedMeshRenderer cards, InstancedMeshRenderer? shown, Matrix4x4 matrix)
    {
        boxes.Clear();
        cards.Clear();
        shown?.Add(matrix, Vector3.One);
        fixture.Host.RunFrame();
        return fixture.Host.ReadFrame();
    }
}
