namespace Tamberlow;

/// <summary>Flags the tiles of the player's own settlements, so the groups showing them redraw at their next check.</summary>
public sealed class RefreshBuildingModelCommand : SimpleCommand
{
    public const string NAME = "REFRESH_BUILDING_MODEL";

    public override void Execute(INotification notification)
    {
        if (TB_Facade.GetProxy<MyCitiesDataProxy>() is not { } mine || DatabaseManager.TileDynamicTypeDataTableProxy is not { } types) return;
        var rows = types.tileDetailTypeDynamicArray;
        for (int slot = 0; slot < MyCitiesDataProxy.SlotCount; slot++)
            if (mine.GetDataByIndex(slot) is { } city && city.TileID >= 0 && city.TileID < rows.Length)
                rows[city.TileID].NeedUpdate = true;
    }
}
