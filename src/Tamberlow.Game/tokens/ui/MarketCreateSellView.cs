/*
 * Covers the create-sell screen from typed price to listed offer. PriceField reports the end of an
 * edit, the panel view checks the text and raises OnSellDone on a click, and the mediator
 * completes the chosen offer and sends it for posting. The posting answer comes back to the
 * mediator, which has the view show the sold price. The choice lives in the mediator and the price
 * in the view, so each show can reset the price and keep the choice.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A price field that tells when editing ends: Enter, or the field losing the focus.</summary>
public sealed class PriceField : TextInput
{
    public PriceField() : base("Price in gold") { }

    public event Action<string>? EditEnded;

    protected override void OnFocusChanged(bool focused)
    {
        base.OnFocusChanged(focused);
        // Only losing the focus ends an edit; gaining it raises nothing.
        if (!focused) EditEnded?.Invoke(Text);
    }

    /// <summary>
    /// Ends the edit from code with the current text, whatever the focus is.
    /// </summary>
    public void EndEdit() => EditEnded?.Invoke(Text);
}

/// <summary>
/// The chosen good with its price field; the price is read when editing ends and Sell is on only for a whole number of
/// gold (0 included) that the market takes; a larger one is refused under the field with a sentence. Once posted the
/// screen shows the price sold for; each show starts at price entry.
/// </summary>
public sealed class MarketCreateSellPanelView : FramedView
{
    readonly Label name = Title("").Named("name");
    readonly Label quality = Caption("").Named("quality");
    readonly Label sold = Amount("").Named("sold");
    readonly Label refusal = Caption("").Named("refusal");
    readonly Widget priceGroup = Column();
    readonly Widget soldGroup = Column();

    public PriceField Price { get; } = new PriceField().Named("price");
    public Button SellButton { get; } = new Button("Sell", ButtonKind.Primary, "shop").Named("sellButton");
    public Button Back { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    /// <summary>
    /// Holds the last accepted price, and 0 after a refused or unreadable one, so 0 alone does not
    /// prove that the player typed 0.
    /// </summary>
    public ulong PriceValue { get; private set; }
    /// <summary>
    /// Derived from the group's visibility, so ShowSold and ResetEntry change it without a separate
    /// flag.
    /// </summary>
    public bool Sold => soldGroup.Visible;

    public event Action<ulong>? OnSellDone;

    protected override Widget Build()
    {
        name.Fit = TextFit.Wrap;
        name.Width = Length.Fill;
        Price.Width = Length.Fill;
        SellButton.Width = Length.Fill;
        Back.Width = Length.Fill;
        // The field's own event and Submitted lead to one handler; running it twice on the same
        // text gives the same result.
        Price.EditEnded += OnEditDone;
        Price.Submitted += OnEditDone;
        // The price is the one stored by the last OnEditDone; the click does not parse the text
        // again.
        SellButton.Clicked += () => OnSellDone?.Invoke(PriceValue);
        priceGroup.Add(Caption("Asking price"));
        priceGroup.Add(Price);
        refusal.Fit = TextFit.Wrap;
        refusal.Width = Length.Fill;
        refusal.Style = refusal.Style with { Color = Theme.Current.CannotAfford };
        refusal.Visible = false;
        priceGroup.Add(refusal);
        priceGroup.Add(SellButton);
        priceGroup.Width = Length.Fill;
        soldGroup.Add(Caption("Listed for"));
        soldGroup.Add(sold);
        var page = Panel(Title("Create Offer"), name, quality, priceGroup, soldGroup, Spacer(), Back);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    public void SetData(SellChoice choice)
    {
        _ = Root;
        name.Text = TokenTexts.Detailed(choice.Record);
        // The record type decides first: a trinket gives its quality, any other record gives "In
        // use" or an empty line.
        quality.Text = choice.Record is MarketTrinket t ? t.QualityText : choice.InUse ? "In use" : "";
    }

    /// <summary>
    /// Returns the screen to price entry without touching the name and quality, which SetData owns.
    /// </summary>
    public void ResetEntry()
    {
        _ = Root;
        Price.Text = "";
        PriceValue = 0;
        SellButton.EnableUnless(NoPrice);
        refusal.Visible = false;
        priceGroup.Visible = true;
        soldGroup.Visible = false;
    }

    void OnEditDone(string text)
    {
        var price = TokenTexts.ParsePrice(text);
        bool tooHigh = price > NFTMarketUtility.MaxPrice;
        // For a limit of M, typing M + 1 stores 0, turns Sell off and shows the refusal; typing M
        // stores M and clears both reasons; typing 0 stores 0 and leaves Sell on.
        PriceValue = tooHigh ? 0 : price ?? 0;
        SellButton.EnableUnless(price == null ? NoPrice : tooHigh ? NFTMarketUtility.TooHighText : null);
        refusal.Text = tooHigh ? NFTMarketUtility.TooHighText : "";
        refusal.Visible = tooHigh;
    }

    const string NoPrice = "Type a price in gold first.";

    /// <summary>
    /// Expects PriceValue to still hold the posted price, because the listed amount is taken from
    /// there and not from the answer.
    /// </summary>
    public void ShowSold()
    {
        _ = Root;
        priceGroup.Visible = false;
        soldGroup.Visible = true;
        sold.Text = TokenTexts.K(PriceValue);
    }
}

/// <summary>The create-sell screen's mediator: it takes the gallery's choice, posts the offer, and shows it sold.</summary>
public sealed class MarketCreateSellMediator : Mediator
{
    public new const string NAME = nameof(MarketCreateSellMediator);
    readonly MarketCreateSellPanelView view;
    /// <summary>
    /// Null until the first choice arrives, and kept after a sale, so a later show draws the same
    /// token until another is chosen.
    /// </summary>
    SellChoiceOffer? chosen;

    public MarketCreateSellMediator(MarketCreateSellPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            // Reset goes first so that no earlier price or sold state remains beside the redrawn
            // choice.
            view.ResetEntry();
            if (chosen != null) view.SetData(chosen.Choice);
        });
        view.OnSellDone += price =>
        {
            if (chosen == null) return;
            var offer = chosen.Offer;
            offer.askingPrice = price;
            // The seller is set at the moment of sale, from the capital city id held then.
            offer.empireId = MyCitiesDataProxy.CapitalCityID;
            SendNotification(TokenMarketNames.PostNftOffer, offer);
        };
        view.Back.Clicked += UIEvent.Back;
    }

    public override IList<string> ListNotificationInterests() =>
        [TokenMarketNames.SendTokenToCreateSell, TokenMarketNames.SendTrinketToCreateSell, TokenMarketNames.PostNftOfferAnswer];

    public override void HandleNotification(INotification notification)
    {
        // Tested by name before the body is looked at, since an answer carries no choice; the
        // other two notifications count only if their body is a SellChoiceOffer.
        if (notification.Name == TokenMarketNames.PostNftOfferAnswer) view.ShowSold();
        else if (notification.Body is SellChoiceOffer choice)
        {
            chosen = choice;
            view.SetData(choice.Choice);
        }
    }
}
