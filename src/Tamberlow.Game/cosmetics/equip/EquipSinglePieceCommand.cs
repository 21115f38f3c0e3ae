namespace Tamberlow;

/// <summary>
/// Equips a piece the empire wears one of, or with a free default takes it off (<see cref="Equipping"/>): the body is
/// the chosen token id. It keeps the record chosen when the order started, so that an owned list replaced meanwhile
/// never shows the free default.
/// </summary>
public sealed class EquipSinglePieceCommand<T, TEquip, TUnequip>(SinglePiece<T> piece, EquipCalls<TEquip, TUnequip> calls) : CosmeticOrderCommand<int>
    where T : class
    where TEquip : Nethereum.Contracts.FunctionMessage, new()
    where TUnequip : Nethereum.Contracts.FunctionMessage, new()
{
    T? chosen;

    protected override string FailureText => Equipping.FailureText;

    protected override TipType Tips => TipType.CraftTips;

    protected override string? WaitingText(int body) => Equipping.WaitingText;

    protected override int Capture(int body)
    {
        chosen = body > 0 ? piece.Owned(Equipping.Gallery).GetValueOrDefault(body) : null;
        return body;
    }

    protected override Task<Sent> Deliver(int body) =>
        Equipping.Deliver(body, () => piece.Worn(Equipping.Gallery),
            (empire, token) => Transact(calls.Contract, calls.Equip(empire, token)),
            (empire, token) => Transact(calls.Contract, calls.Unequip(empire, token)));

    protected override void Answer(int body)
    {
        var gallery = Equipping.Gallery;
        int id = Math.Max(body, 0);
        piece.Wear(gallery, piece.Owned(gallery).GetValueOrDefault(id) ?? (id > 0 ? chosen : null) ?? piece.Default());
        SendNotification(piece.Callback, id);
        Equipping.Counted(calls.Counted);
    }
}
