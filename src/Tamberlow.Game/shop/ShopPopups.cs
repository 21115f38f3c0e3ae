using System.Globalization;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The shop's popups: their templates join the popup service on first use.</summary>
public static class ShopPopups
{
    static readonly PopupSet set = new(TestStoreSheet.Template, host =>
    {
        PopupManager.Add<TestStoreSheet>(host, TestStoreSheet.Template);
        PopupManager.Add<ShopTrinketCommonConfirmPopup>(host, ShopTrinketCommonConfirmPopup.Template);
        PopupManager.Add<ShopTrinketChestConfirmPopup>(host, ShopTrinketChestConfirmPopup.Template);
        PopupManager.Add<ShopNFTCommonConfirmPopup>(host, ShopNFTCommonConfirmPopup.Template);
    });

    public static void Ensure()
    {
        TextSprites.Install();
        set.Ensure();
    }

    static T Show<T>(string template, bool addToQueue = false) where T : Engine.Views.Popup
    {
        TextSprites.Install();
        return set.Show<T>(template, addToQueue);
    }

    /// <summary>The last trinket and chest popups, which the purchase answers reach.</summary>
    public static ShopTrinketCommonConfirmPopup? LastTrinketPopup { get; private set; }

    public static ShopTrinketChestConfirmPopup? LastChestPopup { get; private set; }

    extension(PopupManager)
    {
        /// <summary>The test store's sheet: Buy delivers the purchase, Cancel drops it; no money is charged.</summary>
        public static TestStoreSheet ShowTestStoreSheet(string productId, Action buy, Action cancel)
        {
            var sheet = Show<TestStoreSheet>(TestStoreSheet.Template);
            sheet.SetData(productId, buy, cancel);
            return sheet;
        }

        public static ShopTrinketCommonConfirmPopup ShowShopTrinketCommonPopup(ShopData row)
        {
            var popup = Show<ShopTrinketCommonConfirmPopup>(ShopTrinketCommonConfirmPopup.Template);
            popup.Refresh(row);
            return LastTrinketPopup = popup;
        }

        public static ShopTrinketChestConfirmPopup ShowShopTrinketChestPopup(ShopData row)
        {
            var popup = Show<ShopTrinketChestConfirmPopup>(ShopTrinketChestConfirmPopup.Template, addToQueue: true);
            popup.Refresh(row);
            return LastChestPopup = popup;
        }

        public static ShopNFTCommonConfirmPopup ShowShopNFTCommonPopup(ShopData row)
        {
            var popup = Show<ShopNFTCommonConfirmPopup>(ShopNFTCommonConfirmPopup.Template);
            popup.Refresh(row);
            return popup;
        }

        public static void CallbackShopTrinketCommonConfirmPopup(bool success) => LastTrinketPopup?.OnCallback(success);

        public static void CallbackShopTrinketChestConfirmPopup(bool success, int trinketId) => LastChestPopup?.OnCallback(success, trinketId);
    }

    /// <summary>A price in whole gold, short in thousands: "150", "3K"; with one decimal in the decimal form: "2.5K".</summary>
    public static string Price(float price, bool decimals = false) => Util.FormatToK(price, wholeThousands: !decimals);

    /// <summary>The capital's gold in whole units.</summary>
    public static ulong CapitalGold() => TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData() is { } capital
        ? (ulong)Math.Max(0, (long)(capital.GetResource(ResourcesType.Gold) / 1_000_000)) : 0;

    /// <summary>Writes "-price" in black when the capital can pay it, else in red, and allows the confirm only then.</summary>
    public static void ApplyCost(Label cost, Button confirm, float price, bool decimals)
    {
        bool affordable = price <= CapitalGold();
        cost.SetMarkup("-" + Price(price, decimals) + " <sprite=101>");
        cost.Style = cost.Style.WithColor(affordable ? ChangeNameConfirmPopup.Payable : Theme.Current.CannotAfford);
        confirm.EnableUnless(affordable ? null : NotEnoughGold);
    }

    /// <summary>Why a purchase is off when the capital cannot pay it.</summary>
    public const string NotEnoughGold = "Not enough gold in your capital: gold packs in the Shop bring more.";

