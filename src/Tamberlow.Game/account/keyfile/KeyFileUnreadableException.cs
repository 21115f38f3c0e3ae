namespace Tamberlow;

/// <summary>The key file is there but cannot be opened on this device (its device key is gone or it is damaged).</summary>
public sealed class KeyFileUnreadableException(string message, Exception? inner = null) : IOException(message, inner);
