namespace Tamberlow;

/// <summary>Equips a building look (<see cref="Equipping"/>): the body is the chosen record, whose building kind's slot the gallery proxy changes, and the answer carries the record now worn.</summary>
public sealed class EquipArchitectureCommand : CosmeticOrderCommand<ArchitectureTypeData>
{
    public const string Name = "EQUIP_ARCHITECTURE";
    public const string Callback = Name + "_CALLBACK";

    protected override string FailureText => Equipping.FailureText;

    protected override TipType Tips => TipType.CraftTips;

    protected override string? WaitingText(ArchitectureTypeData body) => Equipping.WaitingText;

    protected override Task<Sent> Deliver(ArchitectureTypeData body) =>
        Equipping.Deliver(body.TokenID, () => Equipping.Gallery.GetEquipedTokenIDByArchitectureType(body.ArchitectureType)?.TokenID ?? 0,
            (empire, token) => Transact(ContractType.TamberArchitectureCrafter, NFTUtility.EquipArchitecture(empire, token)),
            (empire, token) => Transact(ContractType.TamberArchitectureCrafter, NFTUtility.UnequipArchitecture(empire, token)));

    protected override void Answer(ArchitectureTypeData body)
    {
        Equipping.Gallery.SubstituteEquipedData(body);
        SendNotification(Callback, body);
        Equipping.Counted(MintNftType.MintArchitecture);
    }
}
