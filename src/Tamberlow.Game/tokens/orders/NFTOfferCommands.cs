namespace Tamberlow;

/// <summary>What the token market's three orders share: the waiting text and tips, the success title, the analytics event.</summary>
public abstract class NFTOfferCommand<TBody> : OrderCommand<TBody> where TBody : notnull
{
    protected abstract string EventName { get; }

    protected static NFTMarketDataProxy? Market => TB_Facade.GetProxy<NFTMarketDataProxy>();

    protected override string? WaitingText(TBody body) => "Syncing blockchain data...";

    protected override TipType Tips => TipType.MarketTips;

    protected override string SuccessTitle => "Success";

    protected void Answered(string answer, object body)
    {
        SendNotification(answer, body);
        AnalyticsTrigger.TriggerCustomEvent(EventName);
    }
}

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

/// <summary>
/// Buys another empire's offer on the terms shown: the gold and the token change hands at once. A refusal (the offer
/// withdrawn, listed again at another price or by another empire) reads the world's offers of its tab again, so that
/// the grid shows what is on the market now.
/// </summary>
public sealed class AcceptNFTOfferCommand : NFTOfferCommand<AcceptOfferData>
{
    protected override string EventName => TokenMarketNames.AcceptNftOffer;

    protected override string? SuccessText(AcceptOfferData body) => "You've accepted an Offer!";

    protected override Task<Sent> Send(AcceptOfferData body) => Transact(ContractType.TamberNFTMarket,
        NFTMarketUtility.AcceptOffer(MyCitiesDataProxy.CapitalCityID, NFTMarketUtility.Key(body.nftType), body.TokenID, body.SellerEmpireId, body.Price));

    protected override void Answer(AcceptOfferData body)
    {
        Market?.AcceptMarketOffer((int)body.nftType, body.TokenID);
        Answered(TokenMarketNames.AcceptNftOfferAnswer, body);
    }

    protected override void Failed(AcceptOfferData body) =>
        SendNotification(body.nftType == NFTType.Trinket ? CheckWorldNFTOffersCommand.Name : CheckWorldsCosmeticsOffersCommand.Name);
}

/// <summary>Withdraws an own offer.</summary>
public sealed class CancelNFTOfferCommand : NFTOfferCommand<CancelOfferData>
{
    protected override string EventName => TokenMarketNames.CancelNftOffer;

    protected override string? SuccessText(CancelOfferData body) => "Offer cancelled.";

    protected override Task<Sent> Send(CancelOfferData body) => Transact(ContractType.TamberNFTMarket,
        NFTMarketUtility.CancelOffer(MyCitiesDataProxy.CapitalCityID, NFTMarketUtility.Key(body.nftType), body.TokenID));

    protected override void Answer(CancelOfferData body)
    {
        Market?.CancelOffer(body);
        Answered(TokenMarketNames.CancelNftOfferAnswer, body);
    }
}
