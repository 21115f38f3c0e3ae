using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Runs an action on every frame while it stands in a shown view (the forge's clock, the craft progress).</summary>
public sealed class FrameTicker(Action onFrame) : Widget
{
    public override bool WantsTick => true;

    protected override void Tick(float deltaTime) => onFrame();
}
