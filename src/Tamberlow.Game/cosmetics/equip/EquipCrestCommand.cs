namespace Tamberlow;

/// <summary>
/// Equips a crest, or with a free default takes it off (<see cref="Equipping"/>). It keeps the record chosen when the
/// order started, so that an owned list replaced meanwhile never shows the free default.
/// </summary>
public sealed class EquipCrestCommand : CosmeticOrderCommand<int>
{
    public const string Name = "EQUIP_CREST";

    CrestTypeData? chosen;

    static WorkshopGalleryProxy Gallery => Equipping.Gallery;

    protected override string FailureText => Equipping.FailureText;

    protected override TipType Tips => TipType.CraftTips;

    protected override string? WaitingText(int body) => Equipping.WaitingText;

    protected override int Capture(int body)
    {
        chosen = body > 0 ? Gallery.GetOwnedCrest().GetValueOrDefault(body) : null;
        return body;
    }

    protected override Task<Sent> Deliver(int body) =>
        Equipping.Deliver(body, () => Gallery.GetEquippedCrest(false).TokenID,
            (empire, token) => Transact(ContractType.TamberCrestCrafter, NFTUtility.EquipCrest(empire, token)),
            (empire, token) => Transact(ContractType.TamberCrestCrafter, NFTUtility.UnequipCrest(empire, token)));

    protected override void Answer(int body)
    {
        int id = Math.Max(body, 0);
        Gallery.SetEquippedCrestData(Gallery.GetOwnedCrest().GetValueOrDefault(id) ?? (id > 0 ? chosen : null) ?? CosmeticDefaults.Crest());
        SendNotification(EquipNames.EquipCrestCallback, id);
        Equipping.Counted(MintNftType.MintCrest);
    }
}
