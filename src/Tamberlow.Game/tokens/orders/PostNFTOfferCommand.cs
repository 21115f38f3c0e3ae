namespace Tamberlow;

/// <summary>Puts a trinket or a cosmetic token up for sale at the typed whole-gold price.</summary>
public sealed class PostNFTOfferCommand : NFTOfferCommand<NFTOfferData>
{
    protected override string EventName => TokenMarketNames.PostNftOffer;

    protected override string? SuccessText(NFTOfferData body) => "Offer created.";

    /// <remarks>The create-sell screen keeps and reuses its offer object: the run keeps what was sent.</remarks>
    protected override NFTOfferData Capture(NFTOfferData body) => body.Copy();

    /// <summary>A price that the contract would refuse is refused here, before anything is sent, and again by each try-again.</summary>
    protected override Task<string?> Precondition(NFTOfferData body) =>
        Task.FromResult(body.askingPrice > NFTMarketUtility.MaxPrice ? NFTMarketUtility.TooHighText : null);

    protected override Task<Sent> Send(NFTOfferData body) => Transact(ContractType.TamberNFTMarket,
        NFTMarketUtility.PostOffer(NFTMarketUtility.Key(body.nftType), body.empireId, body.TokenID, body.askingPrice));

    protected override void Answer(NFTOfferData body)
    {
        PostOfferSuccess(body);
        Answered(TokenMarketNames.PostNftOfferAnswer, true);
    }

    /// <summary>The new own offer, from the posted trinket's definition or the owned cosmetic's record; a token no longer held locally adds nothing until the sell screen reads the offers again.</summary>
    static void PostOfferSuccess(NFTOfferData body)
    {
        var market = Market;
        if (market == null) return;
        int empire = MyCitiesDataProxy.CapitalCityID;
        string name = MyCitiesDataProxy.CapitalCityName ?? "";
        if (body.nftType == NFTType.Trinket)
        {
            if (body.trinket == null) return;
            market.PostOfferSuccess(new TrinketMarketData
            {
                TokenID = body.TokenID,
                sellerEmpireId = empire,
                sellEmpireName = name,
                Trinket = body.trinket,
                price = body.askingPrice,
                isSell = true,
            });
            return;
        }
        var gallery = TB_Facade.GetProxy<WorkshopGalleryProxy>();
        CosmeticMarketData? offer = body.nftType switch
        {
            NFTType.Architecture when gallery?.OwnedArchitectureTypeDatas.GetValueOrDefault(body.TokenID) is { } a => new ArchitectureMarketData { typeData = a },
            NFTType.Clothing when gallery?.OwnedClothingTypeDatas.GetValueOrDefault(body.TokenID) is { } c => new ClothingMarketData { typeData = c },
            NFTType.Crest when gallery?.OwnedCrestTypeDatas.GetValueOrDefault(body.TokenID) is { } c => new CrestMarketData { typeData = c },
            NFTType.Border when gallery?.OwnedBorderTypeDatas.GetValueOrDefault(body.TokenID) is { } b => new BorderMarketData { typeData = b },
            _ => null,
        };
        if (offer == null) return;
        offer.sellerEmpireId = empire;
        offer.sellEmpireName = name;
        offer.price = body.askingPrice;
        offer.isSell = true;
        market.PostOfferSuccess(offer);
    }
}
