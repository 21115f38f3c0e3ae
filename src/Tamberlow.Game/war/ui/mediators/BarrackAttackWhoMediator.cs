namespace Tamberlow;

/// <summary>
/// The attack target pick: while it shows, planet taps come here; a foreign capital or town becomes the target of the
/// attack form, and taps on the player's own land, on the capital's neighbours, on ruins, genesis cities or empty
/// tiles are ignored.
/// </summary>
public sealed class BarrackAttackWhoMediator : Mediator
{
    public new const string NAME = "BarrackAttackWhoMediator";

    readonly BarrackAttackWhoView view;

    public BarrackAttackWhoMediator(BarrackAttackWhoView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShowPanel);
        view.AddHideFinishedListener(OnHidePanel);
        view.onActBack = OnClickBackButton;
    }

    void OnShowPanel()
    {
        TB_UIDrawer.Drawers.FirstOrDefault()?.Close();
        SendNotification("CHANGE_TO_EARTH_CAM");
        EarthRaycaster.OnClickOnAllTiles += OnClickAttackCity;
    }

    void OnHidePanel() => EarthRaycaster.OnClickOnAllTiles -= OnClickAttackCity;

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
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
        SendNotification("MOVE_CAMERA_TO_TARGET", tile, "System.Int32");
        SendNotification(BarrackAttackMediator.SelectEnemy, tile);
        SendNotification(CheckEnemyCityCommand.Name, tile);
        UIEvent.Send(WarUi.ShowAttack);
    }

    void OnClickBackButton()
    {
        if (view.IsHiding()) return;
        UIEvent.Send(WarUi.AttackWhoBack);
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
    }
}
