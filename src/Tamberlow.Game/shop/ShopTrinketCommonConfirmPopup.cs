using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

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