    /// <summary>Turns a popup's illustration into a trinket's own icon, in its paint for a paint, on the disc of its quality.</summary>
    public static void ShowTrinket(Icon picture, TrinketType type, Quality quality)
    {
        picture.IconName = TrinketIcons.Of(type) ?? MilestoneIcons.Trinkets;
        picture.Color = TrinketIcons.Paint(type) is { } paint ? PaintSwatch.ColourOf(paint) : Theme.Current.OnDisc;
        picture.Disc = GameTheme.Quality(quality);
    }

    /// <summary>A quality's name in capitals with its words apart: "ULTRA RARE".</summary>
    public static string QualityText(Quality quality) => Util.AddSpace(quality.ToString()).ToUpper(CultureInfo.InvariantCulture);
}

/// <summary>The desktop's store sheet for one gold pack.</summary>
public sealed class TestStoreSheet : UIPopupBase
{
    public const string Template = "TestStoreSheet";
    public const string NoChargeText = "Test store: no money is charged.";

    Label? product;
    Action? buy, cancel;

    protected override Widget Build()
    {
        var heading = Heading(this, "title");
        heading.Text = "Test Store";
        product = Centered(Compose.Text("")).Named("product");
        var note = Centered(Compose.Caption(NoChargeText)).Named("note");
        var buyButton = Listed(this, new Button("Buy").Named("buy"));
        var cancelButton = Listed(this, new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        buyButton.Clicked += () => { Close(); buy?.Invoke(); };
        cancelButton.Clicked += () => { Close(); cancel?.Invoke(); };
        return Card(Header(Illustration("two-coins")), heading, product, note, Buttons(cancelButton, buyButton));
    }

    public void SetData(string productId, Action onBuy, Action onCancel)
    {
        _ = Root;
        product!.Text = TB_Facade.GetProxy<ShopProxy>()?.GetTypeData(ShopPage.Gold).FirstOrDefault(r => r.Params == productId) is { } row
            ? $"{row.Name}: {row.Content} gold" + (row.ContentPlus is { Length: > 0 } and not "0" ? " +" + row.ContentPlus : "")
            : productId;
        buy = onBuy;
        cancel = onCancel;
    }
}

/// <summary>The question before buying one trinket: its name, quality and price, red and unconfirmable when the gold is short.</summary>
public sealed class ShopTrinketCommonConfirmPopup : UIPopupBase
{
    public const string Template = "ShopTrinketChestCommonPopup";

    Label? name, quality, cost;
    Button? confirm;
    Icon? picture;
    ShopData? row;

    public Label CostText => cost!;

    /// <summary>The trinket's own icon on the disc of its quality.</summary>
    public Icon Picture => picture!;

    public Button ConfirmButton => confirm!;

    protected override Widget Build()
    {
        name = Centered(Compose.Title("")).Named("name");
        name.Fit = TextFit.Wrap;
        quality = Centered(Compose.Caption("")).Named("quality");
        cost = Centered(Compose.Text("")).Named("cost");
        confirm = Listed(this, new Button("Buy").Named("confirm"));
        var close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        confirm.Clicked += () =>
        {
            Tamberlow.Engine.Core.Log.Line("ShopTrinketCommonConfirmPopup PURCHASE_SHOP_ITEM");
            if (row != null) TB_Facade.SendNtf(ShopNames.PurchaseShopItem, row.SubType);
        };
        close.Clicked += Close;
        picture = Illustration("sparkles").Named("picture");
        return Card(Header(picture), name, quality, cost, Buttons(close, confirm));
    }

    public void Refresh(ShopData data)
    {
        _ = Root;
        row = data;
        name!.Text = ShopLook.TrinketTitle(data.Name, TrinketsDataManager.GetTrinketsData(data.SubType));
        var q = ShopLook.TrinketQuality(data.SubType, data.Quality);
        quality!.Text = ShopPopups.QualityText(q);
        quality.Style = quality.Style.WithColor(GameTheme.Quality(q));
        ShopPopups.ShowTrinket(picture!, (TrinketType)data.SubType, q);
        ShopPopups.ApplyCost(cost!, confirm!, data.Price, decimals: false);
    }

    /// <summary>A bought trinket closes the popup; a failed purchase leaves it open.</summary>
    public void OnCallback(bool success)
    {
        if (success) Close();
    }
}

/// <summary>
/// The question before opening a chest, then its opening: the chest shakes, opens half a second in, and the won trinket
/// shows with the rare sound for a rare one or better. The popup cannot be closed while the chest opens.
/// </summary>
public sealed class ShopTrinketChestConfirmPopup : UIPopupBase
{
    public const string Template = "ShopTrinketChestConfirmPopup";
    public const float OpeningSeconds = 2.5f, OpenAt = 0.5f, SoundAfterOpen = 1.1f;
    const string OpeningText = "The chest is opening.";
    const int Rocks = 4;
    const float RockDegrees = 6;

