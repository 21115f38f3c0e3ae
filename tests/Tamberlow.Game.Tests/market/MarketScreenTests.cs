/*
 * Drives the market's views, popups and mediators directly and reads back their labels, buttons
 * and row states. The constructor takes the market's commands off the facade and registers a
 * probe, so an order sent by a screen ends up in a list instead of running. The player is set up
 * once for all tests as empire 7 with the capital Aurelia, and tests that need resources put them
 * into that capital. Popups, tweens and the facade are shared state, which is why the constructor
 * and Dispose both reset the popups.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;

namespace Tamberlow.Game.Tests;

/// <summary>The market's screens and popups as the player meets them: the caravan panel, the checks before an accept, the new-offer form and the filter.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MarketScreenTests : AppStateTest
{
    /// <summary>
    /// Stocks are held in millionths while offers and sliders use whole units: 350 * Million +
    /// 900,000 is 350.9 units.
    /// </summary>
    const long Million = 1_000_000;

    readonly MarketDataProxy market = new();
    readonly MyCitiesDataProxy myCities = new();
    readonly List<(string Name, object? Body)> sent = [];

    public MarketScreenTests()
    {
        PopupManager.Reset();
        MarketPopups.Reset();
        var facade = TB_Facade.GetInstance()!;
        // The screens' sends are heard here, not run.
        foreach (var order in new[] { ResourceMarketNames.AcceptOffer, ResourceMarketNames.CancelOffer, ResourceMarketNames.ResolveOffer, ResourceMarketNames.CheckAllPendingOffersOfWorld, CheckCaravanTravelTimeCommand.Name })
            facade.RemoveCommand(order);
        facade.RegisterProxy(market);
        facade.RegisterProxy(myCities);
        // Only the three orders are recorded. The world sync and the travel time request have lost
        // their commands as well, but go unheard unless a test registers its own probe.
        facade.RegisterMediator(new ProbeMediator("MarketProbe", ResourceMarketNames.AcceptOffer, ResourceMarketNames.CancelOffer, ResourceMarketNames.ResolveOffer) { OnHandle = n => sent.Add((n.Name, n.Body)) });
        myCities.SetCapitalIDs(1, 7, 100, "Aurelia");
        // The capital starts with zero of each resource, so a test that needs an enabled confirm
        // has to call SetResources first.
        myCities.SetCityDatas([new CityData(100, "Aurelia", new BigInteger[CityData.ResourceCount], new BigInteger[CityData.UnitTypeCount]), null, null, null, null, null, null]);
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        MarketPopups.Reset();
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The seller is empire 9, so by default the offer belongs to someone other than the player.
    /// </summary>
    static PendingOfferData Offer(int id, ResourcesType give, int giveAmount, ResourcesType get, int getAmount, string seller = "Borg") => new()
    {
        OfferId = id,
        SellerEmpireId = 9,
        SellerName = seller,
        GiveResources = [(int)give, giveAmount],
        GetResources = [(int)get, getAmount],
    };

    /// <summary>
    /// Joins the labels of every open popup, so a popup left over from an earlier step would be
    /// matched too; reset PopupManager between steps.
    /// </summary>
    string[] OpenTexts() => [.. PopupManager.Host.Open.SelectMany(p => p.Labels.Select(l => l.Text))];

    /// <summary>
    /// The ratio is asked divided by given, rounded to one decimal: 1 / 3 gives 0.3. A zero on
    /// either side gives 0:0, which also keeps the division by zero out.
    /// </summary>
    [Theory]
    [InlineData(500, 200, "2.5 : 1.0")]
    [InlineData(250, 100, "2.5 : 1.0")]
    [InlineData(1, 3, "0.3 : 1.0")]
    [InlineData(0, 200, "0:0")]
    [InlineData(500, 0, "0:0")]
    public void The_ratio_is_asked_per_given_in_one_decimal_whatever_the_culture(int asked, int given, string text)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a ratio formatted with the current culture would read
        // 2,5 and fail.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(text, MarketText.Ratio(asked, given));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>A trade log row names the other side and the player's side, and the time of the trade, not the caravans' arrival.</summary>
    [Theory]
    [InlineData(1, "Sold to Borg")]
    [InlineData(2, "Bought from Aurelia")]
    public void A_trade_log_row_says_who_traded_with_whom_and_when(int capital, string side)
    {
        // CapitalCityID is static and outlives the test, so it is put back in the finally block
        // even when the assertion fails.
        int before = MyCitiesDataProxy.CapitalCityID;
        MyCitiesDataProxy.CapitalCityID = capital;
        try
        {
            var row = new MarketTradeLogItem();
            // The side follows CapitalCityID: 1 equals SellerEmpireId, so the row names the buyer;
            // 2 equals BuyerEmpireId, so it names the seller. TradeTime and EndTime lie 600 s
            // apart, so showing the wrong one would be noticed.
            row.SetItem(new TradeLogData { SellerEmpire = "Aurelia", BuyerEmpire = "Borg", SellerEmpireId = 1, BuyerEmpireId = 2, GiveResources = [0, 10], GetResources = [1, 20], TradeTime = 1_800_000_000, EndTime = 1_800_000_600 }, false, (_, _) => { });
            Assert.Equal((side, TimeHelper.GetRealTimeFromSystem(1_800_000_000)), row.Shown);
        }
        finally
        {
            MyCitiesDataProxy.CapitalCityID = before;
        }
    }

    [Fact]
    public void The_panel_shows_every_slot_and_a_collected_or_cancelled_row_becomes_a_free_one()
    {
        var home = new MarketHomeData { MaxCapacity = 3, avaliableCaravan = 1, CargoVolume = 300 };
        home.PendingOfferDatas[1] = Offer(1, ResourcesType.Food, 200, ResourcesType.Wood, 500, "Aurelia");
        // The player bought: the caravan brings the seller's give side, Metal.
        home.ActiveOfferDatas[2] = new ActiveOfferData
        {
            OfferId = 2,
            SellerEmpireId = 9,
            SellerName = "Borg",
            BuyerEmpireId = 7,
            BuyerName = "Aurelia",
            GiveResources = [(int)ResourcesType.Metal, 40],
            GetResources = [(int)ResourcesType.Food, 90],
            StartTime = TimeHelper.GetCurrentUnixTimeSeconds() - 10,
            EndTime = TimeHelper.GetCurrentUnixTimeSeconds() + 600,
            Status = ActiveOfferStatus.Walk
        };
        // The player sold: the caravan brings the buyer's payment, the get side, Stone.
        home.ActiveOfferDatas[3] = new ActiveOfferData
        {
            OfferId = 3,
            SellerEmpireId = 7,
            SellerName = "Aurelia",
            BuyerEmpireId = 9,
            BuyerName = "Borg",
            GiveResources = [(int)ResourcesType.Wood, 70],
            GetResources = [(int)ResourcesType.Stone, 30],
            StartTime = 1,
            EndTime = 2,
            Status = ActiveOfferStatus.Receive
        };
        // One slot more than the three offers, so that exactly one free row has to be filled in.
        home.MaxCapacity = 4;
        var view = new MarketPanelView();
        view.OnShow(home);

        Assert.Equal("3/4", view.Widget<Engine.Widgets.Label>("offerAmount").Text);
        // Rows are sorted by what the player can do with them, not by offer id: the arrived
        // caravan (3) comes first, then the walking one (2), the pending offer (1) and the free
        // slot.
        Assert.Equal([ActiveOfferStatus.Receive, ActiveOfferStatus.Walk, ActiveOfferStatus.Wait, ActiveOfferStatus.Sleep], view.Rows.Select(r => r.Status));
        Assert.Equal(ResourcesType.Metal, view.OfferID2Item[2].Descendants().OfType<ResourceSide>().Single().Type);
        Assert.Equal(ResourcesType.Stone, view.OfferID2Item[3].Descendants().OfType<ResourceSide>().Single().Type);
        Assert.True(view.CanCreateOffer);

        // An unknown id removes nothing and all four rows stay.
        view.RemoveOfferItem(99, 4, 1);
        Assert.Equal(4, view.Rows.Count());
        // Offer 1 was the third row. Its slot turns to Sleep instead of disappearing, so the
        // number of rows still equals the capacity of 4 while the slots in use drop from 3 to 2.
        view.RemoveOfferItem(1, 4, 2);
        Assert.Equal([ActiveOfferStatus.Receive, ActiveOfferStatus.Walk, ActiveOfferStatus.Sleep, ActiveOfferStatus.Sleep], view.Rows.Select(r => r.Status));
        Assert.Equal("2/4", view.Widget<Engine.Widgets.Label>("offerAmount").Text);
        // The freed slot joins the end, and every row is still named by its place.
        Assert.Equal(["MarketPanelView/0/state", "MarketPanelView/1/state", "MarketPanelView/2/state", "MarketPanelView/3/state"],
            view.Rows.Select(r => r.Descendants().OfType<Engine.Widgets.Label>().First(l => l.Name == "state").Id));

        // No free caravan means no new offer, even though clearing the pending offers has left
        // free rows on the panel.
        home.avaliableCaravan = 0;
        home.PendingOfferDatas.Clear();
        view.OnShow(home);
        Assert.False(view.CanCreateOffer);
        Assert.Equal(0.5f, view.CreateOfferButton.Opacity);
        // The faint entry still answers a press, with the refusal instead of the form.
        var sent = new List<string>();
        int refused = 0;
        view.OnCreateOfferRefused = () => refused++;
        void Listen(string e) => sent.Add(e);
        // UIEvent.Sent is a static event, so the listener must be taken off again or it would go
        // on hearing later tests.
        UIEvent.Sent += Listen;
        try { view.CreateOfferButton.Click(); }
        finally { UIEvent.Sent -= Listen; }
        Assert.Equal(1, refused);
        Assert.DoesNotContain(MarketUi.GoCreateOffer, sent);
    }

    [Fact]
    public void Trade_log_rows_are_told_apart_by_their_place_as_rows_come_in()
    {
        var view = new MarketTradeLogView();
        view.OnShow([new TradeLogData { Id = 0, GiveResources = [0, 200], GetResources = [1, 500] }]);
        view.Add(new TradeLogData { Id = 1, GiveResources = [0, 100], GetResources = [1, 80] });
        // Id 0 is already listed, so this call must not produce a third row.
        view.Add(new TradeLogData { Id = 0, GiveResources = [0, 200], GetResources = [1, 500] });

        // A row that is not found yields a null text, so a missing or misnamed row fails the
        // comparison instead of throwing.
        Assert.Equal(["200", "100"], new[] { "MarketTradeLogView/0/GiveAmout", "MarketTradeLogView/1/GiveAmout" }.Select(id => (view.Root.Find(id) as Engine.Widgets.Label)?.Text));
        Assert.Null(view.Root.Find("MarketTradeLogView/2/GiveAmout"));
    }

    [Fact]
    public void A_walking_row_becomes_an_arrived_one_whose_tap_collects()
    {
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        var row = new MarketItem();
        BigInteger? collected = null;
        // The end lies 6 s back, just past the 5 s of grace, so the row set up as a walking one
        // must show Receive at once.
        var offer = new ActiveOfferData { OfferId = 5, SellerName = "Borg", BuyerName = "Aurelia", GiveResources = [0, 10], GetResources = [1, 20], StartTime = now - 600, EndTime = now - 6 };
        row.SetWalkItem(offer, _ => { }, id => collected = id);
        Assert.Equal(ActiveOfferStatus.Receive, row.Status);
        row.ItemButton.Click();
        Assert.Equal(new BigInteger(5), collected);
    }

    /// <summary>
    /// The lengths sit around the points where the grace changes the text: 480 + 5 stays within the
    /// ninth minute, 536 + 5 = 541 s crosses nine minutes, and 3595 + 5 reaches exactly one hour.
    /// </summary>
    [Theory]
    [InlineData(480)]
    [InlineData(536)]
    [InlineData(539)]
    [InlineData(3595)]
    public void The_accept_popup_and_the_row_of_the_caravan_it_sends_show_one_trip_time(long travel)
    {
        // The row counts down to the chain's end and its grace; the popup wrote the bare trip, so 8m59s and the row's
        // 9m04s were "8m" and "9m" for one trip.
        var trips = new List<CaravanTrip>();
        // With the command removed, this probe catches the request and the test itself answers it.
        // The popup has no trip time to show until Answer is called.
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("TripProbe", CheckCaravanTravelTimeCommand.Name) { OnHandle = n => trips.Add((CaravanTrip)n.Body!) });
        var popup = MarketPopups.Create<MarketOfferAcceptPopup>(MarketOfferAcceptPopup.Template);
        popup.SetPopup(Offer(1, ResourcesType.Wood, 100, ResourcesType.Food, 10), _ => { });
        Assert.Single(trips).Answer(travel);

        // Taken after the popup was answered, right before the row is set, so that little time can
        // pass between the row's start and its countdown.
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        var row = new MarketItem();
        row.SetWalkItem(new ActiveOfferData { OfferId = 1, SellerName = "Borg", BuyerName = "Aurelia", GiveResources = [0, 100], GetResources = [1, 10], StartTime = now, EndTime = now + travel }, _ => { }, _ => { });
        Assert.Equal(row.Widget<Engine.Widgets.Label>("remainTimeText").Text, popup.Widget<Engine.Widgets.Label>("timeStamp").Text);
    }

    [Theory]
    // The player's empire is 7, its capital Aurelia; the seller gives 100 Food for 80 Wood. A partner of the same name
    // takes the player neither for the seller nor for the buyer.
    [InlineData(9, "Aurelia", 7, "Aurelia", false)]
    [InlineData(7, "Aurelia", 9, "Aurelia", true)]
    [InlineData(9, "Borg", 7, "Aurelia", false)]
    [InlineData(7, "Aurelia", 9, "Borg", true)]
    public void The_players_side_of_a_caravan_is_told_by_empire_not_by_capital_name(int seller, string sellerName, int buyer, string buyerName, bool sells)
    {
        var offer = new ActiveOfferData { OfferId = 5, SellerEmpireId = seller, SellerName = sellerName, BuyerEmpireId = buyer, BuyerName = buyerName, GiveResources = [(int)ResourcesType.Food, 100], GetResources = [(int)ResourcesType.Wood, 80] };
        int[] food = [(int)ResourcesType.Food, 100], wood = [(int)ResourcesType.Wood, 80];
        Assert.Equal((sells, sells ? buyerName : sellerName), (MarketSides.PlayerSells(offer), MarketSides.Partner(offer)));
        // What arrives is the other side's goods: a seller receives the get side, 80 Wood, and a
        // buyer the give side, 100 Food. Paid is the opposite pair.
        Assert.Equal(sells ? wood : food, MarketSides.Received(offer));
        Assert.Equal(sells ? food : wood, MarketSides.Paid(offer));
    }

    [Fact]
    public void A_failed_accepts_try_again_waits_under_its_own_waiting_popup() => OnMainThread(async () =>
    {
        // No wallet is open, so each attempt fails on the way; the first waits under the accept popup's own waiting.
        var accept = new AcceptOfferCommand();
        accept.Execute(new Notification(ResourceMarketNames.AcceptOffer, new BigInteger(4)));
        // Execute returns before the attempt is over, so the test waits on Running.
        await accept.Running!;
        Assert.DoesNotContain(PopupManager.Host.Open, p => p is WaitingTipsPopup);
        // A closing popup can still be in the Open list, so IsHiding is checked to find the one
        // the player can press.
        var error = Assert.Single(PopupManager.Host.Open, p => p is ErrorPopup && !p.IsHiding);
        error.Buttons[0].Click();
        // The click has started a new attempt, so Running is read afresh; the earlier task is
        // already complete.
        await accept.Running!;
        // The try-again's own waiting popup stood over the market while it ran (it is closing now that it failed again).
        Assert.Contains(PopupManager.Host.Open, p => p is WaitingTipsPopup);
    });

    [Fact]
    public void A_caravan_row_fills_over_its_span_and_the_grace_while_its_popup_fills_over_the_span_alone()
    {
        // 300 s on the road, 300 s and the 5 s of grace to go: the row shows 1 - 305/605, the popup 1 - 305/600.
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        var offer = new ActiveOfferData { OfferId = 5, SellerName = "Borg", BuyerName = "Aurelia", GiveResources = [0, 10], GetResources = [1, 20], StartTime = now - 300, EndTime = now + 300 };
        var row = new MarketItem();
        row.SetWalkItem(offer, _ => { }, _ => { });
        var popup = new MarketWalkingOfferPopup();
        popup.SetPopup(offer);

        Assert.Equal(ActiveOfferStatus.Walk, row.Status);
        // A second that passes meanwhile may add one second's share (under 0.0017), never the 0.004 between the two.
        Assert.InRange(row.Progress, 1 - 305f / 605 - 0.0001f, 1 - 304f / 605 + 0.0001f);
        // The two ranges do not overlap: the popup may reach about 0.4934 at most, while the row
        // starts at about 0.4958. Mixing up the two spans therefore fails even if a second passes.
        Assert.InRange(popup.Progress, 1 - 305f / 600 - 0.0001f, 1 - 304f / 600 + 0.0001f);
    }

    [Fact]
    public void A_tap_on_a_world_offer_checks_the_caravans_and_the_cargo_before_the_accept_popup()
    {
        var view = new MarketOfferView();
        var mediator = new MarketOfferMediator(view);
        market.InitMarketHomeData(new MarketHomeData { MaxCapacity = 3, avaliableCaravan = 1, CargoVolume = 300 });

        // The asked amount is what the player's caravan must carry, so 301 against a cargo volume
        // of 300 is refused although a caravan is free.
        mediator.OnOfferItemClick(Offer(1, ResourcesType.Wood, 100, ResourcesType.Food, 301));
        Assert.Contains(MarketPopups.NoCargo, OpenTexts());
        // The refusal has to go before the next tap, or its text would still be found among the
        // open popups.
        PopupManager.HideAll();
        PopupManager.Reset();

        // Exactly the cargo volume is allowed.
        mediator.OnOfferItemClick(Offer(2, ResourcesType.Wood, 100, ResourcesType.Food, 300));
        Assert.IsType<MarketOfferAcceptPopup>(PopupManager.Host.Open[^1]);
        PopupManager.Reset();

        // Asking for 1 fits the cargo easily, so the refusal can only come from the missing
        // caravan.
        market.MarketHomeData.avaliableCaravan = 0;
        mediator.OnOfferItemClick(Offer(3, ResourcesType.Wood, 100, ResourcesType.Food, 1));
        Assert.Contains(MarketPopups.NoCaravan, OpenTexts());
    }

    [Fact]
    public void An_over_the_limit_offer_is_red_with_the_marker_and_one_at_the_limit_is_not()
    {
        var view = new MarketOfferView();
        // The limit of 300 falls between the two offers: 301 is marked and 300 is not. The limit
        // is passed in by the caller; the view is not given the market's data.
        view.SetItems([Offer(1, ResourcesType.Wood, 100, ResourcesType.Food, 301), Offer(2, ResourcesType.Wood, 100, ResourcesType.Food, 300)], _ => { }, 300, filtered: false);
        var cells = view.Cells.ToList();
        Assert.True(cells[0].Widget<Engine.Widgets.Widget>("CargoLimit").Visible);
        Assert.Equal(Tamberlow.Engine.Widgets.Theme.Current.CannotAfford, cells[0].Widget<Engine.Widgets.Label>("getResAmount").Style.Color);
        Assert.False(cells[1].Widget<Engine.Widgets.Widget>("CargoLimit").Visible);
        Assert.Equal(Tamberlow.Engine.Widgets.Theme.Current.Ink, cells[1].Widget<Engine.Widgets.Label>("getResAmount").Style.Color);
        // Remove reports whether the offer was listed, so a second call for the same id returns
        // false and leaves the other cell alone.
        Assert.True(view.Remove(1));
        Assert.False(view.Remove(1));
        Assert.Single(view.Cells);
    }

    [Theory]
    [InlineData(120, true)]
    [InlineData(121, false)]
    public void The_accept_confirm_works_only_while_the_capital_holds_the_asked_amount(int asked, bool canAccept)
    {
        // The capital holds 120.5 Food. 120 can be paid and 121 cannot, so the half unit must not
        // be rounded up.
        myCities.GetCapitalData()!.SetResources([120 * Million + Million / 2, 0, 0, 0, 0, 0]);
        var popup = MarketPopups.Create<MarketOfferAcceptPopup>(MarketOfferAcceptPopup.Template);
        popup.SetPopup(Offer(1, ResourcesType.Wood, 100, ResourcesType.Food, asked), _ => { });
        Assert.Equal(canAccept, popup.confirm.Enabled);
    }

    [Fact]
    public void The_accept_takes_one_press_and_its_waiting_popup_follows_only_while_no_answer_has_come()
    {
        // Plenty of Food, or confirm would be disabled and the clicks would send nothing.
        myCities.GetCapitalData()!.SetResources([500 * Million, 0, 0, 0, 0, 0]);
        var mediator = new MarketOfferMediator(new MarketOfferView());
        // The callback reaches the open popup through the facade, so the mediator has to be
        // registered before the answer is sent.
        TB_Facade.GetInstance()!.RegisterMediator(mediator);
        var quick = PopupManager.ShowMarketAcceptOfferPopup(Offer(1, ResourcesType.Wood, 100, ResourcesType.Food, 50), o => TB_Facade.SendNtf(ResourceMarketNames.AcceptOffer, o.OfferId));
        quick.confirm.Click();
        // The second press must not send a second order for the same offer.
        quick.confirm.Click();
        Assert.Single(sent, s => s.Name == ResourceMarketNames.AcceptOffer);
        // The answer comes before the pause is over: no waiting popup follows.
        TB_Facade.SendNtf(ResourceMarketNames.AcceptOfferCallback, new AcceptOfferCallback { sucess = false, offerID = 1 });
        // Three seconds are longer than the pause before the waiting popup, as the slow case below
        // shows, so a pause left running would have opened it by now.
        Frames(3);
        Assert.Null(quick.Waiting);
        Assert.DoesNotContain(PopupManager.Host.Open, p => p is WaitingTipsPopup);

        // A slow answer: the waiting popup shows after the pause and closes with the answer.
        var slow = PopupManager.ShowMarketAcceptOfferPopup(Offer(2, ResourcesType.Wood, 100, ResourcesType.Food, 50), o => TB_Facade.SendNtf(ResourceMarketNames.AcceptOffer, o.OfferId));
        slow.confirm.Click();
        Frames(3);
        Assert.NotNull(slow.Waiting);
        Assert.True(PopupManager.Exists(slow.Waiting));
        TB_Facade.SendNtf(ResourceMarketNames.AcceptOfferCallback, new AcceptOfferCallback { sucess = true, offerID = 2 });
        Frames(2);
        // The popup may still be playing its closing animation or be gone already; both count as
        // closed.
        Assert.True(slow.Waiting!.IsHiding || !PopupManager.Exists(slow.Waiting));
    }

    /// <summary>Frames for this many seconds, four a second.</summary>
    static void Frames(double seconds)
    {
        for (int i = 0; i < seconds * 4; i++) Tamberlow.Engine.Scenes.SceneManager.Tick(0.25f);
    }

    [Fact]
    public void The_form_shows_ratio_and_load_and_confirms_two_different_resources_above_zero()
    {
        var view = new MarketCreateOfferView();
        CreateOfferData? confirmed = null;
        view.OnConfirm = d => confirmed = d;
        // 350.9 Wood, so that the cut to whole units can be seen once the stock is the limit.
        BigInteger[] stock = [1000 * Million, 350 * Million + 900_000, 1000 * Million, 0, 0, 0];
        BigInteger[] limits = [.. Enumerable.Repeat(new BigInteger(5000 * Million), CityData.ResourceCount)];
        view.OnShow(stock, limits, 300);

        view.GetItem.Of(ResourcesType.Wood).IsOn = true;
        view.PayItem.Of(ResourcesType.Wood).IsOn = true;
        // The pay side is limited by the smaller of cargo and stock, here 300 against 350. The get
        // side follows the capital's limit instead, 5000, and ignores the cargo.
        Assert.Equal(300, view.PaySlider.MaxAmount);
        Assert.Equal(5000, view.GetSlider.MaxAmount);
        view.GetSlider.Set(500);
        view.PaySlider.Set(200);
        Assert.Equal(("2.5 : 1.0", "200/300"), (view.Widget<Engine.Widgets.Label>("Ratio").Text, view.Widget<Engine.Widgets.Label>("CargoVolumeText").Text));
        // Both amounts are above zero, so it is the same resource on both sides, Wood for Wood,
        // that keeps confirm disabled.
        Assert.False(view.confirm.Enabled);

        // Choosing Food switches Wood off and sets the pay amount back to 0, because the old
        // amount was chosen under the old resource's limit. Confirm stays disabled until an amount
        // is set again.
        view.PayItem.Of(ResourcesType.Food).IsOn = true;
        Assert.False(view.PayItem.Of(ResourcesType.Wood).IsOn);
        Assert.Equal(0, view.PaySlider.Amount);
        Assert.Equal("0:0", view.Widget<Engine.Widgets.Label>("Ratio").Text);
        Assert.False(view.confirm.Enabled);
        view.PaySlider.Set(200);
        Assert.True(view.confirm.Enabled);
        view.confirm.Click();
        Assert.Equal((ResourcesType.Wood, 500f, ResourcesType.Food, 200f, "2.5 : 1.0"), (confirmed!.GetResource, confirmed.GetAmount, confirmed.PayResource, confirmed.PayAmount, confirmed.Ratio));

        // With a cargo of 1,000, the stock of 350.9 Wood is the limit of what can be paid.
        view.OnShow(stock, limits, 1000);
        view.PayItem.Of(ResourcesType.Wood).IsOn = true;
        Assert.Equal(350, view.PaySlider.MaxAmount);
        // With no resource chosen there is nothing to pay with: the maximum drops to 0 and the
        // plus button has nowhere to go.
        view.PayItem.Of(ResourcesType.Wood).IsOn = false;
        Assert.Equal(0, view.PaySlider.MaxAmount);
        Assert.False(view.PaySlider.PlusButton.Enabled);
    }

    [Fact]
    public void The_amount_field_holds_typed_numbers_within_the_slider()
    {
        var slider = new MarketPriceSlider("s");
        slider.SetCapacity(300);
        Assert.False(slider.MinusButton.Enabled);
        // Typed text is cut to the maximum and written back into the field, so field and amount
        // agree.
        Type(slider.InputField, "5000");
        Assert.Equal((300, "300"), (slider.Amount, slider.InputField.Text));
        Assert.False(slider.PlusButton.Enabled);
        Assert.True(slider.MinusButton.Enabled);
        // One press takes off 100.
        slider.MinusButton.Click();
        Assert.Equal(200, slider.Amount);
        // Text that is no number leaves the last valid amount.
        Type(slider.InputField, "abc");
        Assert.Equal(200, slider.Amount);

        // Key by key past a maximum the field writes with a comma: each further key is held at the maximum.
        slider.SetCapacity(1000);
        slider.InputField.SelectAll();
        // The fourth key makes 1,000. The next one would make 10,000 and is cut back, so the comma
        // the field wrote itself must be read as part of the number.
        foreach (var key in "100005") slider.InputField.Insert(key.ToString());
        Assert.Equal((1000, "1,000"), (slider.Amount, slider.InputField.Text));
    }

    static void Type(Tamberlow.Engine.Widgets.TextInput field, string text)
    {
        // Insert replaces the selection; without selecting first, the text would be added to what
        // the field already holds.
        field.SelectAll();
        field.Insert(text);
    }

    [Fact]
    public void A_search_fills_the_filter_result_that_the_list_shows_once()
    {
        // Asked per given, the offers stand at 3.0 and 0.5, one on each side of the 1.0 set below.
        market.SetPendingOfferData([Offer(1, ResourcesType.Food, 10, ResourcesType.Wood, 30), Offer(2, ResourcesType.Stone, 10, ResourcesType.Food, 5)]);
        var list = new MarketOfferView();
        var offers = new MarketOfferMediator(list);
        var filterView = new MarketFilterView();
        // The filter's mediator is not registered on the facade; being constructed is enough for
        // it to serve the search button.
        _ = new MarketFilterMediator(filterView);
        // The list's mediator does need the facade: the search reaches it as a notification and
        // sets ShowFilter.
        TB_Facade.GetInstance()!.RegisterMediator(offers);
        filterView.RefreshPanel(MarketFilterMediator.MaximumRatio);
        // The slider counts in tenths, so 10 stands for a ratio of 1.0.
        filterView.ratioSlider.Set(10);
        Assert.Equal(">1.0 : 1.0", filterView.Widget<Engine.Widgets.Label>("ratioText").Text);
        filterView.SearchButton.Click();
        Assert.Equal([1], market.FilterResult.Select(o => (int)o.OfferId));
        Assert.True(offers.ShowFilter);
        // Showing the list is what uses the filter result, and only this first time; after hiding
        // and showing again the whole list is back. Instant calls leave no animation to wait for.
        list.EngineView.Show(instant: true);
        Assert.Equal([1], list.Data.Select(o => (int)o.OfferId));
        list.EngineView.Hide(instant: true);
        list.EngineView.Show(instant: true);
        Assert.Equal([1, 2], list.Data.Select(o => (int)o.OfferId));
    }
}
