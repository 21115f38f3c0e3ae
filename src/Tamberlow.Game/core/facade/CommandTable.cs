namespace Tamberlow;

/// <summary>
/// The notification names that run a command, in registration order. Each feature adds one line per command
/// when its command class arrives; a name without a line here reaches only the mediators that list it.
/// </summary>
public static class CommandTable
{
    public static readonly IReadOnlyList<(string Name, Func<ICommand> Create)> Entries =
    [
        ("DESTROY_CHILDREN_GOBJ", () => new DestroyChildrenGOBJ()),
        (PlayBattleReplayCommand.NAME, () => new PlayBattleReplayCommand()),
        (OpenBattleGuideCommand.NAME, () => new OpenBattleGuideCommand()),
        (StartUpNames.StartUpMainMenu, () => new StartUpMainMenuCommand()),
        (StartUpNames.StartUpMainLevel, () => new StartUpMainLevelCommand()),
        (StartUpNames.StartUpTutorialScene, () => new StartUpTutorialSceneCommand()),
        (StartUpNames.StartAsyncScene, () => new StartAsyncSceneCommand()),
        (StartUpNames.FinishAsyncScene, () => new FinishAsyncSceneCommand()),
        (StartUpNames.SyncConstData, () => new SyncConstDataCommand()),
        (CameraMoveToTargetCityCommand.NAME, () => new CameraMoveToTargetCityCommand()),
        (CameraMoveToTargetCityHighCommand.NAME, () => new CameraMoveToTargetCityHighCommand()),
        (RefreshBuildingModelCommand.NAME, () => new RefreshBuildingModelCommand()),
        ("CHECK_WALLET", () => new CheckingWalletCommand()),
        ("RETRIEVE_ACCOUNT", () => new RetrieveAccountCommand()),
        ("NEW_WALLET", () => new NewWalletCommand()),
        ("CREAT_ACCOUNT", () => new CreateAccountCommand()),
        ("IMPORT_MNEMO", () => new ImportMnemoCommand()),
        ("WRITE_TO_KEYSTORE", () => new SaveMnemoToKeystoreCommand()),
        ("ACCOUNT_CONFIRM", () => new AccountConfirmCommand()),
        ("ACCOUNT_CREATED", () => new AccountCreatedCommand()),
        (SyncCitiesTownsDataCommand.Name, () => new SyncCitiesTownsDataCommand()),
        (ShowResourcesGOBJCommand.Name, () => new ShowResourcesGOBJCommand()),
        (HarvestResourcesAllCommand.Name, () => new HarvestResourcesAllCommand()),
        (BuildingUpgradeCommand.Name, () => new BuildingUpgradeCommand()),
        (FinishBuildingUpgradeCommand.Name, () => new FinishBuildingUpgradeCommand()),
        (CancelBuildingUpgradeCommand.Name, () => new CancelBuildingUpgradeCommand()),
        (CheckBuildingUpgradesOfEmpireCommand.Name, () => new CheckBuildingUpgradesOfEmpireCommand()),
        (CheckWarehouseCapacityCommand.Name, () => new CheckWarehouseCapacityCommand()),
        (CheckReadyUpgradesCountOfSettlementCommand.Name, () => new CheckReadyUpgradesCountOfSettlementCommand()),
        (CheckPolicyInfoCommand.Name, () => new CheckPolicyInfoCommand()),
        (CheckPolicyEnactedCommand.Name, () => new CheckPolicyEnactedCommand()),
        (EnactPolicyCommand.Name, () => new EnactPolicyCommand()),
        (RescindPolicyCommand.Name, () => new RescindPolicyCommand()),
        (ResolvePolicyInProgressCommand.Name, () => new ResolvePolicyInProgressCommand()),
        (ExchangePolicyPointCommand.Name, () => new ExchangePolicyPointCommand()),
        (CheckPolicyPointBalanceOrderCommand.Name, () => new CheckPolicyPointBalanceOrderCommand()),
        (CheckCityhallInfoMacroCommand.Name, () => new CheckCityhallInfoMacroCommand()),
        (CheckCityhallPolicyPointMacroCommand.Name, () => new CheckCityhallPolicyPointMacroCommand()),
        (CheckCapitalCityCommand.Name, () => new CheckCapitalCityCommand()),
        (SyncMyCityResourcesCommand.Name, () => new SyncMyCityResourcesCommand()),
        (UpdateCurrentCityIndexCommand.Name, () => new UpdateCurrentCityIndexCommand()),
        (MintCapitalCommand.Name, () => new MintCapitalCommand()),
        (MintTownCommand.Name, () => new MintTownCommand()),
        (ModifyCityNameCommand.Name, () => new ModifyCityNameCommand()),
        (ModifyTownNameCommand.Name, () => new ModifyTownNameCommand()),
    ];
}
