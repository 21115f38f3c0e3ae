namespace Tamberlow;

/// <summary>
/// Puts on a chosen cosmetic, or with a free default (token id 0 or less) takes off what the slot wears. Taking off a
/// slot that already wears its free default sends nothing and answers at once. On success the gallery proxy changes
/// and the answer goes out; a failure shows "Failed to equip! Try again." and changes nothing.
/// </summary>
public abstract class EquipCommand<TBody> : CosmeticOrderCommand<TBody>
{
    protected WorkshopGalleryProxy Gallery => TB_Facade.GetProxy<WorkshopGalleryProxy>() ?? throw new InvalidOperationException("The gallery proxy is not registered.");

    protected override string FailureText => "Failed to equip! Try again.";

    protected override TipType Tips => TipType.CraftTips;

    protected override string? WaitingText(TBody body) => "Syncing blockchain data...";

    protected abstract MintNftType Kind { get; }

    /// <summary>The chosen token id.</summary>
    protected abstract int Chosen(TBody body);

    /// <summary>The token the slot wears now.</summary>
    protected abstract int Worn(TBody body);

    protected abstract Task<Sent> Equip(int empire, int tokenId);

    protected abstract Task<Sent> Unequip(int empire, int tokenId);

    /// <summary>The proxy's change and the answer.</summary>
    protected abstract void Apply(TBody body);

    protected sealed override Task<Sent> Deliver(TBody body)
    {
        int empire = MyCitiesDataProxy.CapitalCityID;
        if (Chosen(body) > 0) return Equip(empire, Chosen(body));
        int worn = Worn(body);
        return worn > 0 ? Unequip(empire, worn) : Task.FromResult(Sent.Done);
    }

    protected sealed override void Answer(TBody body)
    {
        Apply(body);
        AnalyticsManager.Custom("NFT_EQUIP_BY_TYPE", "nft_type", (int)Kind);
    }
}

public sealed class EquipArchitectureCommand : EquipCommand<ArchitectureTypeData>
{
    public const string Name = "EQUIP_ARCHITECTURE";
    public const string Callback = Name + "_CALLBACK";

    protected override MintNftType Kind => MintNftType.MintArchitecture;

    protected override int Chosen(ArchitectureTypeData body) => body.TokenID;

    protected override int Worn(ArchitectureTypeData body) => Gallery.GetEquipedTokenIDByArchitectureType(body.ArchitectureType)?.TokenID ?? 0;

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipArchitecture(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipArchitecture(empire, tokenId);

    protected override void Apply(ArchitectureTypeData body)
    {
        Gallery.SubstituteEquipedData(body);
        SendNotification(Callback, body);
    }
}

public sealed class EquipClothingCommand : EquipCommand<ClothingTypeData>
{
    public const string Name = "EQUIP_CLOTHING";
    public const string Callback = Name + "_CALLBACK";

    protected override MintNftType Kind => MintNftType.MintClothing;

    protected override int Chosen(ClothingTypeData body) => body.TokenID;

    protected override int Worn(ClothingTypeData body) => Gallery.GetEquipedTokenIDbyUnitType(body.UnitType)?.TokenID ?? 0;

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipClothing(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipClothing(empire, tokenId);

    protected override void Apply(ClothingTypeData body)
    {
        Gallery.SubstituteClothingEquipedData(body);
        SendNotification(Callback, body);
    }
}

public sealed class EquipCrestCommand : EquipCommand<int>
{
    public const string Name = "EQUIP_CREST";

    protected override MintNftType Kind => MintNftType.MintCrest;

    protected override int Chosen(int body) => body;

    protected override int Worn(int body) => Gallery.GetEquippedCrest(false).TokenID;

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipCrest(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipCrest(empire, tokenId);

    protected override void Apply(int body)
    {
        int id = Math.Max(body, 0);
        Gallery.SetEquippedCrestData(Gallery.GetOwnedCrest().GetValueOrDefault(id) ?? CosmeticDefaults.Crest());
        SendNotification(EquipNames.EquipCrestCallback, id);
    }
}

public sealed class EquipBorderCommand : EquipCommand<int>
{
    public const string Name = "EQUIP_BORDER";

    protected override MintNftType Kind => MintNftType.MintBorder;

    protected override int Chosen(int body) => body;

    protected override int Worn(int body) => Gallery.GetEquippedBorderData();

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipBorder(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipBorder(empire, tokenId);

    protected override void Apply(int body)
    {
        int id = Math.Max(body, 0);
        Gallery.SetEquippedBorderData(Gallery.GetOwnedBorderData().GetValueOrDefault(id) ?? CosmeticDefaults.Border());
        SendNotification(EquipNames.EquipBorderCallback, id);
    }
}
