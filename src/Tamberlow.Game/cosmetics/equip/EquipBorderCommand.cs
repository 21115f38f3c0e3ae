namespace Tamberlow;

/// <summary>
/// Equips a border, or with a free default takes it off (<see cref="Equipping"/>). It keeps the record chosen when the
/// order started, so that an owned list replaced meanwhile never shows the free default.
/// </summary>
public sealed class EquipBorderCommand : CosmeticOrderCommand<int>
{
    public const string Name = "EQUIP_BORDER";

    BorderTypeData? chosen;

    static WorkshopGalleryProxy Gallery => Equipping.Gallery;

    protected override string FailureText => Equipping.FailureText;

    protected override TipType Tips => TipType.CraftTips;

    protected override string? WaitingText(int body) => Equipping.WaitingText;

    protected override int Capture(int body)
    {
        chosen = body > 0 ? Gallery.GetOwnedBorderData().GetValueOrDefault(body) : null;
        return body;
    }

    protected override Task<Sent> Deliver(int body) =>
        Equipping.Deliver(body, () => Gallery.GetEquippedBorderData(),
            (empire, token) => Transact(ContractType.TamberBorderCrafter, NFTUtility.EquipBorder(empire, token)),
            (empire, token) => Transact(ContractType.TamberBorderCrafter, NFTUtility.UnequipBorder(empire, token)));

    protected override void Answer(int body)
    {
        int id = Math.Max(body, 0);
        Gallery.SetEquippedBorderData(Gallery.GetOwnedBorderData().GetValueOrDefault(id) ?? (id > 0 ? chosen : null) ?? CosmeticDefaults.Border());
        SendNotification(EquipNames.EquipBorderCallback, id);
        Equipping.Counted(MintNftType.MintBorder);
    }
}
