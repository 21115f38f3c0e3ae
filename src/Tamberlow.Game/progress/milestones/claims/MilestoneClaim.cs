using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>
/// What both claims share: the waiting text and tips, the network sentence, and the answer false when the check on
/// chain or the claim itself is refused (the quests screen then says so). After a mined claim the rewards are read back
/// and decoded; a failed read keeps the claim and its try-again repeats only the read.
/// </summary>
public abstract class MilestoneClaim<TBody> : OrderCommand<TBody>
{
    /// <summary>The claim layout of the rewards this claim gave; set by the read-back.</summary>
    protected MilestonesRewardsData? Given { get; private set; }

    protected abstract string Callback { get; }

    protected override string? WaitingText(TBody body) => "Claiming rewards...";

    protected override TipType Tips => TipType.QuestsTips;

    protected override string? SuccessText(TBody body) => null;

    protected override string NetworkFailureText(TBody body) => "Claim milestone fails.\nPlease check your network connection.";

    protected static MilestoneProxy Proxy => TB_Facade.GetProxy<MilestoneProxy>() ?? throw new InvalidOperationException("MilestoneProxy is not registered.");

    /// <summary>Whether this run ended in a refusal that answers false rather than in an error popup.</summary>
    bool refused;

    /// <summary>Ends the run quietly with the answer false.</summary>
    protected string Refuse()
    {
        refused = true;
        return Quietly;
    }

    /// <summary>A claim that the chain refuses answers false; the screen tells the player.</summary>
    protected async Task<Sent> Claim(Task<Sent> send)
    {
        var sent = await send;
        if (sent.Success) return sent;
        refused = true;
        return Sent.Refused(Quietly);
    }

    /// <summary>The rows of the reward read after the claim, decoded in the claim layout.</summary>
    protected abstract Task<MilestoneRewardsOnChainData?> RewardRows(TBody body);

    protected override async Task<string?> ReadBack(TBody body, TransactionReceipt? receipt)
    {
        var rows = await RewardRows(body) ?? throw new InvalidOperationException("The claimed rewards could not be read.");
        Given = await MilestoneUtility.RewardOnChainDataToRewardData(rows, GameServices.Current.TrinketDraws(receipt));
        return null;
    }

    protected override void Failed(TBody body)
    {
        if (!refused) return;
        refused = false;
        SendNotification(Callback, false);
    }
}
