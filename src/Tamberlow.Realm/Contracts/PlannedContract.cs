namespace Tamberlow.Realm.Contracts;

/// <summary>One contract of a deployment plan.</summary>
public sealed record PlannedContract(string ContractName, string CreationCode, string Abi);
