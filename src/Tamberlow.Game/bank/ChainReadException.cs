namespace Tamberlow;

/// <summary>A read of the chain that did not answer.</summary>
public sealed class ChainReadException(string what) : Exception("Reading " + what + " from the chain failed.");
