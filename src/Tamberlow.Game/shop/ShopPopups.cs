using System.Globalization;
using Tamberlow.Engine.Widgets;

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

        public static ShopTrinketCommonConfirmPopup ShowShopTrinketCommonConfirmPopup(ShopData row)
        {
            var popup = Show<ShopTrinketCommonConfirmPopup>(ShopTrinketCommonConfirmPopup.Template);
            popup.Refresh(row);
            return LastTrinketPopup = popup;
        }

        public static ShopTrinketChestConfirmPopup ShowShopTrinketChestConfirmPopup(ShopData row)
        {
            var popup = Show<ShopTrinketChestConfirmPopup>(ShopTrinketChestConfirmPopup.Template, addToQueue: true);
            popup.Refresh(row);
            return LastChestPopup = popup;
        }

        public static ShopNFTCommonConfirmPopup ShowShopNFTCommonConfirmPopup(ShopData row)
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
