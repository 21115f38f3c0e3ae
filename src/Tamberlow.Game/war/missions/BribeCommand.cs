using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Pays gold to send away an enemy army that besieges one of the player's settlements.</summary>
public sealed class BribeCommand : MissionCommand<ResolveInfo>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "BRIBE";

    protected override string WaitingText(ResolveInfo _) => "Bribing army...";
    protected override TipType Tips => TipType.ShopTips;
    protected override string? SuccessText(ResolveInfo _) => "Army has been bribed!";
    protected override string NetworkFailureText(ResolveInfo _) => "Bribe failed! Try again.";

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.BribeFunction { MovementIdIntercept = body.index });

    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        // Gone from the cache at once, so no rebuilt list shows the bribed army until the next read.
        Movements?.Remove(body.index);
        SendNotification(BribeCommand.Callback, new DefendMissionCallBackData { resolveInfo = body });
    }
}
