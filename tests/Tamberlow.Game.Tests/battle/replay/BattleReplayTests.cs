/*
 * Runs whole replays from the request to the return to the planet, and checks that the level is
 * left as it was found. Level builds the scenes and gives the sky, the shadows and the drawer a
 * known state; a replay is then started by notification or by BattleReplayHandOver. The tests
 * follow it by counting the notifications caught by the probe and by waiting frame by frame with
 * Until. AssertLevelAsBefore finally compares the level with the values that Level set.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using static Tamberlow.Game.Tests.Battle.ReplayStats;

namespace Tamberlow.Game.Tests.Battle;

/// <summary>The replay over a stand-in main level: a planet camera, the planet's light, the drawer and a running sync.</summary>
[Collection(AppStateCollection.Name)]
public sealed class BattleReplayTests : AppStateTest
{
    /// <summary>
    /// Collects the names of the battle's notifications for the whole test; nothing clears them, so
    /// every count is a total since Level.
    /// </summary>
    readonly ProbeMediator probe = new("BattleProbe", BattleNotes.Start, BattleNotes.Victory, BattleNotes.Defeat, BattleNotes.Over, BattleNotes.StartFight);
    GameObject planetCamera = null!, planetLights = null!;
    TB_UIDrawer drawer = null!;
    /// <summary>
    /// Grows by one each frame while the sync task runs, so a higher number later proves that the
    /// replay did not stop it.
    /// </summary>
    int syncPasses;

    /// <summary>
    /// The attacker loses all 40 units and the defender 13 of 38. Victory is the attacker's result:
    /// false means defeat when the player attacks, and victory when a test sets IsAttacker to
    /// false.
    /// </summary>
    static BattleData Defence() => Record(
        Counts((UnitType.SpearInfantry, 24), (UnitType.Archer, 10), (UnitType.LightCavalry, 6)),
        Counts((UnitType.SpearInfantry, 30), (UnitType.HeavyArcher, 8)),
        Counts((UnitType.SpearInfantry, 24), (UnitType.Archer, 10), (UnitType.LightCavalry, 6)),
        Counts((UnitType.SpearInfantry, 11), (UnitType.HeavyArcher, 2)),
        victory: false, isAttacker: true);

    /// <summary>
    /// The order matters: the mediators and scenes are registered before the level loads, the
    /// drawer exists only after the load, and the sky and shadow values come last so that loading
    /// cannot replace them.
    /// </summary>
    async Task Level()
    {
        BattleManager.Reset();
        TB_Facade.GetInstance()!.RegisterMediator(probe);
        TB_Facade.GetInstance()!.RegisterMediator(new BattleMediator());
        SceneManager.Register(GameScenes.MainLevelIndex, "Level", scene =>
        {
            planetCamera = new GameObject("Main Camera", scene) { Tag = Camera.MainTag };
            planetCamera.AddComponent<Camera>();
            planetLights = new GameObject("Lights", scene);
            planetLights.AddComponent<LightGroup>();
            planetLights.AddComponent<Light>();
            new GameObject(nameof(BattleManager), scene).AddComponent<BattleManager>();
            drawer = new GameObject("Drawer", scene).AddComponent(new TB_UIDrawer { Container = new DrawerContainer { OpenedPosition = Vector3.Zero }, Overlay = new DrawerPanel() });
        });
        // The clothing arrives as a finished task with defaults and the generator is seeded, so
        // neither loading nor chance changes the battle.
        SceneManager.Register(GameScenes.BattleSceneIndex, GameScenes.BattleScene,
            scene => BattleScene.Build(scene, new Random(3), _ => Task.FromResult((BattleClothing.Defaults(), BattleClothing.Defaults()))));
        await SceneManager.LoadSceneAsync("Level");
        drawer.Open(instantAction: true);
        // The periodic sync stands for every job of the level that must not notice the replay.
        _ = TaskManager.Start(TaskKind.CheckCitiesTownData, async cancel =>
        {
            while (!cancel.IsCancellationRequested)
            {
                syncPasses++;
                await Coroutines.NextFrame();
            }
        });
        // AssertLevelAsBefore expects exactly these three values. Zero is a real centre and
        // differs from the null that holds during a battle, so a missed restore shows.
        Sky.Blend = 0.2f;
        RenderSettings.AmbientUpCentre = Vector3.Zero;
        RenderSettings.ShadowDistance = 37;
    }

    /// <summary>
    /// Tests the condition before the time, so one that already holds returns without waiting a
    /// frame. The limit is counted in game time, and passing it throws, which fails the test with a
    /// message instead of hanging it.
    /// </summary>
    static async Task Until(Func<bool> condition, double gameSeconds)
    {
        double end = SceneManager.Time + gameSeconds;
        while (!condition())
        {
            if (SceneManager.Time > end) throw new TimeoutException($"Still waiting after {gameSeconds} s of game time.");
            await Coroutines.NextFrame();
        }
    }

    int Count(string name) => probe.Received.Count(n => n == name);

    void AssertLevelAsBefore(int passesBefore)
    {
        Assert.True(planetCamera.ActiveSelf && planetLights.ActiveSelf);
        Assert.Equal((0.2f, (Vector3?)Vector3.Zero, 37f), (Sky.Blend, RenderSettings.AmbientUpCentre, RenderSettings.ShadowDistance));
        // The drawer's opening is animated, so one that is still on its way open counts as
        // restored.
        Assert.True(drawer.IsOpened || drawer.Visibility == DrawerVisibility.Opening, $"the drawer is {drawer.Visibility}");
        Assert.True(syncPasses > passesBefore, "the sync stopped during the replay");
        Assert.False(TaskManager.Current(TaskKind.CheckCitiesTownData)!.IsCompleted);
        Assert.Null(SceneManager.GetSceneByName(GameScenes.BattleScene));
    }

    [Fact]
    public void A_played_record_fights_to_its_own_result_and_gives_the_planet_back()
    {
        OnMainThread(async () =>
        {
            await Level();
            var record = Defence();
            // Taken before the replay starts, so that AssertLevelAsBefore can tell whether the
            // sync went on.
            int passes = syncPasses;
            TB_Facade.GetInstance()!.SendNotification(BattleNotes.PlayReplay, record);
            await Until(() => Count(BattleNotes.Start) == 1, 10);
            var battle = BattleManager.battle!;
            // The planet's camera and lights must be off during the battle, or both levels would
            // be drawn and lit together.
            Assert.False(planetCamera.ActiveSelf || planetLights.ActiveSelf);
            Assert.Equal((1f, (Vector3?)null), (Sky.Blend, RenderSettings.AmbientUpCentre));
            Assert.False(drawer.IsOpened);
            // All units of both sides are drawn at the start: 40 attackers and 38 defenders make
            // 78.
            Assert.Equal(record.StartAttackerUnits!.Sum() + record.StartDefenderUnits!.Sum(), battle.Crowd!.DrawnUnits);
            // A second request during a battle is ignored: the running battle stays the same
            // object, and battleData still holds the first record at the end.
            TB_Facade.GetInstance()!.SendNotification(BattleNotes.PlayReplay, Defence());
            Assert.Same(battle, BattleManager.battle);

            await Until(() => battle.status == BattleStatus.End, 120);
            Assert.Equal((0, 1), (Count(BattleNotes.Victory), Count(BattleNotes.Defeat)));
            // The fight must match the record unit by unit: those marked as survivors are never
            // killed.
            Assert.DoesNotContain(battle.fight!.AllUnits, u => u.isIncredible && u.isDead);
            // CheckResult turns true once no doomed unit is left, which for this attacker means
            // that all 40 are dead.
            Assert.True(battle.fight.army.CheckResult(), "the losing attacker kept doomed units");
            Assert.True(((BattleMediator)TB_Facade.GetInstance()!.RetrieveMediator(BattleMediator.NAME)!).View!.Widget<Engine.Widgets.Widget>("panelResult").Visible);

            await Until(() => Count(BattleNotes.Over) == 1, 10);
            await Until(() => !BattleManager.isInBattle && drawer.Visibility != DrawerVisibility.Closed, 5);
            // A few more frames give a late or repeated notification the chance to show up before
            // the counts are read again.
            for (int i = 0; i < 3; i++) await Coroutines.NextFrame();
            AssertLevelAsBefore(passes);
            Assert.Equal(1, Count(BattleNotes.Defeat));
            Assert.Same(record, BattleManager.battleData);
        }, timeoutSeconds: 120);
    }

    [Fact]
    public void Skip_in_the_opening_shows_the_record_s_result_once_and_the_fight_never_starts()
    {
        OnMainThread(async () =>
        {
            await Level();
            var record = Defence();
            // The player now defends against an attacker who loses, so the same record must end in
            // Victory instead of Defeat.
            record.IsAttacker = false;
            int passes = syncPasses;
            // The way the war screens start it: a battle-log row or a resolved mission.
            BattleReplayHandOver.Start(record);
            await Until(() => Count(BattleNotes.Start) == 1, 10);
            var view = ((BattleMediator)TB_Facade.GetInstance()!.RetrieveMediator(BattleMediator.NAME)!).View!;
            await Until(() => SceneManager.Time > 0, 1);
            var skip = view.Widget<Engine.Widgets.Button>("skip");
            // The button's own flag is not enough, because hiding the menu around it hides the
            // button too.
            bool SkipShown() => skip.Visible && view.Widget<Engine.Widgets.Widget>("skipMenu").Visible;
            Assert.True(SkipShown());
            skip.Click();
            // No frame is awaited after the click, so the result has to be sent within the click
            // itself.
            Assert.Equal((1, 0), (Count(BattleNotes.Victory), Count(BattleNotes.Defeat)));
            Assert.True(view.Widget<Engine.Widgets.Widget>("panelResult").Visible && !SkipShown());
            Assert.Contains(view.Widget<Engine.Widgets.Widget>("panelResult").Descendants().OfType<Engine.Widgets.Label>(), l => l.Text == BattleView.VictoryText);
            // The presentation runs out its time, but neither the fight nor a second ending follows.
            await Until(() => Count(BattleNotes.Over) == 1, 12);
            Assert.Equal(0, Count(BattleNotes.StartFight));
            // Counting both results together also catches a second ending of the opposite kind.
            Assert.Equal(1, Count(BattleNotes.Victory) + Count(BattleNotes.Defeat));
            await Until(() => !BattleManager.isInBattle && drawer.Visibility != DrawerVisibility.Closed, 5);
            for (int i = 0; i < 3; i++) await Coroutines.NextFrame();
            AssertLevelAsBefore(passes);
        }, timeoutSeconds: 60);
    }

    [Fact]
    public void Continue_on_the_banner_leaves_at_once_and_the_banners_time_running_out_leaves_no_second_time()
    {
        OnMainThread(async () =>
        {
            await Level();
            var record = Defence();
            record.IsAttacker = false;
            BattleReplayHandOver.Start(record);
            await Until(() => Count(BattleNotes.Start) == 1, 10);
            var view = ((BattleMediator)TB_Facade.GetInstance()!.RetrieveMediator(BattleMediator.NAME)!).View!;
            await Until(() => SceneManager.Time > 0, 1);
            view.Widget<Engine.Widgets.Button>("skip").Click();
            var proceed = view.Widget<Engine.Widgets.Button>("continue");
            Assert.True(proceed.Visible && view.Widget<Engine.Widgets.Widget>("panelResult").Visible);
            // The banner's time is measured on the real clock, while the limits given to Until run
            // on game time.
            double shown = SceneManager.RealTime;
            proceed.Click();
            Assert.Equal(1, Count(BattleNotes.Over));
            await Until(() => !BattleManager.isInBattle && drawer.Visibility != DrawerVisibility.Closed, 5);
            // Leaving before ResultSeconds have passed shows that the click ended the replay, not
            // the banner's own timer.
            Assert.True(SceneManager.RealTime - shown < Tamberlow.Battle.ResultSeconds);
            // Past the banner's time nothing leaves again.
            await Until(() => SceneManager.RealTime - shown > Tamberlow.Battle.ResultSeconds + 0.5, 10);
            Assert.Equal(1, Count(BattleNotes.Over));
        }, timeoutSeconds: 60);
    }
}
