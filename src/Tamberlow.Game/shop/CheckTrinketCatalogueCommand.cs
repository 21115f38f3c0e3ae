using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Puts the chain's trinket catalogue and chest prices on the shop's rows and answers whether both reads succeeded.
/// A failed read leaves its rows as they were and shows "Shop info loading error" once.
/// </summary>
public sealed class CheckTrinketCatalogueCommand : SimpleCommand
{
    const float Unit = 1_000_000f;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Check();

    static async Task Check()
    {
        var shop = TB_Facade.GetProxy<ShopProxy>();
        bool ok = true;
        try
        {
            var (catalogueRead, catalogue) = await ShopUtility.GetTrinketCatalogueInfo();
            if (catalogueRead && catalogue != null)
            {
                for (int i = 0; i < catalogue.TrinketIDs.Count; i++)
                {
                    shop?.Update(ShopPage.Trinkets, (int)catalogue.TrinketIDs[i], (float)(ulong)catalogue.Price[i] / Unit,
                        (int)catalogue.DiscountActive[i], (float)catalogue.DiscountValue[i]);
                }
            }
            else ok = false;
            var (boxesRead, boxes) = await ShopUtility.GetTrinketBoxesInfo();
            if (boxesRead && boxes != null)
            {
                for (int k = 0; k < boxes.ReturnValue1.Count; k++) shop?.UpdateById(ShopPage.Trinkets, k + 1, (float)(ulong)boxes.ReturnValue1[k] / Unit, 0, 0);
            }
            else ok = false;
        }
        catch (Exception e)
        {
            Log.Error("CheckTrinketCatalogueCommand failed", e);
            ok = false;
        }
        TB_Facade.SendNtf(ShopNames.CheckTrinketCatalogueAnswer, ok);
        if (!ok) PopupManager.ShowSuccessPopup("", ShopNames.LoadingErrorText);
    }
}
