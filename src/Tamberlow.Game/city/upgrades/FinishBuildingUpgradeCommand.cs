using System.Numerics;
namespace Tamberlow;

/// <summary>
/// Resolves finished upgrades one after another, giving each its level as read back from the chain. A failed one
/// does not stop the others; try-again resolves only the ones that failed. Anything raised on the way stops the run
/// with an error whose try-again resolves the ones not yet finished. Every run answers with the ones it finished.
/// </summary>
public sealed class FinishBuildingUpgradeCommand : OrderCommand<IReadOnlyList<BigInteger>>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "RESOLVE_BUILDING_UPGRADE";
    public const string Waiting = "Checking Upgrade Data...";
    public const string FailedText = "Finish Building Upgrade Failed";
    const string ReadFailed = "Reading the upgrade from the chain failed.\nPlease try again.";

    /// <summary>The upgrades still to resolve: the request's at first, after a failure the ones a try-again takes.</summary>
    List<BigInteger>? left;
    readonly List<BigInteger> finished = [];

    protected override string? WaitingText(IReadOnlyList<BigInteger> body) => Waiting;

    protected override TipType Tips => TipType.UpgradeTips;

    protected override string? SuccessText(IReadOnlyList<BigInteger> body) => null;

    protected override string NetworkFailureText(IReadOnlyList<BigInteger> body) => FailedText;

    protected override string? Mark => "BUILDING_UPGRADE_RESOLVE";

    protected override IReadOnlyList<BigInteger> Capture(IReadOnlyList<BigInteger> body) => [.. body];

    /// <summary>Nothing to resolve is answered at once, without a popup.</summary>
    protected override bool Accepts(IReadOnlyList<BigInteger> body)
    {
        if (body.Count > 0) return true;
        SendNotification(FinishBuildingUpgradeCommand.Callback, new List<BigInteger>());
        return false;
    }

    protected override async Task<Sent> Send(IReadOnlyList<BigInteger> body)
    {
        var chain = GameServices.Current.UpgradeChain;
        // What is left shrinks as upgrades finish, so a run cut short anywhere (a raise, the time-out) retries only the rest.
        var ids = left ?? [.. body];
        left = [.. ids];
        string? firstError = null;
        finished.Clear();
        foreach (var id in ids)
        {
            var data = await chain.GetUpgradeDataById(id);
            Sent sent;
            try
            {
                sent = data == null ? Sent.Refused(ReadFailed) : await Transact(ContractType.TamberBuildingsUpgrader, BuildingUpgraderUtility.FinishUpgrade(id));
            }
            catch (Exception e)
            {
                sent = Sent.Refused(Explain(e, body));
            }
            if (!sent.Success)
            {
                firstError ??= sent.Error ?? TBWeb3.FailedStatusText;
                continue;
            }
            // Finished on chain from here on, whatever its level read brings; an unknown level comes with the next sync pass.
            finished.Add(id);
            left.Remove(id);
            // Confirmed: the notice that asks the player to come back and confirm it is withdrawn, as a cancel does.
            NotificationManager.Instance.CancelBuildingUpgradeNotification((int)data!.BuildingId);
            if (await chain.GetLevelOfBuilding(data!.EmpireId, data.TownId, (BuildingType)(int)data.BuildingId) is { } level)
                TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.UpdateLevel(id, level);
        }
        return firstError == null ? Sent.Done : Sent.Refused(firstError);
    }

    protected override void Answer(IReadOnlyList<BigInteger> body) => SendNotification(FinishBuildingUpgradeCommand.Callback, finished.ToList());

    protected override void Failed(IReadOnlyList<BigInteger> body) => Answer(body);
}
