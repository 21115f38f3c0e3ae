/*
 * Plays the forge view frame by frame, with no game loop and no chain. Forge builds the queue
 * data, Open makes a view from it, and StepUntil advances the view at a fixed step so that falling
 * pieces, delays and flights run their course. Local handlers take the view's requests, and the
 * test answers them itself through OnForgeCallback and OnHarvestCallback, which lets it look at
 * the state in between. Other tests check the forge rules, the selector and the trinket list
 * directly, and the order of notifications around the workshop panel.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>The forge screen's rules, its selector, its falling pieces and its slot; the workshop panel's reads; the trinket list.</summary>
[Collection(AppStateCollection.Name)]
public sealed class ForgeScreenTests : AppStateTest
{
    /// <summary>
    /// The step in seconds for views and selector; the time tolerances below are multiples of it.
    /// </summary>
    const float Frame = 1 / 60f;

    /// <summary>
    /// The tweener is shared by the whole process, so animations a test leaves running are dropped
    /// before the base cleans up.
    /// </summary>
    public override void Dispose()
    {
        Tweener.Shared.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Builds a queue with the given number of free places: the limit is room plus queued jobs, so
    /// room 5 with no items gives a limit of 5. The cost is set for wood and stone alike, and the
    /// queue ends when its last item does, or at 0 when it is empty.
    /// </summary>
    static ForgeData Forge(int room, long cost = 20, params ForgeDataItem[] items) => new()
    {
        items = [.. items],
        maxQueueNum = room + items.Length,
        jobCost = [0, cost, cost, 0, 0, 0],
        jobSeconds = 60,
        totalDuration = items.Sum(i => i.duration),
        endTimeStamp = items.Length > 0 ? items[^1].endTimeStamp : 0,
    };

    /// <summary>
    /// Reads Root before the first refresh and drops the value, so the getter runs before the view
    /// is given data. The fixed seed makes the random course of the pieces repeatable.
    /// </summary>
    static ForgeView Open(ForgeData data, int payable, int seed = 1)
    {
        var view = new ForgeView(new Random(seed));
        _ = view.Root;
        view.RefreshUI(data, payable);
        return view;
    }

    /// <summary>Frames until the condition holds, at most the given seconds; the seconds taken.</summary>
    static float StepUntil(ForgeView view, Func<bool> done, float seconds)
    {
        // The condition is tested before each step, so one that already holds costs no frame and
        // returns 0. A condition that is never true simply runs the view for the given time, which
        // several tests use to let things settle.
        float t = 0;
        while (!done() && t < seconds)
        {
            view.Step(Frame);
            t += Frame;
        }
        return t;
    }

    [Theory]
    // wood, stone, cost of a job, queue limit, jobs queued: jobs the selector allows
    [InlineData(50, 100, 20, 5, 4, 1)]
    [InlineData(50, 100, 20, 5, 0, 2)]
    [InlineData(19, 100, 20, 5, 0, 0)]
    [InlineData(5000, 5000, 20, 3, 3, 0)]
    // The cost read from the chain counts, doubled as it is under a policy.
    [InlineData(80, 80, 40, 5, 0, 2)]
    public void The_selector_allows_what_the_queue_has_room_for_and_the_resources_pay(long wood, long stone, long cost, int limit, int queued, int allowed)
    {
        // The smaller of room and means decides. With 50 wood at 20 a job, two jobs can be paid;
        // with 4 of 5 places taken one is free, so the answer is 1. With 19 wood not even one job
        // can be paid.
        var items = Enumerable.Range(0, queued).Select(i => new ForgeDataItem(i * 60, i * 60 + 60, 60, false)).ToArray();
        var data = Forge(limit - queued, cost, items);
        Assert.Equal(allowed, ForgeRules.JobLimit(data, ForgeRules.ResourcesMax(data, wood, stone)));
    }

    /// <summary>
    /// Progress outside 0 to 1 must still give a fire: -0.5 counts as small and 1.5 as big. The
    /// value 0.66 already belongs to the big fire.
    /// </summary>
    [Theory]
    [InlineData(0.1, FireStatus.Small)]
    [InlineData(0.4, FireStatus.Normal)]
    [InlineData(0.66, FireStatus.Big)]
    [InlineData(0.7, FireStatus.Big)]
    [InlineData(-0.5, FireStatus.Small)]
    [InlineData(1.5, FireStatus.Big)]
    public void The_fire_grows_with_the_current_jobs_progress(double progress, FireStatus fire) => Assert.Equal(fire, ForgeRules.Fire(progress));

    [Fact]
    public void Choosing_jobs_sets_the_badges_the_pieces_and_the_smelt_button()
    {
        var view = Open(Forge(room: 5), payable: 5);
        Assert.Equal("0", view.Selector.Text);
        Assert.False(view.SmeltButton.Enabled);
        Assert.False(view.Selector.Minus.Enabled);
        // Each click adds one job, shown as 10 metal for 20 wood and 20 stone, with two pieces of
        // each on the ramps. Three jobs therefore read 30, 60 and 60 with six pieces of each kind.
        for (int i = 0; i < 3; i++) view.Selector.Plus.Click();
        Assert.Equal(("30", "60", "60", 6, 6), (view.Selector.Text, view.WoodText, view.StoneText, view.StonePieces, view.WoodPieces));
        Assert.True(view.SmeltButton.Enabled);
        view.Selector.Minus.Click();
        view.Selector.Minus.Click();
        Assert.Equal(("10", "20", 2, 2), (view.Selector.Text, view.StoneText, view.StonePieces, view.WoodPieces));
        // The pieces fall onto the ramps and stay there while the gate stands.
        StepUntil(view, () => false, 3);
        Assert.Equal((2, 2), (view.StonePieces, view.WoodPieces));
        // Y grows upwards in the stage's world, so a piece still held by the gate has a larger Y
        // than the gate's end.
        Assert.All(view.Stage.World.Bodies, b => Assert.True(b.Position.Y > ForgeLook.Gate.A.Y, "a piece fell through the gate"));
        // Fewer resources hold the choice to what they pay for.
        for (int i = 0; i < 3; i++) view.Selector.Plus.Click();
        // One job was left and three were added, so four stand chosen when only two can be paid.
        // The choice drops to two: 20 metal, 40 wood and four pieces of wood.
        view.RefreshPayable(2);
        Assert.Equal(("20", "40", 4), (view.Selector.Text, view.WoodText, view.WoodPieces));
        Assert.False(view.Selector.Plus.Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Accepted_jobs_push_every_piece_into_the_furnace_and_the_controls_come_back_after_it(int seed)
    {
        var view = Open(Forge(room: 5), payable: 5, seed);
        int asked = 0;
        // Catches the request instead of sending it, so the view waits until the test calls
        // OnForgeCallback.
        view.ActForge = n => asked = n;
        for (int i = 0; i < 5; i++) view.Selector.Plus.Click();
        StepUntil(view, () => false, 2);
        view.SmeltButton.Click();
        Assert.Equal(5, asked);
        // The controls lock on the click itself, not on the answer, so the choice cannot change
        // while the request is under way.
        Assert.False(view.ControlsOn);
        Assert.False(view.Selector.Plus.Enabled);

        int sparks = 0;
        bool sparkWas = false;
        // Subscribed after the pieces have settled and before the answer opens the way, so each
        // entry into the furnace is counted. Five jobs with two pieces of wood and two of stone
        // make the 20 expected below.
        view.Stage.World.Entered += _ => sparks++;
        view.OnForgeCallback(true);
        Assert.False(view.SmeltButton.Visible);
        // The condition also notes the spark on each frame, because it may be gone again by the
        // time the last piece has left.
        float taken = StepUntil(view, () =>
        {
            sparkWas |= view.Stage.SparkShown;
            return view.StonePieces + view.WoodPieces == 0;
        }, ForgeLook.GuardSeconds);
        // Staying under half the guard time shows that the pieces were pushed in and not merely
        // cleared away when the guard ran out.
        Assert.True(taken < ForgeLook.GuardSeconds / 2, $"the pieces took {taken:0.0} s");
        Assert.Equal(20, sparks);
        Assert.True(sparkWas);
        Assert.False(view.ControlsOn);
        // Measured from the frame in which the last piece went. The result is a sum of whole
        // frames, hence the tolerance of two frames on either side.
        float back = StepUntil(view, () => view.ControlsOn, 2);
        Assert.InRange(back, ForgeLook.ReenableDelay - 2 * Frame, ForgeLook.ReenableDelay + 2 * Frame);
        Assert.True(view.SmeltButton.Visible);
        Assert.Equal(ForgeView.ForgeStatus.Normal, view.forgeStatus);
        // A fresh start of the choice: nothing chosen, nothing on the ramps.
        Assert.Equal(("0", 0), (view.Selector.Text, view.StonePieces));
    }

    [Fact]
    public void A_piece_stuck_beside_the_furnace_ends_the_animation_by_the_guard()
    {
        var view = Open(Forge(room: 5), payable: 5);
        view.ActForge = _ => { };
        view.Selector.Plus.Click();
        view.SmeltButton.Click();
        view.OnForgeCallback(true);
        // On the floor left of the furnace no guide point lies lower: nothing pushes it.
        view.Stage.World.Bodies[0].Position = new Vector2(-100, ForgeLook.Floor.A.Y + ForgeLook.PieceRadius);
        // The limit lies two seconds beyond the guard, so a guard that fires late shows up as a
        // wrong time. The controls return only after the guard and then the usual delay, and the
        // stuck piece is removed as well.
        float back = StepUntil(view, () => view.ControlsOn, ForgeLook.GuardSeconds + 2);
        Assert.InRange(back, ForgeLook.GuardSeconds + ForgeLook.ReenableDelay - 3 * Frame, ForgeLook.GuardSeconds + ForgeLook.ReenableDelay + 3 * Frame);
        Assert.Equal(0, view.StonePieces + view.WoodPieces);
    }

    [Fact]
    public void A_refused_smelt_gives_the_controls_back_at_once()
    {
        var view = Open(Forge(room: 5), payable: 5);
        view.ActForge = _ => { };
        view.Selector.Plus.Click();
        view.SmeltButton.Click();
        // A refusal keeps the chosen job and its two pieces of each kind, so the same smelt can be
        // tried again without choosing anew.
        view.OnForgeCallback(false);
        Assert.True(view.ControlsOn);
        Assert.True(view.SmeltButton.Enabled);
        Assert.Equal((2, 2), (view.StonePieces, view.WoodPieces));
    }

    [Fact]
    public void A_finished_queue_fills_the_bar_and_is_collected_with_the_metals_flight()
    {
        long now = TimeHelper.GetCurrentOffsetUnixTimeSeconds();
        // No room, and two jobs that ended 140 and 80 seconds ago: the queue is full and wholly
        // finished. Two jobs of 10 metal give the "20/20" below.
        var view = Open(Forge(0, 20, new(now - 200, now - 140, 60, false), new(now - 140, now - 80, 60, false)), payable: 5);
        // A second of frames gives the bar time to fill; the check then asks for more than 0.99
        // instead of exact equality.
        StepUntil(view, () => false, 1);
        Assert.Equal(("20/20", "0s", FireStatus.Complete, -1), (view.ProgressText, view.LeftText, view.fireStatus, view.Stage.FireShown));
        Assert.True(view.Fill > 0.99f);
        Assert.True(view.CollectButton.Enabled);

        int asked = 0, done = 0;
        view.ActHarvest = () => asked++;
        view.CollectButton.Click();
        Assert.Equal(1, asked);
        Assert.False(view.CollectButton.Enabled);
        // A refused harvest frees the button and starts no flight. Its completion action must not
        // run either, which the check for 0 further down confirms.
        view.OnHarvestCallback(false, null, () => done++);
        Assert.True(view.CollectButton.Enabled);
        Assert.False(view.Flying);

        view.CollectButton.Click();
        view.OnHarvestCallback(true, null, () => done++);
        Assert.True(view.Flying);
        // After the bare flight time the action has still not run; it comes within the following
        // second, once, and the forge then returns to its normal state.
        StepUntil(view, () => false, ForgeLook.FlightSeconds);
        Assert.Equal(0, done);
        StepUntil(view, () => done > 0, 1);
        Assert.Equal(1, done);
        Assert.False(view.Flying);
        Assert.Equal(ForgeView.ForgeStatus.Normal, view.forgeStatus);
        Assert.True(view.ControlsOn);
    }

    [Fact]
    public void Holding_plus_repeats_ever_faster_and_stops_at_the_maximum_or_on_release()
    {
        // The 10 is the metal shown for one job, while Num counts jobs, so Init(40) lets the
        // selector go up to 40 jobs.
        var selector = new SelectionItemIcon(10);
        selector.Init(40);
        // The first step happens on the press itself, before the handler below is attached, so
        // steps[0] is the time of the first repeat.
        selector.Hold(true);
        Assert.Equal(1, selector.Num);
        var steps = new List<float>();
        float t = 0;
        selector.OnValueChanged += () => steps.Add(t);
        // Reaching the maximum ends the press without a release. The ten seconds only keep the
        // loop from running for ever if it does not.
        while (selector.IsLongPlusPressing && t < 10)
        {
            selector.Advance(Frame);
            t += Frame;
        }
        Assert.Equal(40, selector.Num);
        Assert.False(selector.IsLongPlusPressing);
        Assert.False(selector.Plus.Enabled);
        Assert.True(steps[0] > 0.2f, $"first repeat after {steps[0]:0.00} s");
        // Compares the last gap between repeats with the first one; the absolute times are left
        // open.
        Assert.True(steps[^1] - steps[^2] < steps[1] - steps[0], "the repeat does not speed up");

        // Holding minus steps once at the press, from 40 to 39. After the release a whole second
        // of frames must change nothing, and the repeat interval is back at its starting value, so
        // the next press does not begin at full speed.
        selector.Hold(false);
        selector.Release();
        int at = selector.Num;
        for (int i = 0; i < 60; i++) selector.Advance(Frame);
        Assert.Equal((39, 39), (at, selector.Num));
        Assert.Equal(ForgeLook.RepeatFirst, selector.CurLongPressSpeed);
    }

    [Fact]
    public void The_trinket_list_holds_every_definition_with_an_icon_owned_or_not_the_later_of_a_type_winning()
    {
        TrinketData Def(TrinketType id, TrinketCategory category, string icon, ulong amount) =>
            new() { id = id, category = category, trinketName = id.ToString(), itemIcon = icon, amount = amount };
        TrinketData[] table =
        [
            Def(TrinketType.Feather, TrinketCategory.Objects, "feather", 0),
            Def(TrinketType.PurplePaint, TrinketCategory.Paints, "paint", 4),
            Def(TrinketType.RedPaint, TrinketCategory.Paints, "", 3),
            Def(TrinketType.Feather, TrinketCategory.Objects, "feather", 2),
        ];
        // Feather is defined twice, with amounts 0 and 2, and is listed once with 2. Among the
        // paints, the red one drops out because its icon is empty.
        Assert.Equal([(TrinketType.Feather, 2UL)], TrinketInventoryMediator.Listed(TrinketCategory.Objects, table).Select(t => (t.id, t.amount)));
        var paints = TrinketInventoryMediator.Listed(TrinketCategory.Paints, table).ToList();
        Assert.Equal([TrinketType.PurplePaint], paints.Select(t => t.id));

        var view = new TrinketInventoryView();
        _ = view.Root;
        // A trinket that is not owned still gets its entry, with "0" as the count; the label is
        // found by "count" followed by the type's name.
        view.Show(TrinketCategory.Objects, [Def(TrinketType.Feather, TrinketCategory.Objects, "feather", 0)]);
        Assert.Equal("0", view.Widget<Label>("count" + TrinketType.Feather).Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_workshop_panel_reads_the_workshop_under_the_waiting_circle_and_then_the_holdings(bool readOk)
    {
        var sent = new List<string>();
        var facade = TB_Facade.GetInstance()!;
        var workshop = new WorkshopProxy();
        facade.RegisterProxy(workshop);
        // The reads are only watched here, not run.
        foreach (var read in new[] { ForgeNames.SyncWorkshopData, CheckOwnedTrinketsCommand.Name, CheckOwnedNFTsCommand.Name }) facade.RemoveCommand(read);
        // The probe is registered before the panel's mediator, so it hears whatever the panel
        // sends from its first moment.
        facade.RegisterMediator(new ProbeMediator("PanelProbe", TabletKeyboardMediator.ShowWaitingCircle, TabletKeyboardMediator.HideWaitingCircle,
            ForgeNames.SyncWorkshopData, CheckOwnedTrinketsCommand.Name, CheckOwnedNFTsCommand.Name)
        { OnHandle = n => sent.Add(n.Name) });
        var view = new WorkshopPanelView();
        _ = view.Root;
        facade.RegisterMediator(new WorkshopPanelMediator(view));
        // Shown without animation, so both notifications have been sent by the next line. The
        // circle has to come before the read it covers.
        view.EngineView.Show(instant: true);
        Assert.Equal([TabletKeyboardMediator.ShowWaitingCircle, ForgeNames.SyncWorkshopData], sent);

        // Clears the opening notifications, so that the next check sees just the reaction to the
        // callback. A failed read must take the same course as a good one: otherwise the waiting
        // circle would stay up and the holdings would not be read.
        sent.Clear();
        TB_Facade.SendNtf(ForgeNames.SyncWorkshopDataCallback, readOk);
        Assert.Equal([TabletKeyboardMediator.HideWaitingCircle, CheckOwnedTrinketsCommand.Name, CheckOwnedNFTsCommand.Name], sent);
    }
}
