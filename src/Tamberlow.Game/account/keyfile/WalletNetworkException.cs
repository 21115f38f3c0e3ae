namespace Tamberlow;

/// <summary>The game server gave no usable answer to a wallet request (as opposed to refusing the phrase).</summary>
public sealed class WalletNetworkException(string message) : IOException(message);
