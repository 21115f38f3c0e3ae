using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The wallet check: shown while the device's wallet is looked for and opened.</summary>
public sealed class LoginCheckWalletPanelView : AccountPageView
{
    protected override Widget Build() => Card("Tamberlow", [Paragraph("Looking for your wallet on this device...")]);
}
