using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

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
        illustration = Illustration(GameIcons.Crown);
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
