/*
 * Checks the city hall's commands and threshold reading against policy contracts kept in memory.
 * ScriptedPolicies is installed both as the reader and as the order sender, so an order sent
 * through one side can change what the next read on the other side returns. The tests execute
 * commands directly and await their Running task, then compare three things: the texts of the open
 * popups, the callbacks gathered in answers, and the orders listed in chain.Sends. The proxies are
 * filled by hand in the constructor, because nothing is synced from a chain.
 */
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Animation;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;
using TB.Contracts.TamberPolicyOwnership.ContractDefinition;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class CityHallCommandTests : AppStateTest
{
    readonly ScriptedPolicies chain = new();
    readonly PolicyProxy policies = new();
    readonly MyCitiesDataProxy myCities = new();
    /// <summary>
    /// Callbacks in the order they arrived, with their bodies, so a test can show both that an
    /// answer came and that none has come yet.
    /// </summary>
    readonly List<(string Name, object? Body)> answers = [];

    public CityHallCommandTests()
    {
        PopupManager.Reset();
        // The same object fills both roles; with two separate ones, an enactment would not show up
        // in the progress read after it.
        GameServices.Current = GameServices.Current with { PolicyChain = chain, OrderSender = chain };
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(policies);
        facade.RegisterProxy(myCities);
        facade.RegisterMediator(new ProbeMediator("HallProbe", "ENACT_POLICY_CALLBACK", "RESOLVE_POLICY_CALLBACK",
            "EXCHANGE_POLICY_POINT_CALLBACK", "CHECK_TOTAL_THRESHOLD_CALLBACK")
        { OnHandle = n => answers.Add((n.Name, n.Body)) });
        myCities.SetCapitalIDs(1, 7, 100, "Capital");
        // Seven city slots with only the first filled; its ID matches the 100 given as the
        // capital's just above, so GetCapitalData finds it.
        myCities.SetCityDatas([new CityData(100, "Capital", new BigInteger[CityData.ResourceCount], new BigInteger[CityData.UnitTypeCount]), null, null, null, null, null, null]);
        // Set by hand, as no first load runs here to do it.
        policies.isInited = true;
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        Tweener.Shared.Clear();
        // The empire set in the constructor would otherwise be seen by later tests.
        myCities.ClearOwnEmpire();
        base.Dispose();
    }

    static string[] OpenTexts()
    {
        // Moves running popup animations on by a second before reading, so that a popup on its way
        // out is not counted as open.
        Tweener.Shared.Tick(1);
        return [.. PopupManager.Host.Open.Select(p => p.Labels[^1].Text)];
    }

    /// <summary>
    /// The script gives 100 for 0 points, 300 for 1 and 700 for 2. With nothing to spend, 100 is
    /// already above 0 and reading stops. With 100 in total, 100 is not above it, so 300 is read
    /// too. The third case splits the same total into 50 gold and 50 deposit, which shows that the
    /// two are added.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 100 })]
    [InlineData(100, 0, new[] { 0, 100, 300 })]
    [InlineData(50, 50, new[] { 0, 100, 300 })]
    public async Task Thresholds_run_to_the_first_one_above_the_gold_and_deposit(int gold, int deposit, int[] expected)
    {
        // Gold is the last of the six resources.
        myCities.GetCapitalData()!.SetResources([0, 0, 0, 0, 0, gold]);
        policies.UpdatePoint(0, deposit, 0);
        chain.Threshold = points => 100 * (int)points * ((int)points + 1) + 100;
        Assert.True(await CityHallChecks.TotalThreshold(true));
        Assert.Equal(expected, policies.thresholdData.Thresholds.Select(t => (int)t));
    }

    [Fact]
    public async Task The_threshold_loop_stops_at_its_cap()
    {
        myCities.GetCapitalData()!.SetResources([0, 0, 0, 0, 0, 1_000_000]);
        // A threshold that stays at 1 never passes a million gold, so only the cap can end the
        // loop.
        chain.Threshold = _ => 1;
        Assert.True(await CityHallChecks.TotalThreshold(true));
        // The cap is compared with the whole list, its first entry included.
        Assert.Equal(CityHallChecks.MaxThresholdReads, policies.thresholdData.Thresholds.Count);
    }

    [Fact]
    public async Task An_enacted_policy_is_not_enacted_again()
    {
        // The chain's answer decides here: the proxy has not been told that Farm is active, yet
        // the command stops before sending.
        chain.Enacted.Add(PolicyIDs.Farm);
        var command = new EnactPolicyCommand();
        command.Execute(new Notification(EnactPolicyCommand.Name, PolicyIDs.Farm));
        await command.Running!;
        Assert.Equal([EnactPolicyCommand.FailedText], OpenTexts());
        Assert.Empty(chain.Sends);
        // This refusal answers false at once, without waiting for the popup to be closed, unlike
        // the failed deposit below.
        Assert.Equal(("ENACT_POLICY_CALLBACK", (object?)false), Assert.Single(answers));
    }

    [Fact]
    public async Task After_an_enactment_a_failed_read_keeps_the_progress_and_try_again_only_reads()
    {
        // A different policy is put in progress first, so that keeping the old record can be told
        // apart from taking the new one.
        policies.SetPolicyInProgress(new GetPolicyInProgressOutputDTO { PolicyId = (int)PolicyIDs.Irrigation, TimeStarted = 5 });
        // The order itself still succeeds; only the read after it returns null.
        chain.InProgressFails = true;
        var command = new EnactPolicyCommand();
        command.Execute(new Notification(EnactPolicyCommand.Name, PolicyIDs.Farm));
        await command.Running!;
        Assert.Equal([EnactPolicyCommand.FailedText], OpenTexts());
        Assert.Equal(PolicyIDs.Irrigation, policies.GetPolicyIdInProgress());

        chain.InProgressFails = false;
        PopupManager.Host.Open[^1].Buttons[0].Click();
        // No await is needed after the click, because the scripted tasks are already complete and
        // the retry finishes within it. The single entry shows that the order was not sent twice,
        // which on a real chain would be a second transaction.
        Assert.Equal(["enact Farm"], chain.Sends);
        Assert.Equal(PolicyIDs.Farm, policies.GetPolicyIdInProgress());
        Assert.Equal(("ENACT_POLICY_CALLBACK", (object?)true), answers[^1]);
        Assert.Equal(["Farm enacting."], OpenTexts());
    }

    [Fact]
    public async Task A_finished_rescission_leaves_the_policy_not_enacted()
    {
        policies.SetPolicyActive(PolicyIDs.Farm);
        // The resolve reads this record to learn which policy ends and in which direction; with
        // IsRescinding set, finishing must clear the policy instead of activating it.
        chain.Progress = new GetPolicyInProgressOutputDTO { PolicyId = (int)PolicyIDs.Farm, IsRescinding = true, TimeStarted = 5 };
        var command = new ResolvePolicyInProgressCommand();
        command.Execute(new Notification(ResolvePolicyInProgressCommand.Name));
        await command.Running!;
        Assert.False(policies.IsPolicyActive(PolicyIDs.Farm));
        // The script leaves Progress unchanged on a resolve, so the cleared state comes from the
        // command and not from a fresh read.
        Assert.False(policies.HasPolicyInProgress());
        Assert.Equal(("RESOLVE_POLICY_CALLBACK", (object?)(true, true)), Assert.Single(answers));
    }

    [Fact]
    public async Task A_failed_deposit_answers_only_when_its_error_is_cancelled()
    {
        chain.SendFails = true;
        var command = new ExchangePolicyPointCommand();
        command.Execute(new Notification(ExchangePolicyPointCommand.Name, new BigInteger(5_000_000)));
        await command.Running!;
        Assert.Equal([TBWeb3.FailedStatusText], OpenTexts());
        // The error offers another try, so the outcome is still open; the answer comes only when
        // the last button gives up.
        Assert.Empty(answers);
        PopupManager.Host.Open[^1].Buttons[^1].Click();
        Assert.Equal(("EXCHANGE_POLICY_POINT_CALLBACK", (object?)(false, true)), Assert.Single(answers));
    }

    /// <summary>Policy contracts in memory.</summary>
    sealed class ScriptedPolicies : IPolicyChain, IOrderSender
    {
        public HashSet<PolicyIDs> Enacted { get; } = [];
        public List<string> Sends { get; } = [];
        public GetPolicyInProgressOutputDTO Progress { get; set; } = new();
        public bool InProgressFails { get; set; }
        public bool SendFails { get; set; }
        public Func<BigInteger, BigInteger> Threshold { get; set; } = p => p;

        public Task<bool?> IsPolicyEnacted(BigInteger empireId, PolicyIDs policy) => Task.FromResult<bool?>(Enacted.Contains(policy));

        /// <summary>The city hall's transactions: a change or a resolve to the enactment contract, a deposit to the ownership contract.</summary>
        public async Task<Tamberlow.Sent> Send<TFunction>(ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
        {
            // Each case also checks the role, so a right call to the wrong contract ends in the
            // exception and not in a quiet success.
            switch (call)
            {
                case StartEnactingPolicyFunction enact when role == ContractType.TamberPolicyEnactment:
                    // Stored so that the progress read after the order finds the new policy.
                    Progress = new GetPolicyInProgressOutputDTO { PolicyId = enact.PolicyToEnact, TimeStarted = 10 };
                    return await Sent($"enact {(PolicyIDs)(int)enact.PolicyToEnact}");
                case StartRescindingPolicyFunction rescind when role == ContractType.TamberPolicyEnactment:
                    return await Sent($"rescind {(PolicyIDs)(int)rescind.PolicyToRescind}");
                case FinishPolicyInProgressFunction when role == ContractType.TamberPolicyEnactment:
                    return await Sent("resolve");
                case DepositGoldFunction deposit when role == ContractType.TamberPolicyOwnership:
                    return await Sent($"deposit {deposit.GoldAmount}");
                default:
                    throw new InvalidOperationException($"The city hall does not send {typeof(TFunction).Name} to {role}.");
            }
        }

        public Task<GetPolicyAllDatasOutputDTO?> GetPolicyAllDatas() => Task.FromResult<GetPolicyAllDatasOutputDTO?>(null);

        /// <summary>
        /// Null stands for a read that failed, as distinct from an empty record, which means that
        /// nothing is in progress.
        /// </summary>
        public Task<GetPolicyInProgressOutputDTO?> GetPolicyInProgress(BigInteger empireId) =>
            Task.FromResult(InProgressFails ? null : Progress);

        public Task<List<BigInteger>?> GetEnactedPolicies(BigInteger empireId) => Task.FromResult<List<BigInteger>?>([.. Enacted.Select(p => new BigInteger((int)p))]);

        public Task<GetPolicyPointBalancesOutputDTO?> GetPolicyPointBalance(BigInteger empireId) => Task.FromResult<GetPolicyPointBalancesOutputDTO?>(new());

        public Task<BigInteger?> GetNextLevelThreshold(BigInteger points) => Task.FromResult<BigInteger?>(Threshold(points));

        Task<(bool, string?, TransactionReceipt?)> Sent(string what)
        {
            // Noted before the outcome is chosen, so Sends lists failed attempts as well.
            Sends.Add(what);
            return Task.FromResult<(bool, string?, TransactionReceipt?)>(SendFails ? (false, TBWeb3.FailedStatusText, null) : (true, null, new TransactionReceipt()));
        }
    }
}
