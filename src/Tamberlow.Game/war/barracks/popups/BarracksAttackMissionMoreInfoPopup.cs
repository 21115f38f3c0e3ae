using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>One battle shown in full as its battle-log row, unfolded and without its tap.</summary>
public sealed class BarracksAttackMissionMoreInfoPopup : UIPopupBase
{
    public BattleLogItem Row { get; } = new();

    protected override Widget Build()
    {
        Row.RemoveTap();
        var ok = new Button("OK").Named("ok");
        ok.Clicked += Close;
        return Card(Centered(Compose.Title("Battle report")), Row, Buttons(ok));
    }

    public void SetBattleData(BattleData battle)
    {
        _ = Root;
        // The row's own copy of the fold, so the log table's row keeps its state.
        Row.SetItem(battle);
        Row.ShowUnfolded();
    }
}
