/*
 * Hands the tile of an own settlement to the move form and then opens that form. List entries
 * reach OnClickCity through the view's event, planet taps through OnTileTapped. The base class
 * switches the taps on and off with the panel.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The move destination pick: an entry, or a planet tap on another own settlement, opens the move form for it.</summary>
public sealed class BarrackMovementChooseDesMediator : TilePickMediator<BarrackMovementChooseDesView>
{
    public new const string NAME = "BarrackMovementChooseDesMediator";

    public BarrackMovementChooseDesMediator(BarrackMovementChooseDesView view) : base(NAME, view, WarUi.MovementChooseDesBack) => view.onActBack = OnClickBackButton;

    protected override void OnShowPanel()
    {
        base.OnShowPanel();
        view.onClickCity += OnClickCity;
        view.RefreshUI(TB_Facade.GetProxy<MyCitiesDataProxy>());
    }

    protected override void OnHidePanel()
    {
        view.onClickCity -= OnClickCity;
        base.OnHidePanel();
    }

    protected override string Instruction => BarrackMovementChooseDesView.Instruction;

    protected override void OnTileTapped(int tile)
    {
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        int slot = cities?.GetIndexByTileID(tile) ?? -1;
        // Slot -1, also used when the proxy is missing, drops the tap, and so does the active
        // settlement's slot, because the army starts there.
        if (slot >= 0 && slot != MyCitiesDataProxy.CurrentActiveIndex) OnClickCity(tile);
    }

    public void OnClickCity(int tile)
    {
        Log.Line("Movement OnClickCity: " + tile.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The target goes out before GoMovement because the move form reads it in OnShow.
        Pick(tile, BarrackMovementMediator.SelectTarget);
        UIEvent.Send(WarUi.GoMovement);
    }
}
