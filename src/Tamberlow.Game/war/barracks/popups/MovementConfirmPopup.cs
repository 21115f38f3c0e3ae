using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>What an arrived own move can do: garrison where it stands (only at an own settlement), or come home.</summary>
public sealed class MovementConfirmPopup() : ArrivedArmyPopup("Garrison", GameIcons.City, GameIcons.Move, "Your army has arrived")
{
    public const string Template = "BarracksMovementMission";

    public Button Garrison => Action;
}
