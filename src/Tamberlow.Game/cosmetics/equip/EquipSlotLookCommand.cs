namespace Tamberlow;

/// <summary>
/// Equips a look worn a slot at a time (<see cref="Equipping"/>): the body is the chosen record, whose slot the gallery
/// proxy changes, and the answer carries the record now worn.
/// </summary>
public sealed class EquipSlotLookCommand<T, TEquip, TUnequip>(SlotLook<T> look, EquipCalls<TEquip, TUnequip> calls) : CosmeticOrderCommand<T>
    where TEquip : Nethereum.Contracts.FunctionMessage, new()
    where TUnequip : Nethereum.Contracts.FunctionMessage, new()
{
    protected override string FailureText => Equipping.FailureText;

    protected override TipType Tips => TipType.CraftTips;

    protected override string? WaitingText(T body) => Equipping.WaitingText;

    protected override Task<Sent> Deliver(T body) =>
        Equipping.Deliver(look.Token(body), () => look.Worn(Equipping.Gallery, body),
            (empire, token) => Transact(calls.Contract, calls.Equip(empire, token)),
            (empire, token) => Transact(calls.Contract, calls.Unequip(empire, token)));

    protected override void Answer(T body)
    {
        look.Wear(Equipping.Gallery, body);
        SendNotification(look.Callback, body);
        Equipping.Counted(calls.Counted);
    }
}
