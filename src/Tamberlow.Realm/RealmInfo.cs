namespace Tamberlow.Realm;

/// <summary>Names that the realm and the programs that start it share.</summary>
public static class RealmInfo
{
    public const string ConfigFileName = "realm.json";
    public const string FolderName = "realm";
}
