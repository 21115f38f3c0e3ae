using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Game.Tests;

/// <summary>The one framing of a model in a picture: the whole model stays inside it from every bearing it is seen from.</summary>
[Collection(AppStateCollection.Name)]
public sealed class ModelPreviewTests : AppStateTest
{
    public static TheoryData<string, float, float> Views => new()
    {
        // The unit cards and the workshop: from the front.
        { "unit", 0f, 0.35f },
        { "city hall", 0f, 0.35f },
        { "wide wall", 0f, 0.35f },
        // The quests backdrop's three view points.
        { "city hall", 0.6f, 0.45f },
        { "city hall", 2.7f, 0.45f },
        { "wide wall", 4.8f, 0.45f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_corner_of_the_model_falls_inside_the_picture(string model, float bearing, float elevation)
    {
        var mesh = model switch
        {
            "unit" => UnitPreview.Of(new UnitModelData(Culture.Viking, Colors.Red, UnitType.Siege)),
            "city hall" => BuildingModels.Get(ArchitectureType.CityHall, 3, Culture.Chinese, Colors.Tan)!,
            _ => BuildingModels.Get(ArchitectureType.Walls, 3, Culture.Standard, Colors.Tan)!,
        };
        var camera = new ModelPreview { Bearing = bearing, Elevation = elevation }.Framing(mesh.Bounds);
        var (min, max) = (mesh.Bounds.Min, mesh.Bounds.Max);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1), camera.ViewProjection);
            Assert.True(clip.W > 0, $"{model}: a corner stands behind the camera");
            var (x, y) = (clip.X / clip.W, clip.Y / clip.W);
            Assert.True(MathF.Abs(x) <= 1 && MathF.Abs(y) <= 1, $"{model} at {bearing}: the corner {corner} falls at ({x:F2}, {y:F2}), outside the picture");
        }
    }
}
