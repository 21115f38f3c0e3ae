namespace Tamberlow;

/// <summary>Answers the cosmetic catalogue check at once: the shop's cosmetics and their prices come with the table.</summary>
public sealed class CheckNFTCatalogueCommand : SimpleCommand
{
    public override void Execute(INotification notification) => SendNotification(ShopNames.CheckNftCatalogueAnswer, true);
}
