namespace Tamberlow.Realm.Accounts;

/// <summary>An account that a phrase derives: its checksummed address and its private key.</summary>
internal sealed record DerivedAccount(string Address, string PrivateKey);
