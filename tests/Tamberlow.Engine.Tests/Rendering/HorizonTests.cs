using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow.Engine.Tests.Rendering;

public sealed class HorizonTests
{
    static readonly Horizon Planet = new(Vector3.Zero, 10);
    static readonly Vector3 Eye = new(0, 0, 30);

    static Bounds Chunk(Vector3 direction, float height = 0, float size = 0.4f)
    {
        var centre = Vector3.Normalize(direction) * (10 + height);
        return new Bounds(centre - new Vector3(size), centre + new Vector3(size));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, false)]      // facing the eye
    [InlineData(1f, 0f, 0.1f, 0f, false)]    // near the limb, still in sight
    [InlineData(0f, 0f, -1f, 0f, true)]      // the far side
    [InlineData(1f, 0f, -0.3f, 0f, true)]    // just beyond the limb, low
    [InlineData(0.985f, 0f, 0.174f, 0f, false)] // 10 degrees beyond the limb: kept while the chunk's box might show
    [InlineData(0.985f, 0f, 0.174f, 0.45f, false)] // a peak there shows over the limb
    public void What_the_planet_hides_is_left_out_and_nothing_visible_is(float x, float y, float z, float height, bool hidden)
    {
        Assert.Equal(hidden, Planet.Hides(Eye, Chunk(new Vector3(x, y, z), height, height > 0 ? 0.05f : 0.4f)));
    }

    [Fact]
    public void From_inside_the_planet_nothing_is_hidden_and_high_things_beyond_the_limb_stay()
    {
        Assert.False(Planet.Hides(new Vector3(0, 0, 5), Chunk(-Vector3.UnitZ)));
        var moon = new Bounds(new Vector3(11, -1, -13), new Vector3(13, 1, -11));
        Assert.False(Planet.Hides(Eye, moon), "far out beside the planet, behind its centre but in sight");
        var behind = new Bounds(new Vector3(-1, -1, -13), new Vector3(1, 1, -11));
        Assert.True(Planet.Hides(Eye, behind), "right behind the planet");
    }

    /// <summary>Every point on the top shell that a straight line from the eye reaches without entering the ball is kept.</summary>
    [Fact]
    public void No_point_in_sight_is_ever_hidden()
    {
        var random = new Random(5);
        for (int i = 0; i < 2000; i++)
        {
            var direction = Vector3.Normalize(new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1));
            var point = direction * (10 + (float)random.NextDouble() * 3f);
            var ray = new Ray(Eye, Vector3.Normalize(point - Eye));
            var hit = ray.IntersectSphere(Vector3.Zero, 10);
            bool visible = hit == null || hit.Value >= Vector3.Distance(Eye, point) - 1e-3f;
            if (visible) Assert.False(Planet.Hides(Eye, new Bounds(point, point)), $"{point} is in sight");
        }
    }
}
