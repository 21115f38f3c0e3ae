/*
 * Runs the shop screen as a chain of notifications. Showing it locks the view and starts the store
 * if needed; the store's answer starts the trinket catalogue check, whose answer starts the
 * cosmetic check, whose answer unlocks the view. Row taps open a confirm popup or, for gold packs,
 * start a store purchase, and the results return through HandleNotification. The store's start and
 * a gold purchase share one waiting popup field.
 */
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// The shop screen: shown, it enlarges the drawer and leaves the planet's HUD only its resources, starts the store
/// (until it is ready) and refreshes the chain's prices; hidden, it puts the drawer and the HUD back. It
/// turns a row's button into its purchase, and shows the purchases' results. The purchase waiting popup closes on every
/// answer, also on a store-side failure or a cancel.
/// </summary>
public sealed class ShopMediator : Mediator
{
    public new const string NAME = nameof(ShopMediator);
    public const string InitializingText = "Initializing in-app purchase...", ProcessingText = "Processing in-app purchase...";
    public const string InitFailedText = "Failed to initialize in-app purchase!";
    public const string PurchaseOkText = "In-app purchase successful!", PurchaseFailedText = "In-app purchase failed! Try again.";

    readonly ShopView view;
    Popup? iapPopup;

    public ShopMediator(ShopView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShow);
        view.AddHideListener(OnHide);
        view.onActPageBtn += OnPage;
        view.onActRow += OnRow;
        view.onTrulyBack += () => UIEvent.Back();
    }

    /// <summary>
    /// Each name here has its case in HandleNotification; a case whose name is missing from this
    /// list would never be reached.
    /// </summary>
    public override IList<string> ListNotificationInterests() =>
    [
        ShopNames.CheckTrinketCatalogueAnswer, ShopNames.CheckNftCatalogueAnswer, ShopNames.PurchaseShopItemAnswer, ShopNames.PurchaseNftAnswer,
        ShopNames.OpenTrinketBoxAnswer, IAPManager.InitAnswer, IAPManager.VerifyAnswer, IAPManager.PurchaseFailed,
    ];

    static ShopProxy? Shop => TB_Facade.GetProxy<ShopProxy>();

    void OnShow()
    {
        view.Init();
        // Draws the rows the proxy already holds, so the page is filled before the chain's prices
        // arrive.
        OnPage(ShopPage.MainPage);
        TB_UIDrawer.Drawers.FirstOrDefault()?.UpdateScale(true);
        SendNotification(OutSideUIMediator.HideExceptRes, true);
        SendNotification(TabletKeyboardMediator.ShowWaitingCircle);
        // Only the CheckNftCatalogueAnswer case enables the view again, so every path from here
        // must lead to that answer. Failed catalogue reads do too, since their command answers
        // with false and the handler goes on regardless.
        view.SetInteractableEnable(false);
        // Set before the store starts, because the InitAnswer case reads it to decide whether a
        // failed start deserves a popup.
        view.PacksSold = IAPServerUtility.SellsPacks;
        if (IAPManager.TEST_MODE || IAPManager.IsInited)
        {
            Log.Line("ShopMediator CHECK_TRINKET_CATALOGUE");
            SendNotification(ShopNames.CheckTrinketCatalogue);
        }
        else
        {
            iapPopup = PopupManager.ShowIapPopup(InitializingText);
            IAPManager.InitializePurchasing();
        }
    }

    /// <summary>
    /// The player may leave before the store or the catalogue has answered, so the waiting circle
    /// and popup are taken down here as well.
    /// </summary>
    void OnHide()
    {
        TB_UIDrawer.Drawers.FirstOrDefault()?.UpdateScale(false);
        SendNotification(OutSideUIMediator.HideExceptRes, false);
        SendNotification(TabletKeyboardMediator.HideWaitingCircle);
        PopupManager.Hide(iapPopup);
        iapPopup = null;
    }

    void OnPage(ShopPage page)
    {
        if (Shop is { } shop) view.OnRefreshPage(page, shop.GetTypeData(page));
    }

    /// <summary>
    /// A gold row does nothing while the store is not ready or packs are not sold, since no other
    /// case takes it. The guarded trinket case must stay above the plain one: SubType 7 is a single
    /// trinket, SubType 0 falls through to the chest popup.
    /// </summary>
    void OnRow(ShopData row)
    {
        switch (row.Type)
        {
            case ShopPage.Gold when IAPManager.IsInited && view.PacksSold:
                iapPopup = PopupManager.ShowIapPopup(ProcessingText);
                IAPManager.Instance.BuyGold(row.Params);
                break;
            case ShopPage.Trinkets when row.IsTrinket:
                PopupManager.ShowShopTrinketCommonConfirmPopup(row);
                break;
            case ShopPage.Trinkets:
                PopupManager.ShowShopTrinketChestConfirmPopup(row);
                break;
            case ShopPage.NFTs:
                PopupManager.ShowShopNFTCommonConfirmPopup(row);
                break;
            // The main page offers the cosmetic with ID 1 whatever row was passed; its price is
            // the one RefreshMainPagePrice shows.
            case ShopPage.MainPage when Shop?.Find(ShopPage.NFTs, 1) is { } item:
                PopupManager.ShowShopNFTCommonConfirmPopup(item);
                break;
        }
    }

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            // The outcome travels as text in the notification's Type, not its Body. The catalogue
            // check follows a failed start too, as trinkets and cosmetics are bought without the
            // store. The waiting popup is hidden first so that HasPopup asks about other popups.
            case IAPManager.InitAnswer:
                Log.Line("ShopMediator IAP_INIT_CALLBACK: " + notification.Type);
                PopupManager.Hide(iapPopup);
                iapPopup = null;
                SendNotification(ShopNames.CheckTrinketCatalogue);
                if (notification.Type != "true" && view.PacksSold && !PopupManager.HasPopup()) PopupManager.ShowSuccessPopup("", InitFailedText);
                break;
            case ShopNames.CheckTrinketCatalogueAnswer:
                Log.Line("ShopMediator CHECK_TRINKET_CATALOGUE_CALLBACK: " + notification.Body);
                // The catalogue command has shown its error itself: it shows once.
                SendNotification(ShopNames.CheckNftCatalogue);
                break;
            case ShopNames.CheckNftCatalogueAnswer:
                Log.Line("ShopMediator CHECK_NFT_CATALOGUE_CALLBACK: " + notification.Body);
                SendNotification(TabletKeyboardMediator.HideWaitingCircle);
                view.SetInteractableEnable(true);
                if (Shop?.Find(ShopPage.NFTs, 1) is { } item) view.RefreshMainPagePrice(item.Price);
                // Redraws the open page with the new prices; the main page needs only the price
                // set above.
                if (view.pageType != ShopPage.MainPage) OnPage(view.pageType);
                break;
            case ShopNames.PurchaseShopItemAnswer when notification.Body is bool bought:
                Log.Line("ShopMediator PURCHASE_SHOP_ITEM_CALLBACK: " + bought);
                PopupManager.CallbackShopTrinketCommonConfirmPopup(bought);
                break;
            // A body of (true, 0) is a chest that opened but whose trinket could not be read;
            // (false, 0) is a failed purchase.
            case ShopNames.OpenTrinketBoxAnswer when notification.Body is (bool opened, int trinket):
                PopupManager.CallbackShopTrinketChestConfirmPopup(opened, trinket);
                break;
            case ShopNames.PurchaseNftAnswer when notification.Body is bool ok:
                Log.Line("ShopMediator PURCHASE_SHOP_NFT_ITEM_CALLBACK: " + ok);
                // Copied to a list because closing a popup can change the open collection during
                // the loop. After a failure the popup stays open.
                if (ok) foreach (var popup in PopupManager.Host.Open.OfType<ShopNFTCommonConfirmPopup>().ToList()) popup.Close();
                break;
            case IAPManager.VerifyAnswer when notification.Body is bool verified:
                PopupManager.Hide(iapPopup);
                iapPopup = null;
                PopupManager.ShowSuccessPopup("", verified ? PurchaseOkText : PurchaseFailedText);
                break;
            // The body tells whether the player cancelled: true closes the waiting popup silently,
            // false also shows the failure text.
            case IAPManager.PurchaseFailed when notification.Body is bool cancelled:
                PopupManager.Hide(iapPopup);
                iapPopup = null;
                if (!cancelled) PopupManager.ShowSuccessPopup("", PurchaseFailedText);
                break;
        }
    }
}
