using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>What an arrived settler army can do: found its town when the tile is still free, or come home.</summary>
public sealed class SettleConfirmPopup() : ArrivedArmyPopup("Settle", GameIcons.Town, GameIcons.Town, "Your settlers have arrived")
{
    public const string Template = "BarracksSettleMission";

    public Button Settle => Action;
}
