namespace Tamberlow.ContractData;

/// <summary>A balance table that the generator cannot turn into constants.</summary>
public sealed class BalanceException(string message) : Exception(message);
