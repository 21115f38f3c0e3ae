namespace Tamberlow.Realm.Tests;

/// <summary>The chain tools' client failed; its message holds what it printed.</summary>
internal sealed class CastException(string message) : Exception(message);
