using System.Diagnostics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The battle log's figures for the benchmark: a frame of the log of 24,000 generated battles while it scrolls, as a
/// multiple of the floor frame, and how many row widgets the scrolling made.
/// </summary>
public static class BattleLogScrollBench
{
    public static IReadOnlyList<(string Name, double Value)> Run(EngineHost host, double floorMs, int frames = 120)
    {
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer(GameUi.ScreensLayer, 1);
        var previousUi = host.Ui;
        host.Ui = ui;
        try
        {
            // On the tablet frame's page, where the game shows it.
            var view = new BarracksLogPanelView();
            var frame = new TabletKeyboardPadding();
            frame.Page.Add(view.Root);
            view.EngineView.Show(instant: true);
            frame.SetInteractable(true);
            frame.EngineView.Show(instant: true);
            layer.Root.Add(frame.Root);
            BarracksLogPanelViewTest.Reset();
            BarracksLogPanelViewTest.TestBattleDatas(view);
            view.ViewStatus = BarracksLogPanelView.Status.Finish;
            view.UpdateHint();
            for (int i = 0; i < 5; i++) host.RunFrame();
            // A first fling down and back up, so that the rows are measured in their final compiled form.
            Scroll(host, view.Table, view.Table.MaxScroll / frames, frames);
            Scroll(host, view.Table, -view.Table.MaxScroll / frames, frames);
            // A fling down the whole history (a new screenful of rows every frame), then a wheel's pace (a row every few frames).
            double fling = Scroll(host, view.Table, view.Table.MaxScroll / frames, frames);
            double wheel = Scroll(host, view.Table, -Theme.Current.RowHeight / 3, frames);
            return
            [
                ("log.fling_ms", fling),
                ("log.fling.ratio", fling / floorMs),
                ("log.scroll.ratio", wheel / floorMs),
                ("log.scroll.rows_made", ((RecyclingList<BattleData>)view.Table).CreatedRows),
            ];
        }
        finally
        {
            host.Ui = previousUi;
        }
    }

    /// <summary>Mean milliseconds of a frame that scrolls the table by that much, from where it stands.</summary>
    static double Scroll(EngineHost host, ScrollView table, float step, int frames)
    {
        float at = table.ScrollY;
        var clock = Stopwatch.StartNew();
        for (int i = 1; i <= frames; i++)
        {
            table.ScrollTo(at + step * i);
            host.RunFrame();
            host.FinishDrawing();
        }
        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
