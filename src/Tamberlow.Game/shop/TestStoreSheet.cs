/*
 * Offers one gold pack and reports the player's choice through callbacks. Build wires the buttons
 * to fields that SetData fills, so a click closes the sheet and then runs the callback from the
 * latest SetData call.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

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
        return Card(Header(Illustration(GameIcons.Resources[ResourcesType.Gold])), heading, product, note, Buttons(cancelButton, buyButton));
    }

    public void SetData(string productId, Action onBuy, Action onCancel)
    {
        // Reading Root comes first so that Build has created the product label, which is null
        // until then.
        _ = Root;
        // Without a shop proxy or a gold row whose Params match, the label shows the bare id, such
        // as gold_2.
        product!.Text = TB_Facade.GetProxy<ShopProxy>()?.GetTypeData(ShopPage.Gold).FirstOrDefault(r => r.Params == productId) is { } row
            ? row.Name + ": " + ShopLook.GoldContent(row)
            : productId;
        buy = onBuy;
        cancel = onCancel;
    }
}
