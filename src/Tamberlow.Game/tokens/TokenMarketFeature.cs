using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The token market: empires list their trinkets and cosmetics for gold and buy those of others.</summary>
public sealed class TokenMarketFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (TokenMarketNames.PostNftOffer, () => new PostNFTOfferCommand()),
        (TokenMarketNames.AcceptNftOffer, () => new AcceptNFTOfferCommand()),
        (TokenMarketNames.CancelNftOffer, () => new CancelNFTOfferCommand()),
        (CheckNFTOffersOfEmpireCommand.Name, () => new CheckNFTOffersOfEmpireCommand()),
        (CheckWorldsCosmeticsOffersCommand.Name, () => new CheckWorldsCosmeticsOffersCommand()),
        (CheckWorldNFTOffersCommand.Name, () => new CheckWorldNFTOffersCommand()),
        (CheckNFTMarketTradeLogCommand.Name, () => new CheckNFTMarketTradeLogCommand()),
        (CheckNFTMarketTrinketTradeLogCommand.Name, () => new CheckNFTMarketTrinketTradeLogCommand()),
        (CheckSellChoicesCommand.Name, () => new CheckSellChoicesCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new NFTMarketDataProxy()];

    public override ScreenSet Screens => new(TokenMarketUi.Mediators, TokenMarketUi.AddTo, TokenMarketUi.AddTo, TokenMarketGallery.Pages);
}
