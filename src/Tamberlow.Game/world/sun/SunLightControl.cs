using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Turns the sun light by the real time of day, once a second: it shines from the point of the planet where the sun is
/// overhead, so that side of the globe has day and the other night. The moment is taken in universal time, so the
/// sun stands where it really does whatever the device's time zone. The clock can be replaced (gallery and tests).
/// </summary>
public sealed class SunLightControl : Component
{
    /// <summary>The sun's turn, a step a second, is ambient: drawn at the loop's ambient rate when nothing else moves.</summary>
    public SunLightControl() => Ambient = true;

    float timer;

    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.Now;

    /// <summary>The last computed position (degrees).</summary>
    public SolarPosition Position { get; private set; }

    public double Zenith => Position.Zenith;

    public double Azimuth => Position.Azimuth;

    protected override void Awake()
    {
        if (GetComponent<Light>() == null) GameObject.AddComponent<Light>();
    }

    protected override void Update(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0) return;
        timer = 1;
        Refresh();
    }

    /// <summary>Computes the sun for the clock's present moment and turns the light at once.</summary>
    public void Refresh()
    {
        Position = SolarPosition.At(Clock());
        var toSun = Position.SubsolarDirection;
        Transform.Position = toSun * 5000;
        Transform.LookAt(System.Numerics.Vector3.Zero, MathF.Abs(toSun.Y) > 0.99f ? System.Numerics.Vector3.UnitZ : System.Numerics.Vector3.UnitY);
    }
}
