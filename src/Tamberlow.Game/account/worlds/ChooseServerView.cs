using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The worlds of the chosen region, listed one after another.</summary>
public sealed class ChooseServerView() : WorldListView("Choose a World")
{
    protected override IEnumerable<Widget> BuildIntro() => [Paragraph("Worlds fill in order: the last one listed is where new empires settle now.")];
}
