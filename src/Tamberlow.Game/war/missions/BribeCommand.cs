using Nethereum.RPC.Eth.DTOs;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Pays gold to send away an enemy army that besieges one of the player's settlements.</summary>
public sealed class BribeCommand() : FixedTextOrderCommand<ResolveInfo>("Bribing army...", TipType.ShopTips,
    "Army has been bribed!", "Bribe failed! Try again.")
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "BRIBE";

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.BribeFunction { MovementIdIntercept = body.index });

    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        // Gone from the cache at once, so no rebuilt list shows the bribed army until the next read.
        Movements?.Remove(body.index);
        SendNotification(BribeCommand.Callback, new DefendMissionCallBackData { resolveInfo = body });
    }
}
