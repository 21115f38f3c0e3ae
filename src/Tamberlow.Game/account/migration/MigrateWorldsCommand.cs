using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Moves the capital to another world, to the same tile or a random one. On success the old world's records and its
/// settlements on the map are forgotten, "MIGRATE_WORLDS_CALLBACK" carries the capital's tile, and the game goes back to
/// the wallet check, which reads the capital and runs the first synchronisation in the new world. A refusal shows the
/// contract's reason; closing the error also goes back to the wallet check, so the map shows the world the capital is in.
/// </summary>
public sealed class MigrateWorldsCommand : ChainActionCommand
{
    public const string Name = "MIGRATE_WORLDS";
    public const string Callback = Name + "_CALLBACK";
    public const string FailedText = "Migration fails.\nPlease check your network connection.";

    int tile;

    protected override string WaitingText(INotification notification) => MigrationServerMediator.WaitingText;

    protected override string? SuccessText(INotification notification) => null;

    protected override string? AnalyticsName => Name;

    protected override object? CallbackBody(INotification notification) => tile;

    protected override async Task<(bool Success, string Error)> RunAsync(INotification notification, CancellationToken cancellation)
    {
        if (notification.Body is not MigrationData order) return (false, "There is no migration to send.");
        bool moved;
        try
        {
            moved = order.isRandom
                ? await MigrationUtility.MigrateCapitalRandomTileId(order.empireId, order.worldId)
                : await MigrationUtility.MigrateCapitalPreserveTileId(order.empireId, order.worldId);
        }
        catch (Exception e) when (e is not (ContractRefusedException or OperationCanceledException))
        {
            Log.Error("The migration could not be sent", e);
            return (false, FailedText);
        }
        if (!moved) return (false, FailedText);
        // The read-back only tells the map early; the capital check after the jump reads the tile again.
        tile = order.isRandom ? await CitiesTownsUtility.GetCapitalTileId(order.empireId) : MyCitiesDataProxy.CapitalTileID;
        ForgetOldWorld();
        return (true, "");
    }

    protected override void OnSucceeded(INotification notification) => BackToWalletCheck();

    protected override Action? CancelAction(INotification notification) => BackToWalletCheck;

    /// <summary>
    /// Nothing of the old world or of the empire's own records stays: its settlements leave the map, and the sync starts
    /// again in the next world (after a migration, or for the next wallet after an account deletion).
    /// </summary>
    internal static void ForgetOldWorld()
    {
        TaskManager.Cancel(TaskKind.CheckCitiesTownData);
        var dynamicTypes = TB_Facade.GetProxy<TileDynamicTypeDataTableProxy>();
        var table = TB_Facade.GetProxy<CityDataTableProxy>();
        var towns = TB_Facade.GetProxy<TownDataProxy>();
        var myCities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        if (dynamicTypes != null && table != null && towns != null && myCities != null)
            new WorldSync(new SettlementTiles(dynamicTypes), dynamicTypes, TB_Facade.GetProxy<TileConstTypeDataTableProxy>(), table, towns, myCities).ForgetWorld();
        myCities?.ClearOwnEmpire();
    }

    static void BackToWalletCheck() => GoToNode.GoTo(GoToNode.LoginCheckWalletPanel);
}
