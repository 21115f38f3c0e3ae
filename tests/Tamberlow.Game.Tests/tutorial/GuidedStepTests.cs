/*
 * Checks which tutorial step a trigger finds, when it is shown and how it is remembered. Triggers
 * go through the static TutorialManager, which asks the registered proxy for a step and announces
 * it as a notification; a probe mediator records those, and the tests read the last one back.
 * Finished steps are kept in the preferences, so a restart can be played by opening a new store
 * and a new proxy. Some tests use the small table below, others the packaged one.
 */
namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class GuidedStepTests : DataTest
{
    // Two tutorials: the bank's three steps (one shown again and again, one that chains on) and the barracks' one.
    static readonly string[] Table =
    [
        "10,1,1,OpenUI,Bank,,0,,",
        "10,2,0,GetBankBalance,,,1,,",
        "10,3,1,GetBankBalance,,,0,,",
        "3,1,1,OpenUI,Barracks,NoSuchCondition,0,,",
        "3,2,1,FinishBuildingUpgrade,ignored,,0,,",
        "3,2,1,OpenUI,Duplicate,,0,,",
    ];

    /// <summary>
    /// In a row the first two fields are the id and the step, the fourth is the trigger, the fifth
    /// its parameter and the sixth the condition. Id 10 reads as Bank and 3 as Barracks.
    /// </summary>
    readonly TutorialProxy proxy = new(Table);
    /// <summary>
    /// Hears only the three notifications named here; anything else sent through the facade never
    /// reaches the list.
    /// </summary>
    readonly ProbeMediator probe = new("TutorialProbe", TutorialNames.ShowTutorial, TutorialNames.HideTutorial, TabletKeyboardMediator.DisablePad);
    readonly List<INotification> heard = [];

    public GuidedStepTests()
    {
        AppSettings.Use(new AppSettings());
        PlayerPrefsManager.Init();
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterProxy(new MyCitiesDataProxy());
        // The flag is static and a step still marked as showing would make the manager drop the
        // first trigger, so it is cleared here and again in Dispose.
        TutorialManager.isShow = false;
        facade.RegisterProxy(proxy);
        facade.RegisterMediator(probe);
        // Hooked up last, so that nothing sent while the proxies register is in the list.
        probe.OnHandle = heard.Add;
    }

    public override void Dispose()
    {
        TutorialManager.isShow = false;
        base.Dispose();
    }

    /// <summary>
    /// The body of the last show heard, or null if there was none since the list was cleared. It
    /// keeps its value after the step is hidden, so it does not tell whether a step is still up.
    /// </summary>
    TutorialRGData? Shown => heard.LastOrDefault(n => n.Name == TutorialNames.ShowTutorial)?.Body as TutorialRGData;

    [Fact]
    public void The_search_follows_type_parameter_record_and_condition()
    {
        Assert.Equal((IDType.Bank, 1), Step(proxy.GetVaildTutorial("OpenUI", "Bank")));
        // The parameter is compared with its case: "bank" does not find "Bank".
        Assert.Null(proxy.GetVaildTutorial("OpenUI", "bank"));
        // A condition nobody answers is false; a type that ignores its parameter matches any.
        Assert.Null(proxy.GetVaildTutorial("OpenUI", "Barracks"));
        Assert.Equal((IDType.Barracks, 2), Step(proxy.GetVaildTutorial("FinishBuildingUpgrade", "anything")));
        Assert.Null(proxy.GetVaildTutorial("FinishTutorial", ""));
        // The first row of a repeated (id, step) stays and the repeat is logged.
        Assert.Equal("FinishBuildingUpgrade", proxy.GetTutorial(IDType.Barracks, 2)!.triggerType);
        Assert.Contains(LogLines, l => l.Contains("is Exsit):Barracks,2", StringComparison.Ordinal));

        // Recorded out of order on purpose. The store holds one number for each id, the furthest
        // step, so step 2 must not pull "10,3" back. Step 1 was never completed itself but counts
        // as passed, which is why the search finds nothing.
        proxy.CompleteStep(IDType.Bank, 3);
        proxy.CompleteStep(IDType.Bank, 2);
        Assert.Null(proxy.GetVaildTutorial("OpenUI", "Bank"));
        // Read through a new store, which shows that the record was saved and not only held in
        // memory.
        Assert.Equal("10,3", NewStore().GetString("TutorialRecord"));
    }

    /// <summary>
    /// Reduces a step to its id and number, and keeps null as null, so one comparison covers found
    /// and not found.
    /// </summary>
    static (IDType, int)? Step(TutorialRGData? step) => step == null ? null : (step.id, step.step);

    [Fact]
    public void A_step_shows_once_across_restarts_and_one_put_off_closes_its_page_s_guide()
    {
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Bank");
        Assert.Equal((IDType.Bank, 1), Step(Shown));
        Assert.Contains(heard, n => n.Name == TabletKeyboardMediator.DisablePad);
        // While it shows, a second trigger is dropped.
        heard.Clear();
        // Step 1 is still up, so this trigger must send nothing at all, not even the keyboard
        // notice.
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Bank");
        Assert.Empty(heard);

        // Hidden by the scene, it shows again; put off, it is met and never shows again, while the next page's step still does.
        TutorialManager.Hide();
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Bank");
        Assert.Equal((IDType.Bank, 1), Step(Shown));
        TutorialManager.PutOff(Shown);
        Assert.False(TutorialManager.IsShow());
        heard.Clear();
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Bank");
        Assert.Null(Shown);
        TutorialManager.TriggerEvent(TriggerType.GetBankBalance, "");
        Assert.Equal((IDType.Bank, 2), Step(Shown));
        TutorialManager.Hide();
        PlayerPrefsManager.ResetForNewRun();
        // The new store must be in place before Init, or the preferences would go on reading the
        // old one.
        GameServices.Current = GameServices.Current with { Preferences = NewStore() };
        PlayerPrefsManager.Init();
        var restarted = new TutorialProxy(Table);
        // This proxy is not registered with the facade, so its table has to be loaded by hand.
        restarted.LoadFile();
        Assert.True(restarted.IsFinishedStep(IDType.Bank, 1));
        Assert.Null(restarted.GetVaildTutorial("OpenUI", "Bank"));
    }

    [Fact]
    public void Putting_off_a_page_s_guide_passes_the_steps_its_page_shows_and_no_further()
    {
        // Steps 1 and 2 share a trigger and a parameter, step 3 has another trigger, and step 4
        // has the first one again. Closing from step 1 passes 2 and stops at 3, so step 4 is not
        // skipped even though its trigger matches.
        var quests = new TutorialProxy(["34,1,1,OpenUI,Quest,,0,,", "34,2,1,OpenUI,Quest,,0,,", "34,3,1,OpenPopup,Quest,,0,,", "34,4,1,OpenUI,Quest,,0,,"]);
        quests.LoadFile();
        quests.CloseGuide(quests.GetTutorial(IDType.Quest, 1)!);
        Assert.True(quests.IsFinishedStep(IDType.Quest, 2));
        Assert.Equal((IDType.Quest, 3), Step(quests.GetVaildTutorial("OpenPopup", "Quest")));
    }

    [Fact]
    public void An_auto_next_step_searches_again_with_the_trigger_that_began_the_chain()
    {
        TutorialManager.TriggerEvent(TriggerType.GetBankBalance, "");
        Assert.Equal((IDType.Bank, 2), Step(Shown));
        // Shown would return step 2 from the first showing even if nothing followed, so IsShow is
        // checked as well.
        TutorialManager.Complete(Shown);
        // Step 2 is not recorded, so the follow-up finds it first again; recording it lets step 3 follow.
        Assert.Equal((IDType.Bank, 2), Step(Shown));
        Assert.True(TutorialManager.IsShow());
    }

    [Fact]
    public void With_triggers_off_nothing_shows_but_a_precise_step_still_does()
    {
        AppSettings.Use(new AppSettings { isTriggerTutorial = false });
        TutorialManager.TriggerEvent(TriggerType.OpenUI, "Bank");
        Assert.Null(Shown);
        // This step is in no row of the table: a precise call shows the id and step it is given
        // without a search.
        TutorialManager.TriggerEventPrecise(IDType.TutorialStory, 0);
        Assert.Equal((IDType.TutorialStory, 0), Step(Shown));
    }

    [Fact]
    public void Every_packaged_step_has_its_lines_and_every_condition_it_names_is_answered()
    {
        var packaged = new TutorialProxy();
        packaged.LoadFile();
        var steps = packaged.Tutorials.SelectMany(t => t.Steps.Values).ToList();
        // Needed because Assert.All passes on an empty list, so a table that failed to load would
        // look complete.
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.True(TutorialDialogueManager.GetPlayData(s.id, s.step) is { textDatas.Count: > 0 }, $"{s.id} {s.step} has no lines"));
        Assert.All(steps, s => Assert.True(TutorialConditions.Knows(s.condition), $"{s.id} {s.step}: nobody answers \"{s.condition}\""));
    }

    [Fact]
    public void A_new_offer_pressed_without_a_free_caravan_finds_the_caravan_step_and_never_the_form_s()
    {
        var packaged = new TutorialProxy();
        packaged.LoadFile();
        var market = new MarketDataProxy();
        // The conditions on caravans find the market through the facade, so it must be registered
        // before the search.
        TB_Facade.GetInstance()!.RegisterProxy(market);
        // With every caravan out, the faint entry's press reaches the step on caravans, though the form's step is not done.
        Assert.Equal((IDType.UseWagon, 1), Step(packaged.GetVaildTutorial("OpenUI", "ResMarketCreate")));
        market.MarketHomeData.avaliableCaravan = 1;
        // The form itself opens only with a caravan free: its own step first, then the one on caravans.
        Assert.Equal((IDType.ResMarketCreate, 1), Step(packaged.GetVaildTutorial("OpenUI", "ResMarketCreate")));
        packaged.CompleteStep(IDType.ResMarketCreate, 1);
        // The trigger is unchanged, but the form's step is now recorded, so the search goes on to
        // the next match. With a caravan free that is step 2 on caravans and not step 1.
        Assert.Equal((IDType.UseWagon, 2), Step(packaged.GetVaildTutorial("OpenUI", "ResMarketCreate")));
    }

    [Fact]
    public void The_conditions_of_the_features_read_their_state_now()
    {
        var facade = TB_Facade.GetInstance()!;
        var market = new MarketDataProxy();
        facade.RegisterProxy(market);
        // A new market has no offers and no free caravan, so only the two "without" conditions
        // hold.
        Assert.Equal((false, true, false, true), (Check("WithOffers"), Check("WithoutOffers"), Check("WithCargo"), Check("WithoutCargo")));
        // The registered proxy is changed in place, and the same four conditions must turn round
        // without being told.
        market.SetPendingOfferData([new PendingOfferData()]);
        market.MarketHomeData.avaliableCaravan = 2;
        Assert.Equal((true, false, true, false), (Check("WithOffers"), Check("WithoutOffers"), Check("WithCargo"), Check("WithoutCargo")));

        // A border needs its blueprint and two paints of the border colours, counted together.
        TrinketData Trinket(string icon, ulong amount) => new() { itemIcon = icon, amount = amount };
        try
        {
            TrinketsDataManager.Use([Trinket("Tr_BP_Border", 1), Trinket("Tr_Paints_Red", 1)]);
            // One blueprint but a single paint, one short of the two needed. WithTrinket is true
            // since something is held.
            Assert.Equal((false, true, true), (Check("HasBorderTrinkents"), Check("NotEnoughBorderTrinkents"), Check("WithTrinket")));
            TrinketsDataManager.Use([Trinket("Tr_BP_Border", 1), Trinket("Tr_Paints_Red", 1), Trinket("Tr_Paints_Blue", 1)]);
            // One red and one blue make the two paints; they need not be of the same colour.
            Assert.Equal((true, false), (Check("HasBorderTrinkents"), Check("NotEnoughBorderTrinkents")));
            // Five paints don't help without a blueprint: an entry with an amount of 0 counts as
            // not held.
            TrinketsDataManager.Use([Trinket("Tr_BP_Border", 0), Trinket("Tr_Paints_Red", 5)]);
            Assert.Equal((false, true), (Check("HasBorderTrinkents"), Check("NotEnoughBorderTrinkents")));
        }
        finally
        {
            TrinketsDataManager.Use(null);
        }

        // The bank's two are false while its screen is hidden, whatever its gold.
        Assert.Equal((false, false), (Check("NotEnoughBankGold"), Check("HasEnoughBankGold")));
    }

    static bool Check(string condition) => TutorialConditions.Check(condition);
}
