namespace Tamberlow;

/// <summary>The cosmetic tokens: what every empire wears, and the player's own pieces for the workshop galleries.</summary>
public sealed class CosmeticsFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (CheckEquippedNFTsOfAllEmpiresCommand.Name, () => new CheckEquippedNFTsOfAllEmpiresCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new WorkshopGalleryProxy()];
}
