using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The costs or gains of an order or a result, centred, an even gap between them: each a <see cref="ResourceChip"/>
/// that keeps its figure beside its icon, the shown ones shared out over as few lines as fit.
/// </summary>
public sealed class CostRow : Widget
{
    public const int PerLine = 3;

    public CostRow(IEnumerable<ResourceChip> chips)
    {
        Layout = new LinesLayout(PerLine);
        Spacing = Theme.Gap;
        HAlign = Align.Center;
        foreach (var chip in chips) Add(chip);
    }
}