    Label? name, content, cost, won, wonQuality;
    Button? confirm, close;
    Icon? chest;
    readonly ModelPreview chestModel = new ModelPreview().Named("chest");
    ShopData? row;
    readonly List<Timer> timers = [];

    /// <summary>The chest drawn in the header: closed, then open once it has opened.</summary>
    public ModelPreview ChestModel => chestModel;

    /// <summary>The won trinket's icon, shown below the open chest.</summary>
    public Icon WonPicture => chest!;

    /// <summary>The chest's tier of a shop row: its id less one, as the opening sends it.</summary>
    static int Tier(ShopData data) => data.ID - 1;

    public Button ConfirmButton => confirm!;

    public Label CostText => cost!;

    /// <summary>Whether the chest is opening: nothing closes the popup meanwhile.</summary>
    public bool Opening { get; private set; }

    /// <summary>The sound that the last opening played: "OpenChestCommon" or "OpenChestRare".</summary>
    public string? SoundPlayed { get; private set; }

    protected override Widget Build()
    {
        name = Centered(Compose.Title("")).Named("name");
        content = Centered(Compose.Caption("")).Named("content");
        content.Fit = TextFit.Wrap;
        cost = Centered(Compose.Text("")).Named("cost");
        won = Centered(Compose.Title("")).Named("won");
        wonQuality = Centered(Compose.Caption("")).Named("wonQuality");
        chest = new Icon("sparkles", size: Theme.Current.IconDisc * 1.4f).Named("picture");
        var header = Illustration("locked-chest");
        header.Visible = false;
        chestModel.Width = Length.Fill;
        chestModel.Height = Length.Fill;
        confirm = Listed(this, new Button("Open").Named("confirm"));
        close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        confirm.Clicked += () =>
        {
            Tamberlow.Engine.Core.Log.Line("ShopTrinketCommonConfirmPopup OPEN_TRINKETBOX");
            if (row != null) TB_Facade.SendNtf(ShopNames.OpenTrinketBox, Tier(row));
        };
        close.Clicked += () =>
        {
            if (Opening) return;
            Clear();
            Close();
        };
        return Card(Header(header, behind: chestModel), name, content, chest, won, wonQuality, cost, Buttons(close, confirm));
    }

    public void Refresh(ShopData data)
    {
        _ = Root;
        row = data;
        name!.Text = data.Name + " Trinket Chest";
        content!.Text = data.Content;
        won!.Text = wonQuality!.Text = "";
        chestModel.Model = ChestModels.Of(Tier(data), opened: false);
        chestModel.Tilt = 0;
        chest!.Visible = false;
        ShopPopups.ApplyCost(cost!, confirm!, data.Price, decimals: true);
    }

    public void OnCallback(bool success, int trinketId)
    {
        Tamberlow.Engine.Core.Log.Line($"ShopMediator OPEN_TRINKETBOX_CALLBACK: {success}, {trinketId}");
        if (!success) return;
        var trinket = TrinketsDataManager.GetTrinketsData(trinketId);
        if (trinket == null)
        {
            // The chest opened and its gold is taken: the popup closes rather than offer to pay again.
            Tamberlow.Engine.Core.Log.Line($"The opened chest's trinket {trinketId} is not known here; the inventory shows it.");
            Close();
            return;
        }
        var quality = trinket.quality;
        Opening = true;
        confirm!.EnableUnless(OpeningText);
        close!.EnableUnless(OpeningText);
        TB_Facade.SendNtf(TabletKeyboardMediator.DisableButtons);
        bool common = quality < Quality.Rare;
        // It rocks from side to side, then the lid swings up on the won trinket.
        for (int i = 0; i < Rocks; i++)
        {
            float tilt = i % 2 == 0 ? RockDegrees : -RockDegrees;
            timers.Add(TimerManager.SetTimeout(OpenAt * i / Rocks, () => chestModel.Tilt = tilt));
        }
        timers.Add(TimerManager.SetTimeout(OpenAt, () =>
        {
            ShowOpened(trinket);
            timers.Add(TimerManager.SetTimeout(SoundAfterOpen, () =>
            {
                SoundPlayed = common ? "OpenChestCommon" : "OpenChestRare";
                Util.PlaySound(common);
                ShowWon(trinket);
            }));
        }));
        timers.Add(TimerManager.SetTimeout(OpeningSeconds, () =>
        {
            Opening = false;
            close!.EnableUnless(null);
            if (row != null) ShopPopups.ApplyCost(cost!, confirm!, row.Price, decimals: true);
            TB_Facade.SendNtf(TabletKeyboardMediator.EnableButtons);
        }));
    }

