namespace Tamberlow;

/// <summary>A chain read that an order or check cannot go on without did not answer.</summary>
public sealed class WarReadException(string what) : Exception($"Reading {what} from the chain failed.");
