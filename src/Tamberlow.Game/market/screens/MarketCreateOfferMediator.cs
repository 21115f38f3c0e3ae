using System.Numerics;

namespace Tamberlow;

/// <summary>The create-offer screen: a fresh form from the capital's stock on every showing; confirm asks once more, then posts and returns to the caravans.</summary>
public sealed class MarketCreateOfferMediator : Mediator
{
    public new const string NAME = " MarketCreateOfferMediator ";

    public MarketCreateOfferMediator(MarketCreateOfferView view) : base(NAME, view)
    {
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "ResMarketCreate");
            var market = MarketDataProxy.Registered;
            var stock = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCityResources() ?? new BigInteger[CityData.ResourceCount];
            view.OnShow(stock, market.WarehouseCapacity, market.CargoVolume());
        });
        view.AddHideListener(view.OnHide);
        view.OnConfirm = offer => PopupManager.ShowMarketCreateOfferConfirm(offer, TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(copy: false), data =>
        {
            SendNotification(ResourceMarketNames.PostOffer, data);
            UIEvent.Back();
        });
    }
}
