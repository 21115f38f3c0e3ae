using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Marks the object that holds the planet's lights, so a scene shown over the planet can switch them off and on.</summary>
public sealed class LightGroup : Component
{
    public static LightGroup? instance { get; private set; }

    protected override void Awake() => instance = this;
}
