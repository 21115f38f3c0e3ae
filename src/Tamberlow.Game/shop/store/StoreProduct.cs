namespace Tamberlow;

/// <summary>A purchase that the store delivered: its product, its transaction and the receipt that proves it.</summary>
public sealed record StoreProduct(string Id, string TransactionId, string Receipt);
