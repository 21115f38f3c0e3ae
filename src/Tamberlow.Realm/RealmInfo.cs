namespace Tamberlow.Realm;

/// <summary>The local realm: node, gateway and server functions.</summary>
public static class RealmInfo
{
    public const string ConfigFileName = "realm.json";
}
