using Tamberlow.Engine.Scenes;

namespace Tamberlow.Game.Tests;

/// <summary>The token market's screens and the planet's HUD, which they narrow to its resources while the player is in them.</summary>
[Collection(AppStateCollection.Name)]
public sealed class TokenMarketNavigationTests : AppStateTest
{
    readonly List<bool> hud = [];

    GraphManager Build()
    {
        var ui = new GameObject(nameof(MainUI), SceneManager.Persistent).AddComponent<MainUI>();
        AccountScreens.AddTo(ui);
        FirstRunScreens.AddTo(ui);
        CityUi.AddTo(ui);
        MarketUi.AddTo(ui);
        TokenMarketUi.AddTo(ui);
        ui.BindUIView();
        var manager = MainGraph.Build(ui, SceneManager.Persistent);
        var facade = TB_Facade.GetInstance()!;
        facade.RegisterMediator(new ProbeMediator("HudProbe", OutSideUIMediator.HideExceptRes) { OnHandle = n => hud.Add((bool)n.Body!) });
        facade.RegisterMediator(new NFTMarketHomeMediator(ui.Require<NFTMarketHomePanelView>()));
        return manager;
    }

    [Fact]
    public void The_hud_stays_narrow_through_the_token_market_and_is_whole_again_whichever_way_the_player_leaves()
    {
        var manager = Build();
        string Where() => manager.GetGraph(GraphManager.GraphType.Main).Deepest.Active!.Name;
        void Enter()
        {
            GoToNode.GoTo(MarketUi.MainPanel);
            UIEvent.Send(TokenMarketUi.GoHome);
            UIEvent.Send(TokenMarketUi.GoBuy);
            Assert.Equal((TokenMarketUi.BuyPanel, true), (Where(), hud[^1]));
        }

        // Home from deep inside the token market.
        GoToNode.GoTo(GoToNode.PlayerMainPanel);
        Enter();
        GoToNode.ExitToMain();
        Assert.Equal((GoToNode.PlayerMainPanel, false), (Where(), hud[^1]));

        // Back through its own screens keeps the HUD narrow; Back out of them makes it whole.
        Enter();
        UIEvent.Back();
        Assert.Equal((TokenMarketUi.HomePanel, true), (Where(), hud[^1]));
        UIEvent.Back();
        Assert.Equal((MarketUi.MainPanel, false), (Where(), hud[^1]));
    }
}
