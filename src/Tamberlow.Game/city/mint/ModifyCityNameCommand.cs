using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;

namespace Tamberlow;

/// <summary>Renames the capital with a ready call record and updates every place the player's capital name is kept.</summary>
public sealed class ModifyCityNameCommand() : ModifyNameCommand<Capital.SetCapitalNameFunction>(Name, MainPanelMediator.ModifyCityNameCallback, "Capital City", ContractType.TamberCapitalDataManager)
{
    public const string Name = "MODIFY_CITY_NAME";

    protected override void Renamed(Capital.SetCapitalNameFunction call) =>
        TB_Facade.GetProxy<MyCitiesDataProxy>()?.UpdateCityName(call.CapitalId, call.CityName);
}
