namespace Tamberlow;

/// <summary>Equips a unit look (<see cref="Equipping"/>): the body is the chosen record, whose unit type's slot the gallery proxy changes, and the answer carries the record now worn.</summary>
public sealed class EquipClothingCommand : CosmeticOrderCommand<ClothingTypeData>
{
    public const string Name = "EQUIP_CLOTHING";
    public const string Callback = Name + "_CALLBACK";

    protected override string FailureText => Equipping.FailureText;

    protected override TipType Tips => TipType.CraftTips;

    protected override string? WaitingText(ClothingTypeData body) => Equipping.WaitingText;

    protected override Task<Sent> Deliver(ClothingTypeData body) =>
        Equipping.Deliver(body.TokenID, () => Equipping.Gallery.GetEquipedTokenIDbyUnitType(body.UnitType)?.TokenID ?? 0,
            (empire, token) => Transact(ContractType.TamberClothingCrafter, NFTUtility.EquipClothing(empire, token)),
            (empire, token) => Transact(ContractType.TamberClothingCrafter, NFTUtility.UnequipClothing(empire, token)));

    protected override void Answer(ClothingTypeData body)
    {
        Equipping.Gallery.SubstituteClothingEquipedData(body);
        SendNotification(Callback, body);
        Equipping.Counted(MintNftType.MintClothing);
    }
}
