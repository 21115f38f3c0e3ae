/*
 * Holds the form in which the player composes a market offer and hands it to OnConfirm. A toggle
 * in either bar reaches Selected, which gives that side's slider its capacity; the slider then
 * reports to AmountChanged, which rewrites the ratio and the load and has UpdateConfirm decide
 * whether the button works. OnShow must supply stock, capacities and cargo limit before a choice
 * can yield a capacity above 0, and OnHide clears the toggles for the next showing.
 */
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A new offer from the capital: the resource asked and how much (up to the warehouse's capacity), the resource paid and
/// how much (up to the stock and one caravan's cargo), the ratio and the caravan's load. Confirm works only with one
/// resource on each side, two different ones, and both amounts above 0.
/// </summary>
public sealed class MarketCreateOfferView : FramedView
{
    const long Million = 1_000_000;

    readonly Label CityName = Text("").Named("CityName");
    readonly Label Ratio = Amount("0:0").Named("Ratio");
    readonly Label CargoVolumeText = Amount("").Named("CargoVolumeText");
    /// <summary>
    /// One instance for the life of the view, overwritten by each Confirm, so OnConfirm receives
    /// the same object every time.
    /// </summary>
    readonly CreateOfferData createOfferData = new();
    /// <summary>
    /// In millionths, indexed by the number of the ResourcesType; OnShow stores the caller's arrays
    /// here without copying them.
    /// </summary>
    BigInteger[] resources = new BigInteger[CityData.ResourceCount];
    BigInteger[] capacities = new BigInteger[CityData.ResourceCount];

    public MarketCreateOfferView()
    {
        GetItem.OnItemSelected += (type, on, any) => Selected(type, on, any, asked: true);
        PayItem.OnItemSelected += (type, on, any) => Selected(type, on, any, asked: false);
        GetSlider.OnSliderValueChange += _ => AmountChanged();
        PaySlider.OnSliderValueChange += _ => AmountChanged();
        UpdateConfirm();
        confirm.Clicked += Confirm;
    }

    public Action<CreateOfferData>? OnConfirm { get; set; }

    public Button confirm { get; } = new Button("Create offer", ButtonKind.Primary).Named("confirm");
    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
    public MarketResourceBar GetItem { get; } = new("GetItem", single: true);
    public MarketResourceBar PayItem { get; } = new("PayItem", single: true);
    public MarketPriceSlider GetSlider { get; } = new("GetSlider");
    public MarketPriceSlider PaySlider { get; } = new("PaySlider");

    public int CargoVolume { get; private set; }
    public bool GetItemSelected { get; private set; }
    public bool PayItemSelected { get; private set; }
    public ResourcesType GetResource { get; private set; }
    public ResourcesType PayResource { get; private set; }

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        confirm.Width = Length.Fill;
        var ratioRow = Row(Text("Ratio"), Ratio, Spacer(), Text("Caravan load"), CargoVolumeText);
        ratioRow.Width = Length.Fill;
        // The two sides scroll where the panel is short; the ratio, the load and the create button stay in view below them.
        var form = Column(Text("I ask for"), GetItem, GetSlider, Text("I pay with"), PayItem, PaySlider);
        form.Width = Length.Fill;
        form.Padding = new Thickness(0, 0, Theme.Current.Gap, 0);
        var page = Panel(Row(BackButton, Title("New offer"), Spacer(), CityName).Sized(Length.Fill, Length.Auto),
            new ScrollView(form) { Height = Length.Fill }, ratioRow, confirm);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>A fresh form for the capital's stock and warehouse capacities (millionths) and one caravan's cargo limit.</summary>
    public void OnShow(BigInteger[] stock, BigInteger[] warehouse, int cargoVolume)
    {
        _ = Root;
        (resources, capacities, CargoVolume) = (stock, warehouse, cargoVolume);
        // Cleared before the sliders are reset, because SetCapacity raises AmountChanged, which
        // already consults these flags.
        GetItemSelected = PayItemSelected = false;
        GetSlider.SetCapacity(0);
        PaySlider.SetCapacity(0);
        UpdateConfirm();
        CityName.Text = MyCitiesDataProxy.CapitalCityName ?? "";
        CargoVolumeText.Text = MarketText.Of(0, cargoVolume);
        Ratio.Text = "0:0";
    }

    /// <summary>Both bars cleared as the screen hides.</summary>
    public void OnHide()
    {
        // A toggle going off reaches Selected with none left on, which empties that side's slider
        // and clears its flag.
        GetItem.SetToggleOff();
        PayItem.SetToggleOff();
    }

    /// <summary>
    /// A bar switches its former choice off silently, so moving from Food to Wood arrives as a
    /// single call with on and any both true.
    /// </summary>
    void Selected(ResourcesType type, bool on, bool any, bool asked)
    {
        var slider = asked ? GetSlider : PaySlider;
        if (!any)
        {
            slider.RefreshToggle();
            if (asked) GetItemSelected = false;
            else PayItemSelected = false;
            UpdateConfirm();
            return;
        }
        if (!on) return;
        int i = (int)type;
        if (asked)
        {
            (GetResource, GetItemSelected) = (type, true);
            // A resource beyond the end of the array gets capacity 0.
            slider.SetCapacity(Whole(i < capacities.Length ? capacities[i] : 0));
        }
        else
        {
            (PayResource, PayItemSelected) = (type, true);
            // The smaller of stock and cargo: 2,500,000,000 millionths are 2,500 whole units, so a
            // cargo limit of 1,000 makes the maximum 1,000.
            slider.SetCapacity(Math.Min(Whole(i < resources.Length ? resources[i] : 0), CargoVolume));
        }
        UpdateConfirm();
    }

    /// <summary>
    /// Division drops the fraction, so 2,999,999 gives 2; the cap comes before the cast, which
    /// would throw an OverflowException above int.MaxValue.
    /// </summary>
    static int Whole(BigInteger millionths) => (int)BigInteger.Min(millionths / Million, int.MaxValue);

    void AmountChanged()
    {
        Ratio.Text = MarketText.Ratio(GetSlider.Amount, PaySlider.Amount);
        CargoVolumeText.Text = MarketText.Of(PaySlider.Amount, CargoVolume);
        UpdateConfirm();
    }

    /// <summary>
    /// The first reason that applies is shown, and null enables the button. The resources are
    /// compared only once both sides are chosen, as GetResource and PayResource keep their last
    /// value after a toggle goes off.
    /// </summary>
    void UpdateConfirm() => confirm.EnableUnless(
        !GetItemSelected || !PayItemSelected ? "Choose what you ask for and what you give."
        : GetResource == PayResource ? "Ask for another resource than the one you give."
        : GetSlider.Amount <= 0 || PaySlider.Amount <= 0 ? "Set both amounts above nothing." : null);

    void Confirm()
    {
        if (!confirm.Enabled) return;
        createOfferData.GetResource = GetResource;
        createOfferData.PayResource = PayResource;
        createOfferData.GetAmount = GetSlider.Amount;
        createOfferData.PayAmount = PaySlider.Amount;
        createOfferData.Ratio = MarketText.Ratio(GetSlider.Amount, PaySlider.Amount);
        OnConfirm?.Invoke(createOfferData);
    }
}
