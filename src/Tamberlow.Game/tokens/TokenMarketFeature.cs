/*
 * Plugs the token market into the game: its commands, its data proxy, its screens and its gallery
 * sheets. The constructor also registers two tutorial conditions, which read the market proxy and
 * the player's owned cosmetics whenever they are evaluated.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The token market: empires list their trinkets and cosmetics for gold and buy those of others.</summary>
public sealed class TokenMarketFeature : GameFeature
{
    public TokenMarketFeature()
    {
        // Both conditions need trinkets on sale and no cosmetic offer, and ownership then decides
        // between them, so they never hold together. With two trinkets listed and an owned border
        // of id 3, only WithNFTs holds; with ids of 0 alone, only WithoutNFTs does. Without the
        // market proxy both are false.
        TutorialConditions.Register("WithoutNFTs", () => TrinketsOnlyOnSale() && !OwnsCosmetic());
        TutorialConditions.Register("WithNFTs", () => TrinketsOnlyOnSale() && OwnsCosmetic());
    }

    /// <summary>The empire has trinkets on sale and no cosmetic.</summary>
    static bool TrinketsOnlyOnSale() =>
        TB_Facade.GetProxy<NFTMarketDataProxy>()?.EmpireOfferData is { } own && own.TrinketDatas.Count > 0 && own.NFTofferCount == 0;

    /// <summary>The player owns a cosmetic token (a free default is none).</summary>
    static bool OwnsCosmetic() => TB_Facade.GetProxy<WorkshopGalleryProxy>() is { } owned
        && (owned.OwnedArchitectureTypeDatas.Keys.Any(id => id > 0) || owned.OwnedBorderTypeDatas.Keys.Any(id => id > 0)
            || owned.OwnedClothingTypeDatas.Keys.Any(id => id > 0) || owned.OwnedCrestTypeDatas.Keys.Any(id => id > 0));

    /// <summary>
    /// Each entry pairs a notification name with a factory that makes a new command per call, so
    /// state that must outlast one command cannot live in its instance fields.
    /// </summary>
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

    /// <summary>
    /// The tutorial conditions look this proxy up by its type and stay false while it is not
    /// registered.
    /// </summary>
    public override IEnumerable<IProxy> CreateProxies() => [new NFTMarketDataProxy()];

    public override ScreenSet Screens => new(TokenMarketUi.Mediators, TokenMarketUi.AddTo, TokenMarketUi.AddTo, TokenMarketGallery.Pages);

    public override IEnumerable<GallerySheet> GallerySheets => [new("token-market-models", EachSize: true, TokenMarketGallery.RenderModels)];
}
