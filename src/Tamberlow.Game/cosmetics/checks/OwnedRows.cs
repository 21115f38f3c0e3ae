using System.Numerics;

namespace Tamberlow;

/// <summary>What a wallet owns of a kind, as read: the token ids, and the record of the token at an index with its id.</summary>
public sealed record OwnedRows<T>(IReadOnlyList<BigInteger> TokenIds, Func<int, int, T> Record);
