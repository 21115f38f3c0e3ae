/*
 * Follows the tutorial's scripted village through its figures, battle reports, hand-over and
 * dialogue table. One proxy holds the village's state, and the story test calls its steps in story
 * order because each expected row of stores builds on the one before. The battle test reads
 * reports after changing the army, since they must reflect the units set or sent. The last two
 * tests check the order of events on leaving the story and that the dialogue lines match the
 * indexes the code uses.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class TutorialStoryDataTests : AppStateTest
{
    const long Unit = CityData.FixedPointUnit;

    /// <summary>
    /// Gives the first five stores in whole units; the division drops any fraction.
    /// </summary>
    static long[] Shown(TutorialConstProxy demo) => [.. demo.City.GetResources().Take(5).Select(r => (long)(r / Unit))];

    [Fact]
    public void The_village_goes_through_the_story_by_its_figures_and_starts_afresh()
    {
        long now = 1_800_000_000;
        // The clock stands still, so end times can be compared exactly and the upgrade is finished
        // by a call, not by waiting.
        var demo = new TutorialConstProxy { Now = () => now };
        Assert.Equal([100, 100, 100, 100, 50], Shown(demo));
        demo.SetResource(demo.harvestSecondData);
        Assert.Equal([600, 600, 400, 100, 50], Shown(demo));
        demo.StartBuildingUpgrade(BuildingType.Barracks);
        // The upgrade takes 500, 250 and 100 from the second, third and fourth stores: 600 to 100,
        // 400 to 150, 100 to 0.
        Assert.Equal([600, 100, 150, 0, 50], Shown(demo));
        Assert.Equal(now + TutorialConstProxy.UpgradeSeconds, demo.GetBuildingData(BuildingType.Barracks)!.EndTimeStamp);
        Assert.False(demo.IsBarracksUpgraded());
        demo.UpgradeBuilding(BuildingType.Barracks);
        Assert.True(demo.IsBarracksUpgraded());
        demo.City.CostResources(demo.resourceStolen);
        Assert.Equal([300, 90, 50, 0, 0], Shown(demo));
        // The fourth store is empty after the raid; this raises it to 100, enough for the
        // recruits' 30 metal, which leaves the 70 expected below.
        demo.ProvideMetal();
        BigInteger[] three = [3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        demo.StartRecruit(three);
        demo.SetUnits(three);
        // The recruit costs what the form shows for three spearmen: three times the unit table's 20 food, 10 wood, 10 metal.
        demo.City.CostResources(TutorialConstProxy.RecruitCost(three, new UnitDataTableProxy().unitDataList));
        // StartRecruit and SetUnits charge nothing themselves: food falls from 300 to 240 and wood
        // from 90 to 60, which is the cost of three spearmen taken once.
        Assert.Equal([240, 60, 50, 70, 0], Shown(demo));
        Assert.Equal(now + TutorialConstProxy.RecruitSeconds, demo.RecruitEnd);
        Assert.Equal(3, demo.City.GetUnits()[(int)UnitType.SpearInfantry]);
        demo.StartAttack(three);
        // Marching costs food too, 50 here: 240 to 190.
        Assert.Equal(190, Shown(demo)[0]);
        Assert.Equal(3, demo.MovementUnits[0]);
        // Another building than the two of the story is left alone.
        demo.StartBuildingUpgrade(BuildingType.Temple);
        Assert.Equal([190, 60, 50, 70, 0], Shown(demo));

        // The same proxy must return to its opening figures, with the barracks' start and the
        // recruits forgotten.
        demo.InitProxy();
        Assert.Equal([100, 100, 100, 100, 50], Shown(demo));
        Assert.False(demo.BarracksStartBuild);
        Assert.Null(demo.RecruitUnits);
    }

    /// <summary>
    /// Builds a full-length unit list with one type filled, because battle lists hold a zero for
    /// each absent type and are compared element by element.
    /// </summary>
    static List<int> Only(UnitType type, int count)
    {
        var units = new List<int>(new int[CityData.UnitTypeCount]);
        units[(int)type] = count;
        return units;
    }

    static void Sides(BattleData battle, List<int> attackers, List<int> defenders, List<int> attackersLost, List<int> defendersLost)
    {
        Assert.Equal(attackers, battle.AttackerOrigin!);
        Assert.Equal(defenders, battle.DefenderOrigin!);
        Assert.Equal(attackersLost, battle.AttackerLoss!);
        Assert.Equal(defendersLost, battle.DefenderLoss!);
    }

    [Fact]
    public void The_battles_of_the_log_tell_what_the_story_shows()
    {
        var demo = new TutorialConstProxy();
        // IsWin speaks for the player's side: the second battle is won as defender, the third as
        // attacker.
        Assert.Equal([false, true, true], new[] { demo.firstBattle, demo.secondBattle, demo.thirdBattle }.Select(b => b.IsWin()));
        var none = new List<int>(new int[CityData.UnitTypeCount]);
        var riders = Only(UnitType.LightCavalry, TutorialConstProxy.RaiderRiders);
        // The first raid meets nobody, loses nobody and carries off the stores that the village pays.
        Sides(demo.firstBattle, riders, none, none, none);
        Assert.Equal(demo.resourceStolen.Select(a => (ulong)a), demo.firstBattle.PlunderedResource!);
        // The second meets the recruits, whoever they are, and every rider falls.
        BigInteger[] recruits = [3, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0];
        // The second battle was already read above, before there were recruits; reading it again
        // must show the units set now.
        demo.SetUnits(recruits);
        Sides(demo.secondBattle, riders, [.. recruits.Select(n => (int)n)], riders, none);
        // The attack is made by the army that marched, and the camp's guard falls.
        BigInteger[] sent = [3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        demo.StartAttack(sent);
        var guard = Only(UnitType.SpearInfantry, TutorialConstProxy.CampGuards);
        Sides(demo.thirdBattle, Only(UnitType.SpearInfantry, 3), guard, none, guard);
        Assert.Equal([900UL * Unit, 690UL * Unit, 700UL * Unit, 430UL * Unit, 0, 0], demo.thirdBattle.PlunderedResource);
    }

    [Fact]
    public void The_hand_over_goes_to_the_main_menu_then_tells_of_the_finished_story_and_marks_it_done()
    {
        var events = new List<(string Name, IReadOnlyDictionary<string, object?> Parameters)>();
        GameServices.Current = GameServices.Current with { AnalyticsSink = new Sink(events) };
        // Null would mean the scene change was never announced; 0 means it was, with the mark not
        // yet set.
        int? markedWhenLeaving = null;
        // The probe reads the stored mark while the notification is being handled, which is how
        // the test sees the order of leaving and marking.
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Leave", StartUpNames.StartAsyncScene)
        {
            OnHandle = n => markedWhenLeaving = Preferences.Store.GetInt("BeforeGameTutorialFinished"),
        });

        TutorialBarracksMediator.HandOver();

        Assert.Equal(0, markedWhenLeaving);
        Assert.Equal(1, Preferences.Store.GetInt("BeforeGameTutorialFinished"));
        // Other events may be sent as well, but this one must come exactly once.
        var (name, parameters) = Assert.Single(events, e => e.Name == "fb_mobile_tutorial_completion");
        Assert.Equal(new Dictionary<string, object?> { ["fb_content_id"] = "tutorial_island", ["fb_description"] = "Finish Tutorial Island", ["fb_success"] = "1" }, parameters);
    }

    sealed class Sink(List<(string Name, IReadOnlyDictionary<string, object?> Parameters)> events) : IAnalyticsSink
    {
        public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters) => events.Add((eventName, parameters));
    }

    [Fact]
    public void The_story_hooks_every_line_it_acts_on()
    {
        TutorialDialogueManager.Use(null);
        var story = TutorialDialogueManager.GetPlayData(IDType.TutorialStory, 0);
        Assert.NotNull(story);
        // HandOver is the index of the last line, so the count is one more. Adding or removing a
        // line in the story data without moving these indexes breaks this check.
        Assert.Equal(TutorialStoryLines.HandOver + 1, story.textDatas.Count);
        // The attack's target is the camp behind the pulled-down frame, and only a press on it moves the story on.
        var pick = story.textDatas[TutorialStoryLines.PickTarget];
        Assert.True(pick.waitingMask);
        Assert.Equal(["TutorialBackgroundView/attackButton"], pick.spotlights);
        // Every guided step of the table has a dialogue to play.
        var table = new TutorialProxy();
        table.LoadFile();
        // GetPlayData gives null for a step without dialogue, so a table row added without its
        // lines fails here.
        Assert.All(table.Tutorials.SelectMany(t => t.Steps.Values), step => Assert.NotNull(TutorialDialogueManager.GetPlayData(step.id, step.step)));
    }
}
