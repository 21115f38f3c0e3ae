namespace Tamberlow;

/// <summary>
/// The attack target pick: while it shows, planet taps come here; a foreign capital or town becomes the target of the
/// attack form, and taps on the player's own land, on the capital's neighbours, on ruins, genesis cities or empty
/// tiles are ignored.
/// </summary>
public sealed class BarrackAttackWhoMediator : TilePickMediator<BarrackAttackWhoView>
{
    public new const string NAME = "BarrackAttackWhoMediator";

    public BarrackAttackWhoMediator(BarrackAttackWhoView view) : base(NAME, view, WarUi.AttackWhoBack) => view.onActBack = OnClickBackButton;

    protected override void OnShowPanel()
    {
        TB_UIDrawer.Drawers.FirstOrDefault()?.Close();
        base.OnShowPanel();
    }

    protected override string Instruction => BarrackAttackWhoView.Instruction;

    protected override void OnTileTapped(int tile) => OnClickAttackCity(tile);

    /// <summary>Whether a tapped tile can be attacked from this empire.</summary>
    public static bool IsTarget(int tile)
    {
        if (tile == MyCitiesDataProxy.CapitalTileID) return false;
        if (EarthRaycaster.TileTable is { } table && MyCitiesDataProxy.CapitalTileID >= 0 && MyCitiesDataProxy.CapitalTileID < table.Length
            && table[MyCitiesDataProxy.CapitalTileID].IsNeighbor(tile)) return false;
        if (TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByTileID(tile) != null) return false;
        int type = TB_Facade.GetProxy<TileDynamicTypeDataTableProxy>()?.GetTileType(tile) is { } known ? (int)known : -1;
        return type is 10 or 11;
    }

    public void OnClickAttackCity(int tile)
    {
        if (!IsTarget(tile)) return;
        Pick(tile, BarrackAttackMediator.SelectEnemy);
        SendNotification(CheckEnemyCityCommand.Name, tile);
        UIEvent.Send(WarUi.ShowAttack);
    }
}
