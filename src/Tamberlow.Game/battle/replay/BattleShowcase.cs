using Tamberlow.Engine.Host;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// A replay staged without a realm, for the gallery's pictures and the benchmark: a sample record of the size asked, both
/// sides dressed in their own culture and paint, in a scene of its own on an offscreen window.
/// </summary>
public static class BattleShowcase
{
    const int BuildIndex = 91;
    const string SceneName = "BattleShowcase";

    static BattleAtmosphere? atmosphere;

    /// <summary>The share of each side's units by unit type: a field army with every arm.</summary>
    static readonly float[] AttackerMix = [0.2f, 0.16f, 0.08f, 0.16f, 0.06f, 0.1f, 0.08f, 0.015f, 0.01f, 0.005f, 0.0f];
    static readonly float[] DefenderMix = [0.26f, 0.14f, 0.06f, 0.18f, 0.06f, 0.08f, 0.05f, 0.01f, 0f, 0f, 0f];

    /// <summary>A battle of about this many units a side; the attacker wins when <paramref name="attackerWins"/>.</summary>
    public static BattleData Record(int perSide, bool attackerWins)
    {
        List<int> Counts(float[] mix)
        {
            float total = mix.Sum();
            var counts = mix.Select(m => (int)MathF.Floor(m / total * perSide)).ToList();
            // What the rounding left over goes to the spearmen, so a side has exactly the units asked.
            counts[0] += perSide - counts.Sum();
            return counts;
        }
        var attacker = Counts(AttackerMix);
        var defender = Counts(DefenderMix);
        // The winner loses a third, the loser all but a few of its rear ranks.
        List<int> Loss(List<int> start, bool won) => [.. start.Select(s => won ? s / 3 : s - s / 12)];
        return new BattleData
        {
            AttackerName = "Aurelia",
            DefenderName = "Redmoor",
            StartAttackerUnits = attacker,
            StartDefenderUnits = defender,
            LossAttackerUnits = Loss(attacker, attackerWins),
            LossDefenderUnits = Loss(defender, !attackerWins),
            Victory = attackerWins,
            // A thieving raid, won or lost, so the result's line agrees with its title; a won raid carries plunder home.
            ResultType = attackerWins ? BattleResultType.Victory_Thieve : BattleResultType.Defeat_Thieve,
            PlunderedResource = attackerWins ? [250_000_000, 120_000_000, 0, 40_000_000, 0, 49_000_000] : null,
            IsAttacker = true,
            Time = 1_700_000_000,
        };
    }

    public static List<ClothingTypeData> Dress(Culture culture, Colors paint) =>
        [.. Enumerable.Range(0, BattleArmy.FORM_MAX).Select(t => new ClothingTypeData((UnitType)t) { CityType = culture, ClothingPaint = paint })];

    /// <summary>Loads a scene with the replay of the record and runs frames until both armies stand.</summary>
    public static Battle Stage(EngineHost host, BattleData record, int seed)
    {
        BattleManager.SetData(record);
        // The field's light, as the replay puts it in place of the planet's.
        atmosphere ??= BattleAtmosphere.Enter();
        Battle? battle = null;
        var clothing = (Dress(Culture.Viking, Colors.Red), Dress(Culture.Persian, Colors.Blue));
        SceneManager.Register(BuildIndex, SceneName, scene => battle = BattleScene.Build(scene, new Random(seed), _ => Task.FromResult(clothing)));
        var loading = SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(60)) || battle == null)
            throw new InvalidOperationException("The battle scene did not load.");
        if (!host.RunUntil(() => battle.fight != null, TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException("The armies did not form.");
        return battle;
    }

    public static void Unstage(EngineHost host)
    {
        _ = SceneManager.UnloadSceneAsync(SceneName);
        host.RunFrame();
        BattleManager.Reset();
        atmosphere?.Restore();
        atmosphere = null;
    }

    /// <summary>The interface over an offscreen window, with the replay's overlay mediator listening.</summary>
    public static Ui AttachUi(EngineHost host)
    {
        var ui = new Ui(host.Platform, () => SceneManager.RealTime);
        GameUi.Attach(ui);
        host.Ui = ui;
        host.FrameStarted += ui.Tick;
        var size = host.Size;
        ui.Resize(size.Width, size.Height);
        TB_Facade.GetInstance()?.RegisterMediator(new BattleMediator());
        return ui;
    }

    public static void DetachUi(EngineHost host, Ui ui)
    {
        host.FrameStarted -= ui.Tick;
        host.Ui = null;
        GameUi.Detach(ui);
        TB_Facade.GetInstance()?.RemoveMediator(BattleMediator.NAME);
    }
}
