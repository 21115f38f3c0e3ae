/*
 * Runs the test store, the purchase manager and the receipt check against shared application
 * state, with products from a lookup that answers at once. A Listener or a probe mediator collects
 * what comes back, so that a test can compare the whole sequence. Stores made within one test
 * share a pending file, which is how a restart is played out. The address must be set before a
 * store is initialised, because an empty one makes initialisation fail.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TestStoreTests : AppStateTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID keeps a purchase left pending by one
    /// test out of the next.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tamberlow-store-" + Guid.NewGuid().ToString("N"));

    public TestStoreTests()
    {
        PopupManager.Reset();
        IAPManager.Reset();
        IAPServerUtility.testStoreUrl = "http://127.0.0.1:1/store";
    }

    public override void Dispose()
    {
        IAPManager.Reset();
        IAPServerUtility.testStoreUrl = "";
        PopupManager.Reset();
        // The folder is there only if something was written to it, and Delete throws on a missing
        // one.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Flattens each callback to a short string in order of arrival, so one list comparison checks
    /// both what came and when. The failure messages are left out.
    /// </summary>
    sealed class Listener : IStoreListener
    {
        public List<string> Events { get; } = [];
        public void OnInitialized() => Events.Add("ready");
        public void OnInitializeFailed(StoreFailure reason, string? message) => Events.Add("failed " + reason);
        public void ProcessPurchase(StoreProduct product) => Events.Add("deliver " + product.TransactionId);
        public void OnPurchaseFailed(string productId, StoreFailure reason, string message) => Events.Add("purchase failed " + reason);
    }

    /// <summary>
    /// Every call makes a separate store over the same pending.json, so a second call acts as a
    /// restart. The transaction follows from the id: gold_1 gives tx-gold_1.
    /// </summary>
    TestStore Store() => new(id => Task.FromResult<StoreProduct?>(new StoreProduct(id, "tx-" + id, "{\"secret\":1}")), Path.Combine(folder, "pending.json"));

    [Fact]
    public void A_bought_pack_stays_pending_across_a_restart_until_it_is_confirmed_and_a_cancel_delivers_nothing()
    {
        var first = Store();
        var listener = new Listener();
        OnMainThread(async () =>
        {
            first.Initialize(IAPManager.productIds, listener);
            first.InitiatePurchase("gold_1");
            // InitiatePurchase gives nothing to await, so the yield lets queued work run before
            // the sheet is looked up.
            await Task.Yield();
            var sheet = Assert.IsType<TestStoreSheet>(PopupManager.Host.Open[^1]);
            Assert.Contains(sheet.Root.Descendants().OfType<Tamberlow.Engine.Widgets.Label>(), l => l.Text == TestStoreSheet.NoChargeText);
            sheet.Buttons.First(b => b.Text == "Buy").Click();
            first.InitiatePurchase("gold_2");
            await Task.Yield();
            PopupManager.Host.Open.OfType<TestStoreSheet>().Last().Buttons.First(b => b.Text == "Cancel").Click();
        });
        Assert.Equal(["ready", "deliver tx-gold_1", "purchase failed UserCancelled"], listener.Events);

        var restarted = Store();
        var again = new Listener();
        // This store shares only the file with the first one, so the delivery of tx-gold_1 shows
        // that the unconfirmed purchase was kept there.
        restarted.Initialize(IAPManager.productIds, again);
        Assert.Equal(["ready", "deliver tx-gold_1"], again.Events);
        restarted.ConfirmPendingPurchase(restarted.Pending[0]);
        var third = new Listener();
        Store().Initialize(IAPManager.productIds, third);
        Assert.Equal(["ready"], third.Events);
    }

    [Fact]
    public void A_realm_without_packs_does_not_start_the_store()
    {
        IAPServerUtility.testStoreUrl = "";
        var listener = new Listener();
        Store().Initialize(IAPManager.productIds, listener);
        Assert.Equal(["failed PurchasingUnavailable"], listener.Events);
    }

    [Fact]
    public void A_verified_purchase_is_confirmed_with_its_product_logged_but_never_its_receipt()
    {
        var store = Store();
        GameServices.Current = GameServices.Current with { Store = () => store };
        var answers = new List<object?>();
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Answers", IAPManager.VerifyAnswer) { OnHandle = n => answers.Add(n.Body) });
        IAPManager.InitializePurchasing();
        var product = new StoreProduct("gold_3", "tx-9", "{\"secret\":\"bearer\"}");
        IAPManager.Instance.OnVerifyReceipt(false, product);
        IAPManager.Instance.OnVerifyReceipt(true, product);
        Assert.Equal([false, true], answers);
        Assert.Contains(LogLines, l => l.Contains("Purchase Complete - Product: gold_3", StringComparison.Ordinal));
        // The receipt holds the word bearer just for this check: a log line that printed the
        // receipt would contain it.
        Assert.DoesNotContain(LogLines, l => l.Contains("bearer", StringComparison.Ordinal));
    }

    [Fact]
    public void A_receipt_check_that_raises_closes_its_popup_and_answers_false()
    {
        GameServices.Current = GameServices.Current with { Store = Store };
        IAPManager.InitializePurchasing();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterCommand(IAPManager.VerifyReceipt, () => new IAPVerifyReceiptCommand());
        var answers = new List<object?>();
        facade.RegisterMediator(new ProbeMediator("Answers", IAPManager.VerifyAnswer) { OnHandle = n => answers.Add(n.Body) });
        OnMainThread(async () =>
        {
            // A receipt that is no JSON object makes the check raise before anything is sent.
            TB_Facade.SendNtf(IAPManager.VerifyReceipt, new StoreProduct("gold_0", "tx-1", "not json"));
            // The answer comes asynchronously. The limit of 20 turns makes a check that never
            // answers fail the assertion below instead of hanging the test.
            for (int i = 0; i < 20 && answers.Count == 0; i++) await Task.Yield();
        });
        Assert.Equal([false], answers);
        Assert.DoesNotContain(PopupManager.Host.Open, p => p.Labels.Any(l => l.Text == IAPVerifyReceiptCommand.VerifyingText) && p.IsShow);
    }
}
