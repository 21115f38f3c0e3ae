/*
 * Lets the player price one chosen token and then shows the listed price. SetData draws the token,
 * ResetEntry opens price entry, and OnEditDone turns the typed text into PriceValue and the state
 * of the Sell button. A click raises OnSellDone with that value; the view sends nothing itself and
 * waits for ShowSold to swap the two groups.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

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
    public Button SellButton { get; } = new Button("Sell", ButtonKind.Primary, GameIcons.Shop).Named("sellButton");
    public Button Back { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    /// <summary>
    /// Zero stands for a typed 0 as well as for a missing or refused price; the Sell button's state
    /// tells them apart.
    /// </summary>
    public ulong PriceValue { get; private set; }
    public bool Sold => soldGroup.Visible;

    public event Action<ulong>? OnSellDone;

    protected override Widget Build()
    {
        name.Fit = TextFit.Wrap;
        name.Width = Length.Fill;
        Price.Width = Length.Fill;
        SellButton.Width = Length.Fill;
        Back.Width = Length.Fill;
        // Both events may fire for one edit, which is harmless because OnEditDone works everything
        // out afresh from the text.
        Price.EditEnded += OnEditDone;
        Price.Submitted += OnEditDone;
        // Reads PriceValue at the time of the click, not when the handler is attached.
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
        // A trinket shows its quality even when it is in use; "In use" appears just for other
        // records.
        quality.Text = choice.Record is MarketTrinket t ? t.QualityText : choice.InUse ? "In use" : "";
    }

    /// <summary>
    /// Sets the same state that OnEditDone reaches for an unreadable price, and makes the price
    /// group the visible one.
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
        // With a null price this comparison is false, so unreadable text gets the NoPrice reason
        // and no refusal line.
        bool tooHigh = price > NFTMarketUtility.MaxPrice;
        PriceValue = tooHigh ? 0 : price ?? 0;
        SellButton.EnableUnless(price == null ? NoPrice : tooHigh ? NFTMarketUtility.TooHighText : null);
        refusal.Text = tooHigh ? NFTMarketUtility.TooHighText : "";
        refusal.Visible = tooHigh;
    }

    const string NoPrice = "Type a price in gold first.";

    /// <summary>
    /// Prints PriceValue, so it must run before ResetEntry sets that back to 0.
    /// </summary>
    public void ShowSold()
    {
        _ = Root;
        priceGroup.Visible = false;
        soldGroup.Visible = true;
        sold.Text = TokenTexts.K(PriceValue);
    }
}
