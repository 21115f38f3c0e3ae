namespace Tamberlow;

/// <summary>
/// Puts on a chosen cosmetic, or with a free default (token id 0 or less) takes off what the slot wears. Taking off a
/// slot that already wears its free default sends nothing and answers at once. On success the gallery proxy changes
/// and the answer goes out; a failure shows "Failed to equip! Try again." and changes nothing. A crest or border keeps
/// the record chosen when the order started, so that an owned list replaced meanwhile never shows the free default.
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

/// <summary>
/// Equips a look worn a slot at a time (a building kind, a unit type): the body is the chosen record, whose slot the
/// gallery proxy changes, and the answer carries the record now worn.
/// </summary>
public abstract class EquipLookCommand<T> : EquipCommand<T> where T : class
{
    /// <summary>The answer's name.</summary>
    protected abstract string Answered { get; }

    protected abstract int TokenOf(T record);

    /// <summary>What the chosen record's slot wears now.</summary>
    protected abstract T? WornInSlot(T record);

    /// <summary>The chosen record takes its slot in the gallery proxy.</summary>
    protected abstract void Wear(T record);

    protected sealed override int Chosen(T body) => TokenOf(body);

    protected sealed override int Worn(T body) => WornInSlot(body) is { } worn ? TokenOf(worn) : 0;

    protected sealed override void Apply(T body)
    {
        Wear(body);
        SendNotification(Answered, body);
    }
}

public sealed class EquipArchitectureCommand : EquipLookCommand<ArchitectureTypeData>
{
    public const string Name = "EQUIP_ARCHITECTURE";
    public const string Callback = Name + "_CALLBACK";

    protected override MintNftType Kind => MintNftType.MintArchitecture;
    protected override string Answered => Callback;

    protected override int TokenOf(ArchitectureTypeData record) => record.TokenID;

    protected override ArchitectureTypeData? WornInSlot(ArchitectureTypeData record) => Gallery.GetEquipedTokenIDByArchitectureType(record.ArchitectureType);

    protected override void Wear(ArchitectureTypeData record) => Gallery.SubstituteEquipedData(record);

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipArchitecture(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipArchitecture(empire, tokenId);
}

public sealed class EquipClothingCommand : EquipLookCommand<ClothingTypeData>
{
    public const string Name = "EQUIP_CLOTHING";
    public const string Callback = Name + "_CALLBACK";

    protected override MintNftType Kind => MintNftType.MintClothing;
    protected override string Answered => Callback;

    protected override int TokenOf(ClothingTypeData record) => record.TokenID;

    protected override ClothingTypeData? WornInSlot(ClothingTypeData record) => Gallery.GetEquipedTokenIDbyUnitType(record.UnitType);

    protected override void Wear(ClothingTypeData record) => Gallery.SubstituteClothingEquipedData(record);

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipClothing(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipClothing(empire, tokenId);
}

public sealed class EquipCrestCommand : EquipCommand<int>
{
    public const string Name = "EQUIP_CREST";

    protected override MintNftType Kind => MintNftType.MintCrest;

    CrestTypeData? chosen;

    protected override int Chosen(int body) => body;

    protected override int Capture(int body)
    {
        chosen = body > 0 ? Gallery.GetOwnedCrest().GetValueOrDefault(body) : null;
        return body;
    }

    protected override int Worn(int body) => Gallery.GetEquippedCrest(false).TokenID;

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipCrest(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipCrest(empire, tokenId);

    protected override void Apply(int body)
    {
        int id = Math.Max(body, 0);
        Gallery.SetEquippedCrestData(Gallery.GetOwnedCrest().GetValueOrDefault(id) ?? (id > 0 ? chosen : null) ?? CosmeticDefaults.Crest());
        SendNotification(EquipNames.EquipCrestCallback, id);
    }
}

public sealed class EquipBorderCommand : EquipCommand<int>
{
    public const string Name = "EQUIP_BORDER";

    protected override MintNftType Kind => MintNftType.MintBorder;

    BorderTypeData? chosen;

    protected override int Chosen(int body) => body;

    protected override int Capture(int body)
    {
        chosen = body > 0 ? Gallery.GetOwnedBorderData().GetValueOrDefault(body) : null;
        return body;
    }

    protected override int Worn(int body) => Gallery.GetEquippedBorderData();

    protected override Task<Sent> Equip(int empire, int tokenId) => NFTUtility.EquipBorder(empire, tokenId);

    protected override Task<Sent> Unequip(int empire, int tokenId) => NFTUtility.UnequipBorder(empire, tokenId);

    protected override void Apply(int body)
    {
        int id = Math.Max(body, 0);
        Gallery.SetEquippedBorderData(Gallery.GetOwnedBorderData().GetValueOrDefault(id) ?? (id > 0 ? chosen : null) ?? CosmeticDefaults.Border());
        SendNotification(EquipNames.EquipBorderCallback, id);
    }
}
