using Nethereum.Contracts;

namespace Tamberlow;

/// <summary>The chain side of equipping one kind of cosmetic: its crafter contract, its equip and unequip calls for an empire and a token, and its kind in the analytics.</summary>
public sealed record EquipCalls<TEquip, TUnequip>(ContractType Contract, Func<int, int, TEquip> Equip, Func<int, int, TUnequip> Unequip, MintNftType Counted)
    where TEquip : FunctionMessage, new()
    where TUnequip : FunctionMessage, new();