    /// <summary>The lid up and the won trinket's icon below the chest.</summary>
    public void ShowOpened(TrinketData trinket)
    {
        chestModel.Tilt = 0;
        if (row != null) chestModel.Model = ChestModels.Of(Tier(row), opened: true);
        ShopPopups.ShowTrinket(chest!, trinket.id, trinket.quality);
        chest!.Visible = true;
    }

    /// <summary>The won trinket's name and quality below the chest.</summary>
    public void ShowWon(TrinketData trinket)
    {
        won!.Text = ShopLook.TrinketTitle(trinket.GetTrinketName(), trinket);
        wonQuality!.Text = ShopPopups.QualityText(trinket.quality);
        wonQuality.Style = wonQuality.Style.WithColor(GameTheme.Quality(trinket.quality));
    }

    void Clear()
    {
        foreach (var timer in timers) TimerManager.ClearTimer(timer);
        timers.Clear();
        if (Opening) TB_Facade.SendNtf(TabletKeyboardMediator.EnableButtons);
        Opening = false;
    }
}

/// <summary>The question before buying a cosmetic: its name, kind and price; Buy sends the purchase with the row's fields.</summary>
public sealed class ShopNFTCommonConfirmPopup : UIPopupBase
{
    public const string Template = "ShopNFTCommonConfirmPopup";

    Label? name, kind, cost;
    Button? confirm;
    Icon? illustration;
    readonly ModelPreview model = new ModelPreview().Named("model");
    ShopData? row;

    public Button ConfirmButton => confirm!;

    /// <summary>The 3D look of a building or unit cosmetic; none for a border or crest, which keep the illustration.</summary>
    public ModelPreview Model => model;

    protected override Widget Build()
    {
        name = Centered(Compose.Title("")).Named("name");
        kind = Centered(Compose.Caption("")).Named("kind");
        cost = Centered(Compose.Text("")).Named("cost");
        confirm = Listed(this, new Button("Buy").Named("confirm"));
        var close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        confirm.Clicked += () =>
        {
            Tamberlow.Engine.Core.Log.Line("ShopNFTCommonConfirmPopup PURCHASE_SHOP_NFT_ITEM");
            if (row == null) return;
            try
            {
                TB_Facade.SendNtf(ShopNames.PurchaseNft, new PurchaseCosmeticData(MyCitiesDataProxy.CapitalCityID, (PageNFTType)row.SubType, row.Params));
            }
            catch (FormatException)
            {
                Tamberlow.Engine.Core.Log.Error("ShopNFTCommonConfirmPopup: the row's parameters are not a cosmetic: " + row.Name);
            }
        };
        close.Clicked += Close;
        illustration = Illustration("crown");
        model.Width = Length.Fill;
        model.Height = Length.Fill;
        return Card(Header(illustration, behind: model), name, kind, cost, Buttons(close, confirm));
    }

    public void Refresh(ShopData data)
    {
        _ = Root;
        row = data;
        name!.Text = data.Name;
        kind!.Text = ShopLook.KindName((PageNFTType)data.SubType) + " · " + ShopPopups.QualityText(data.Quality);
        model.Model = Look(data);
        illustration!.Visible = model.Model == null;
        ShopPopups.ApplyCost(cost!, confirm!, data.Price, decimals: true);
    }

    /// <summary>The model of the row's building or unit look, as the workshop shows it; none for the other kinds or unreadable parameters.</summary>
    static Mesh? Look(ShopData data)
    {
        if ((PageNFTType)data.SubType is not (PageNFTType.Architecture or PageNFTType.Unit)) return null;
        try
        {
            var look = new PurchaseCosmeticData(0, (PageNFTType)data.SubType, data.Params);
            return look switch
            {
                { ArchitectureTypeData: { } a } => StyleLooks.Building(a.ArchitectureType, a.CityType, a.ArchitecturePaint),
                { ClothingTypeData: { } c } => StyleLooks.Unit(c.UnitType, c.CityType, c.ClothingPaint),
                _ => null,
            };
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
