using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>Takes an enemy town with an arrived attack that carries a Settler; an empire with the most towns it may hold is refused at once.</summary>
public sealed class ConquerCommand() : AttackMissionCommand("Conquer", Callback)
{
    public const string Name = "CONQUER";
    public const string Callback = Name + "_CALLBACK";
    public const int TownLimit = Balance.Empire.TownsPerEmpire;

    protected override string NetworkFailureText(ResolveInfo _) => "Conquer mission failed!" + "\n\nPlease check your network connection.";

    protected override string? Refusal(ResolveInfo body) =>
        (TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetTownCount() ?? 0) > TownLimit - 1 ? "Conquer mission failed!\n\n" + ConstString.TOWN_EXCEED_LIMIT : null;

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissions, new Missions.ConquerFunction { MovementId = body.index });
}
