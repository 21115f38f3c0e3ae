using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The market's popup for one offer: on a purchase the price in gold with a minus, red and the confirm off when the gold does
/// not pay it, and the seller; on a withdrawal the price without the minus. The header shows the good's own picture; a
/// trinket shows its quality; a blueprint says so on a second line. Confirm runs the action with the kind and the token, then closes; Close only closes.
/// </summary>
public sealed class MarketOfferPopup : UIPopupBase
{
    public const string PurchaseTemplate = "MarketNFTConfirmPurchase";
    public const string TrinketPurchaseTemplate = "MarketTrinketConfirmPurchase";
    public const string CancelTemplate = "MarketNFTCancelOffer";
    public const string TrinketCancelTemplate = "MarketTrinketCancelOffer";
    public const string ScholarTemplate = "ScholarTrinketPopup";

    readonly Icon icon = Illustration("sparkles");
    readonly Widget picture = new Widget { Width = Length.Auto, Height = Length.Auto }.Named("picture");
    readonly Label name = Centered(Compose.Title("")).Named("name");
    readonly Label quality = Centered(Compose.Caption("")).Named("quality");
    readonly ResourceChip priceChip = new(ResourcesType.Gold) { HAlign = Align.Center };
    readonly Label seller = Centered(Compose.Caption("")).Named("seller");
    Button? confirm;
    Action? onConfirm;
    Action? onClose;

    Label cost => priceChip.Figure;

    public string CostText => cost.Text;
    public string QualityText => quality.Text;

    protected override Widget Build()
    {
        name.Fit = TextFit.Wrap;
        cost.Named("cost");
        confirm = Listed(this, new Button("Confirm").Named("confirm"));
        var close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        confirm.Clicked += () =>
        {
            onConfirm?.Invoke();
            Close();
        };
        close.Clicked += () =>
        {
            Close();
            onClose?.Invoke();
        };
        return Card(Header(icon, behind: picture), name, quality, priceChip, seller, Buttons(close, confirm));
    }

    /// <summary>Fills the popup for a trinket offer.</summary>
    public void SetPopup(bool affordable, TrinketMarketData offer, bool withdraw, Action<NFTType, int>? action) =>
        Fill(affordable, NFTType.Trinket, offer.TokenID, TokenPictures.Of(offer.Trinket, PopupLook.IllustrationSize), offer.Trinket.ShownName, offer.Trinket.QualityText, offer.price, offer.sellEmpireName, withdraw, action);

    /// <summary>Fills the popup for a cosmetic offer.</summary>
    public void SetPopup(bool affordable, CosmeticMarketData offer, bool withdraw, Action<NFTType, int>? action) =>
        Fill(affordable, offer.Kind, offer.TokenID, TokenPictures.Of(offer, PopupLook.IllustrationSize), TokenTexts.Detailed(offer), "", offer.price, offer.sellEmpireName, withdraw, action);

    /// <summary>
    /// Fills the popup for a trinket that Scholars found: its picture, name and quality in its colour, no price. Close
    /// hides it and then runs the hide action; confirm, shown only with a more-info action, hides it and runs that.
    /// </summary>
    public void SetScholarTrinket(TrinketData trinket, Action? moreInfo, Action? hide)
    {
        _ = Root;
        icon.Visible = true;
        picture.Visible = false;
        icon.IconName = TrinketIcons.Of(trinket.id) ?? MilestoneIcons.Trinkets;
        name.Text = ShopLook.TrinketTitle(trinket.GetTrinketName(), trinket);
        quality.Text = ShopPopups.QualityText(trinket.quality);
        quality.Visible = true;
        quality.Style = quality.Style.WithColor(GameTheme.Quality(trinket.quality));
        priceChip.Visible = false;
        seller.Visible = false;
        confirm!.Visible = moreInfo != null;
        onConfirm = moreInfo;
        onClose = hide;
    }

    void Fill(bool affordable, NFTType kind, int token, Widget shown, string title, string qualityText, ulong price, string from, bool withdraw, Action<NFTType, int>? action)
    {
        _ = Root;
        icon.Visible = false;
        picture.Clear();
        picture.Add(shown.Aligned(Align.Center, Align.Center));
        picture.Visible = true;
        name.Text = title;
        quality.Text = qualityText;
        quality.Visible = qualityText.Length > 0;
        priceChip.Visible = true;
        cost.Text = (withdraw ? "" : "-") + TokenTexts.K(price);
        cost.Style = cost.Style with { Color = affordable ? Theme.Current.Ink : Theme.Current.CannotAfford };
        seller.Text = withdraw ? "" : "From: " + from;
        seller.Visible = !withdraw;
        confirm!.EnableUnless(affordable ? null : ShopPopups.NotEnoughGold);
        onConfirm = action == null ? null : () => action(kind, token);
    }
}
