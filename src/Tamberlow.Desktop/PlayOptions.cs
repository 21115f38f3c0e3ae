namespace Tamberlow.Desktop;

/// <summary>What a play run was asked for on the command line.</summary>
public sealed record PlayOptions(string DataDir, string? RealmFile, bool NewRealm = false, bool Empty = false, bool TestStore = true)
{
    public string PlayerDir => Path.Combine(DataDir, "player");

    public string RealmDir => Path.Combine(DataDir, "realm");
}
