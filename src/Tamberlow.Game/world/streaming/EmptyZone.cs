using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>An empty building plot that takes one of its looks at random each time it is handed out.</summary>
public sealed class EmptyZone : Component
{
    static readonly Random Pick = new(17);

    public int emptyZoneIndex { get; private set; }

    protected override void OnEnable()
    {
        emptyZoneIndex = Pick.Next(SettlementBases.EmptyPlotVariants);
        var view = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        view.Mesh = SettlementBases.EmptyPlot(emptyZoneIndex);
    }
}
