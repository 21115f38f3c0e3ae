/*
 * Builds the developer pages that the gallery draws, by putting real screens and popups in the
 * hands of their test harnesses. Pages holds deferred builders, so a harness runs when its page is
 * built, and the pages of the bribe, strike, disband and battle log harnesses reset static harness
 * state first. The two sheet methods instead take the engine host, write image files and return a
 * list of strings; QuestsBackgrounds swaps the host's Ui for its own while it works and puts the
 * old one back.
 */
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The developer harnesses drawn in the gallery: the real barracks, market and quests screens and popups filled with
/// generated data, each page on its own; nothing here reads the chain or writes the player database.
/// </summary>
public static class DevToolsGallery
{
    /// <summary>
    /// Each entry pairs a page name with a function, so filling this list builds no widget and
    /// every call of a function makes a new view or popup.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("dev-barracks-list", () => WarGallery.Framed(new BarrackView(), v =>
        {
            // The value is discarded: Root is read only for the effect of the read, ahead of the
            // calls that fill the view.
            _ = v.Root;
            v.CreateItems([_ => { }, _ => { }, _ => { }, _ => { }, _ => { }], new BarracksRecruitQueuedUnitsProxy(), new BarracksMovementDataProxy());
            v.HideWaitingIcon();
            BarrackViewTest.Start(v);
        })),
        ("dev-bribe-6", () => Bribe(6)),
        ("dev-bribe-7", () => Bribe(7)),
        ("dev-bribe-8", () => Bribe(8)),
        ("dev-strike-1", () => Strike(1)),
        ("dev-strike-2", () => Strike(2)),
        ("dev-disband", () => WarGallery.Popup(() => WarGallery.Made<BarracksDisbandConfirmPopup>(BarracksDisbandConfirmPopup.Template, p =>
        {
            BarrackViewTest.Reset();
            var harness = new BarracksDisbandConfirmPopupTest(p);
            harness.TestUnitInfo();
        }))),
        ("dev-battle-log", () => BattleLog(atEnd: false)),
        ("dev-battle-log-end", () => BattleLog(atEnd: true)),
        ("dev-trade-log", () => WarGallery.Framed(new MarketTradeLogView(), v => new MarketTradeLogViewTest(v).Test())),
        ("dev-offers", () => WarGallery.Framed(new MarketOfferView(), v => new MarketOfferViewTest(v).Test())),
        ("dev-resolve-attack-1", () => ResolveAttack(0)),
        ("dev-resolve-attack-4", () => ResolveAttack(3)),
    ];

    /// <summary>The bribe popup at its nth showing since the harness's first.</summary>
    static Widget Bribe(int showing) => WarGallery.Popup(() => WarGallery.Made<BarracksBribeConfirmPopup>(BarracksBribeConfirmPopup.Template, p =>
    {
        // The harness is static and outlives a page, so it is reset before attaching; otherwise
        // showings from an earlier page would count towards this one.
        BarracksBribeConfirmPopupTest.Reset();
        BarracksBribeConfirmPopupTest.Attach(p);
        // Runs one pair fewer than asked, leaving the last showing to the page itself: Bribe(6)
        // shows and hides five times here, so the next showing is the sixth.
        for (int i = 1; i < showing; i++)
        {
            p.Show(instant: true);
            p.Hide(instant: true);
        }
    }));

    /// <summary>
    /// Works as Bribe does, with its own harness: Strike(1) skips the loop, and Strike(2) runs one
    /// show and hide beforehand.
    /// </summary>
    static Widget Strike(int showing) => WarGallery.Popup(() => WarGallery.Made<BarracksStrikeConfirmPopup>(BarracksStrikeConfirmPopup.Template, p =>
    {
        BarracksStrikeConfirmPopupTest.Reset();
        BarracksStrikeConfirmPopupTest.Attach(p);
        for (int i = 1; i < showing; i++)
        {
            p.Show(instant: true);
            p.Hide(instant: true);
        }
    }));

    static Widget BattleLog(bool atEnd) => WarGallery.Framed(new BarracksLogPanelView(), v =>
    {
        BarracksLogPanelViewTest.Reset();
        BarracksLogPanelViewTest.TestBattleDatas(v);
        // The first and the last battle unfolded, so that their attackers' names show.
        var records = v.Data.ToList();
        // The copied list still shares its records with the view's data. With one record both
        // indexes name the same one; an empty list would throw here.
        records[0].isExpand = records[^1].isExpand = true;
        v.CreateItems(records);
        v.ViewStatus = BarracksLogPanelView.Status.Finish;
        v.UpdateHint();
        // Content is as tall as all the rows, which is known only after layout, so the scroll is
        // deferred until then.
        if (atEnd) v.Table.ScrollIntoViewAfterLayout(v.Table.Content);
    });

    /// <summary>
    /// The case counts from 0 while the page names count from 1, so case 3 is the page
    /// dev-resolve-attack-4.
    /// </summary>
    static Widget ResolveAttack(int testCase) => WarGallery.Popup(() =>
    {
        var popup = WarPopups.Create<BarracksAttackPopup>(BarracksAttackPopup.Template);
        // This static choice must be set before the popup is filled on the next line, and it keeps
        // its value afterwards.
        PopupScripts.randomIdx = testCase;
        PopupScripts.ShowBarracksAttack(popup);
        return popup;
    });

    const int PanelBuildIndex = 97;

    /// <summary>The shared kit's panel page with the warehouse it names drawn in its preview band by the real renderer.</summary>
    public static IReadOnlyList<string> PanelWithModel(EngineHost host, string dir, string suffix) =>
        ModelSheets.Render(host, dir, suffix, PanelBuildIndex, "WidgetsGallery",
        [
            ("widgets-panel", () => WidgetGallery.BuildPanelPage(new ModelPreview { Model = BuildingModels.Get(ArchitectureType.Warehouse, 3, Culture.Standard, Colors.Tan) })),
        ]);

    /// <summary>The quests background as the harness sets it (culture, paint, tier, group and view point), drawn by the real renderer.</summary>
    public static IReadOnlyList<string> QuestsBackgrounds(EngineHost host, string dir, string suffix)
    {
        (string Page, Culture Culture, Colors Color, ArchitectureLevel Level, MilestoneView.PageType Group, int Turns)[] samples =
        [
            ("dev-quests-bg-malian", Culture.Malian, Colors.Green, ArchitectureLevel.Lv3, MilestoneView.PageType.Military, 0),
            ("dev-quests-bg-mayan", Culture.Mayan, Colors.Orange, ArchitectureLevel.Lv1, MilestoneView.PageType.Economic, 1),
            ("dev-quests-bg-viking", Culture.Viking, Colors.Red, ArchitectureLevel.Lv2, MilestoneView.PageType.Development, 2),
        ];
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer("quests", 1);
        var previous = host.Ui;
        // Frames run from here on draw this Ui, so the gallery's own widgets stay out of the
        // pictures.
        host.Ui = ui;
        var written = new List<string>();
        try
        {
            foreach (var (page, culture, color, level, group, turns) in samples)
            {
                var view = new QuestsBgView();
                _ = view.Root;
                var harness = new QuestsBgSubViewTest(view) { Culture = culture, Color = color, ArchitectureLevel = level };
                harness.SetArchitectureGroup(group);
                // A sample with 0 turns keeps the starting view point; one with 2 switches twice.
                for (int i = 0; i < turns; i++) harness.SwitchViewPoint();
                view.EngineView.Show(instant: true);
                var screen = Stack(new Widget { Background = Theme.Current.Space }, view.Root);
                layer.Root.Add(screen);
                for (int i = 0; i < 3; i++) host.RunFrame();
                string file = Path.Combine(dir, $"{page}-{suffix}.png");
                var shot = host.SaveScreenshotAsync(file);
                // Keeps the host running while the capture is pending, for at most ten seconds. A
                // capture that fails or is late is left out of the result without an error, and
                // the next sample still runs.
                host.RunUntil(() => shot.IsCompleted, TimeSpan.FromSeconds(10));
                if (shot.IsCompletedSuccessfully) written.Add(file);
                // Takes the screen away so that the next sample is not stacked on top of it in the
                // shared layer.
                layer.Root.Remove(screen);
            }
        }
        finally
        {
            // Runs on an exception too, so the host is never left with the temporary Ui.
            host.Ui = previous;
        }
        return written;
    }
}
