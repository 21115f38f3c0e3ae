using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Pictures of the replay for the gallery, drawn by the real renderer on an offscreen window: the opening pan along the
/// defender's front, the clash in full cry, both endings, and the result popup of a resolved mission over the replay.
/// </summary>
public static class BattleGallery
{
    public static readonly IReadOnlyList<string> Pages = ["battle-opening", "battle-clash", "battle-victory", "battle-defeat", "battle-result-popup"];

    /// <summary>Writes one PNG per page at the window's size into the folder; the names of the files written.</summary>
    public static IReadOnlyList<string> Render(EngineHost host, string dir, string suffix)
    {
        var written = new List<string>();
        var ui = BattleShowcase.AttachUi(host);
        try
        {
            foreach (var page in Pages)
            {
                bool defeat = page == "battle-defeat";
                var record = BattleShowcase.Record(110, attackerWins: !defeat);
                var battle = BattleShowcase.Stage(host, record, seed: 11);
                // The barracks opens the result popup as the replay starts; the fight and Skip stay in view around it.
                if (page == "battle-result-popup") PopupManager.ShowResultPopup(record);
                Advance(host, battle, page);
                string file = Path.Combine(dir, $"{page}-{suffix}.png");
                host.RunFrame();
                var shot = host.SaveScreenshotAsync(file);
                host.RunUntil(() => shot.IsCompleted, TimeSpan.FromSeconds(10));
                if (shot.IsCompletedSuccessfully) written.Add(file);
                BattleShowcase.Unstage(host);
                PopupManager.Host.HideAll(instant: true);
            }
        }
        finally
        {
            BattleShowcase.DetachUi(host, ui);
        }
        return written;
    }

    static void Advance(EngineHost host, Battle battle, string page)
    {
        var limit = TimeSpan.FromSeconds(120);
        switch (page)
        {
            case "battle-opening":
                // Part way along the defender's front, the cover lifted.
                double until = SceneManager.Time + 2.2;
                host.RunUntil(() => SceneManager.Time > until, limit);
                break;
            case "battle-clash" or "battle-result-popup":
                host.RunUntil(() => battle.status == BattleStatus.Fighting, limit);
                var fight = battle.fight!;
                int doomed = fight.AllUnits.Count(u => !u.isIncredible);
                host.RunUntil(() => fight.AllUnits.Count(u => u.isDead) > doomed / 5 && fight.Arrows.Count > 3 || battle.status == BattleStatus.End, limit);
                break;
            default:
                host.RunUntil(() => battle.status == BattleStatus.Fighting, limit);
                double clash = SceneManager.Time + 9;
                host.RunUntil(() => SceneManager.Time > clash || battle.status == BattleStatus.End, limit);
                battle.battleView?.Skip();
                double settle = SceneManager.Time + 0.8;
                host.RunUntil(() => SceneManager.Time > settle, limit);
                break;
        }
    }
}
