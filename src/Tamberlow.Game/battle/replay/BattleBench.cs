using System.Diagnostics;
using Tamberlow.Engine.Host;

namespace Tamberlow;

/// <summary>
/// The replay's figures for the benchmark: a frame of a 2,000-unit fight in full cry as a multiple of the floor frame of the
/// same run, and how much longer a fight step takes with 2,000 units than with 200.
/// </summary>
public static class BattleBench
{
    public const int Units = 2000, FewUnits = 200;

    /// <summary>Steps into the fight before measuring a frame: the lines have met and arrows fly.</summary>
    const int IntoTheFight = 300;

    /// <summary>Steps measured: from the march to the first clash, when every unit of either size of fight is at work.</summary>
    const int FirstStep = 30, Steps = 180;

    /// <summary>Rounds the frames are measured in: the fight's sixty frames in five of twelve.</summary>
    const int Rounds = 5;

    public static IReadOnlyList<(string Name, double Value)> Run(EngineHost host, int frames = 60, bool passes = false)
    {
        // A first pass of each size, so that both are measured in their final compiled form.
        StepMs(Units, 1);
        StepMs(FewUnits, 3);
        double many = StepMs(Units, 5), few = StepMs(FewUnits, 15);
        var figures = new List<(string, double)>
        {
            ("battle.step_ms", many),
            ("battle.step.growth", many / few),
        };
        var battle = BattleShowcase.Stage(host, BattleShowcase.Record(Units / 2, attackerWins: true), seed: 5);
        battle.StartFight();
        // Into the clash at the fixed step, then frames as they come, in rounds: as on the map, the median round is the
        // figure, so that a burst of other work on a shared machine does not move it, each against a floor beside it.
        for (int i = 0; i < IntoTheFight; i++) battle.fight!.Step();
        for (int i = 0; i < 10; i++) host.RunFrame();
        var (ms, ratio) = FloorFrame.Rounds(host, Rounds, () =>
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames / Rounds; i++)
            {
                host.RunFrame();
                host.FinishDrawing();
            }
            return clock.Elapsed.TotalMilliseconds / (frames / Rounds);
        });
        figures.Add(("battle.frame_ms", ms));
        figures.Add(("battle.frame.ratio", ratio));
        if (passes)
        {
            figures.AddRange(Tamberlow.Engine.Rendering.PassMeter.Measure(host, "pass.battle", frames / Rounds));
            figures.AddRange(Tamberlow.Engine.Rendering.PassMeter.LeaveOut(host, "pass.battle", Tamberlow.Engine.Rendering.PassMeter.TopLabels, frames / Rounds));
        }
        BattleShowcase.Unstage(host);
        return figures;
    }

    /// <summary>The mean time of one step of a fight of about this many units, in the clash; the best of a few runs.</summary>
    static double StepMs(int units, int runs)
    {
        double best = double.MaxValue;
        var stats = BattleStats.Lookup();
        for (int r = 0; r < runs; r++)
        {
            var fight = new BattleFight(BattleShowcase.Record(units / 2, attackerWins: true), BattleLayout.Field, null, null, stats, new Random(5 + r));
            fight.Start();
            for (int i = 0; i < FirstStep; i++) fight.Step();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Steps; i++) fight.Step();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / Steps);
        }
        return best;
    }
}
