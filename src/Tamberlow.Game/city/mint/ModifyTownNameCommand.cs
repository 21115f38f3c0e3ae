using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Renames a town with a ready call record; the player's own slots take the new name at the next world sync.</summary>
public sealed class ModifyTownNameCommand() : ModifyNameCommand<Towns.SetTownNameFunction>(Name, Callback, "Town", ContractType.TamberTownOwnership)
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "MODIFY_TOWN_NAME";

    protected override void Renamed(Towns.SetTownNameFunction call) =>
        TB_Facade.GetProxy<TownDataProxy>()?.SetTownName((int)call.TownId, call.TownName);
}
