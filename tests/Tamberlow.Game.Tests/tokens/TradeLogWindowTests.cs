using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>The trade log in a real window, fed through its mediator as the log's check feeds it.</summary>
[Collection(AppStateCollection.Name)]
public sealed class TradeLogWindowTests : AppStateTest
{
    static TrinketTradeLogData Trade(long id, int token, bool sale, long time) => new()
    {
        Id = id,
        type = NFTType.Trinket,
        TokenID = token,
        isSale = sale,
        price = 25,
        timeCreation = time,
        sellEmpireName = sale ? "Thornby" : "Lowmarch",
        buyerEmpireName = sale ? "Lowmarch" : "Thornby",
        Trinket = new MarketTrinket(token, $"Lens {token}", false, Quality.Common),
    };

    [Fact]
    public void Trades_in_one_second_are_rows_of_their_own_and_the_wheel_over_the_log_leaves_the_map_alone()
    {
        var problem = EngineHost.DisplayProblem();
        Assert.SkipWhen(problem != null, problem ?? "");
        var facade = TB_Facade.GetInstance()!;
        // The screen's checks are heard, not run: the test answers for them.
        facade.RemoveCommand(CheckNFTMarketTrinketTradeLogCommand.Name);
        facade.RemoveCommand(CheckNFTMarketTradeLogCommand.Name);
        var proxy = new NFTMarketDataProxy();
        facade.RegisterProxy(proxy);

        using var host = new EngineHost(new HostOptions { Title = "trade log", Audio = false, TargetFrameRate = 0, Offscreen = true });
        var ui = new Ui(host.Platform, () => SceneManager.RealTime);
        GameUi.Attach(ui);
        host.Drive(ui);
        var view = new NFTMarketLogPanelView();
        _ = view.Root;
        facade.RegisterMediator(new NFTMarketLogMediator(view));
        ui.AddLayer("log", 1).Root.Add(GalleryFrames.Framed(view));
        for (int i = 0; i < 3; i++) host.RunFrame();

        // Sold one token, sold another and bought a third back in the same second; then older trades that fill the list.
        const long Second = 1_767_000_000;
        List<NFTTradeLogData> trades = [Trade(0, 4, sale: true, Second), Trade(1, 5, sale: true, Second), Trade(2, 4, sale: false, Second)];
        trades.AddRange(Enumerable.Range(3, 12).Select(i => Trade(i, 10 + i, sale: i % 2 == 0, Second - 60 * i)));
        foreach (var trade in trades) facade.SendNotification(TokenMarketNames.NewTrinketTradeLogs, trade);
        proxy.SetNFTMarketTrinketLogData(trades);
        facade.SendNotification(TokenMarketNames.CheckTrinketTradeLogsAnswer);
        for (int i = 0; i < 3; i++) host.RunFrame();
        string[] rows = [.. ui.VisibleWidgets().Select(w => w.Id).Where(id => id?.StartsWith("NFTMarketLogPanelView/row-") == true)!];
        Assert.Equal(trades.Count, view.Rows.Children.Count);
        Assert.Contains("NFTMarketLogPanelView/row-0", rows);
        Assert.Contains("NFTMarketLogPanelView/row-1", rows);
        Assert.Contains("NFTMarketLogPanelView/row-2", rows);

        // The wheel scrolls the log down to its end and goes on turning there: the map behind never zooms.
        var scroll = Assert.IsAssignableFrom<ScrollView>(view.Rows.Parent?.Parent);
        Assert.True(scroll.MaxScroll > 0, "the log is too short to scroll");
        float px = ui.UiLayers[0].PxPerUnit;
        var over = new Vector2(scroll.VisualFrame.MidX * px, (scroll.VisualFrame.Bottom - 4) * px);
        for (int i = 0; i < 40; i++)
        {
            host.Input.Enqueue(new WheelEvent(over, -3));
            host.RunFrame();
            Assert.Equal(1f, host.Gestures.PinchRatio);
        }
        Assert.Equal(scroll.MaxScroll, scroll.ScrollY, 1);
    }
}
