namespace Tamberlow.Realm;

/// <summary>A failure of the realm that its message explains to a person in one sentence.</summary>
public sealed class RealmException(string message, Exception? inner = null) : Exception(message, inner);
