namespace Tamberlow;

/// <summary>
/// Moves the capital to another world, to the same tile or a random one. On success the old world's records and its
/// settlements on the map are forgotten, "MIGRATE_WORLDS_CALLBACK" carries the capital's tile, and the game goes back to
/// the wallet check, which reads the capital and runs the first synchronisation in the new world. A refusal shows the
/// contract's reason; closing the error also goes back to the wallet check, so the map shows the world the capital is in.
/// </summary>
public sealed class MigrateWorldsCommand : OrderCommand<MigrationData>
{
    public const string Name = "MIGRATE_WORLDS";
    public const string Callback = Name + "_CALLBACK";
    public const string FailedText = "Migration fails.\nPlease check your network connection.";

    int tile;

    protected override string WaitingText(MigrationData body) => MigrationServerMediator.WaitingText;

    protected override string? SuccessText(MigrationData body) => null;

    protected override string? Mark => Name;

    /// <summary>Any failure but the contract's refusal reads as the one migration sentence.</summary>
    protected override string NetworkFailureText(MigrationData body) => FailedText;

    /// <summary>A refusal raises with the contract's reason; any other failure reads as the one migration sentence.</summary>
    protected override async Task<Sent> Send(MigrationData body)
    {
        var sent = body.isRandom
            ? await Transact(ContractType.TamberCapitalDataManager, MigrationUtility.MigrateCapitalRandomTileId(body.empireId, body.worldId))
            : await Transact(ContractType.TamberCapitalDataManager, MigrationUtility.MigrateCapitalPreserveTileId(body.empireId, body.worldId));
        return sent.Success ? Sent.Done : Sent.Refused(FailedText);
    }

    /// <summary>The read-back only tells the map early; the capital check after the jump reads the tile again.</summary>
    protected override async Task<string?> ReadBack(MigrationData body, Nethereum.RPC.Eth.DTOs.TransactionReceipt? receipt)
    {
        tile = body.isRandom ? await CitiesTownsUtility.GetCapitalTileId(body.empireId) : MyCitiesDataProxy.CapitalTileID;
        ForgetOldWorld();
        return null;
    }

    protected override void Answer(MigrationData body)
    {
        SendNotification(Callback, tile);
        BackToWalletCheck();
    }

    protected override void Cancelled(MigrationData body) => BackToWalletCheck();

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
