using Tamberlow.Engine.Storage;

namespace Tamberlow.Game.Tests;

/// <summary>Base of tests of the stores: each gets its own data and package folders, player database and preferences.</summary>
[Collection(AppStateCollection.Name)]
public abstract class DataTest : AppStateTest
{
    protected DataTest()
    {
        Root = Directory.CreateTempSubdirectory("tamberlow-data-").FullName;
        DataFolder = Path.Combine(Root, "player") + Path.DirectorySeparatorChar;
        PackageFolder = Path.Combine(Root, "package") + Path.DirectorySeparatorChar;
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(PackageFolder);
        PlayerDatabaseManager.DBPath = DataFolder + PlayerDatabaseManager.FileName;
        GameServices.Current = GameServices.Current with
        {
            PackageCopyFolder = DataFolder,
            PackageFolder = PackageFolder,
            Preferences = NewStore(),
        };
        PlayerPrefsManager.ResetForNewRun();
    }

    protected string Root { get; }
    protected string DataFolder { get; }
    protected string PackageFolder { get; }

    /// <summary>The preference file read anew, as the next run of the game would.</summary>
    protected PreferenceStore NewStore() => new(Path.Combine(Root, "prefs.json"));

    public override void Dispose()
    {
        PlayerDatabaseManager.CloseConnect();
        Directory.Delete(Root, recursive: true);
        base.Dispose();
    }
}
