namespace Tamberlow;

/// <summary>One operator approved for all tokens of one ownership contract of the open wallet, with the line logged once it is set.</summary>
public sealed record WalletApproval(ContractType Ownership, ContractType Operator, string DoneLine);
