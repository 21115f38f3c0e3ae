using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Switches a list of components on and off together with itself.</summary>
public sealed class EnableWithObject : Component
{
    public List<Component> Components { get; } = [];

    protected override void OnEnable() => SetAll(true);

    protected override void OnDisable() => SetAll(false);

    void SetAll(bool enabled)
    {
        foreach (var component in Components) component.Enabled = enabled;
    }
}
