namespace Tamberlow.Realm;

/// <summary>Names that the realm and the programs that start it share.</summary>
public static class RealmInfo
{
    public const string ConfigFileName = "realm.json";
    public const string FolderName = "realm";

    /// <summary>The operator's key, owner-only, beside the realm.json in the realm folder.</summary>
    public const string OperatorKeyFileName = "operator.key";
}
