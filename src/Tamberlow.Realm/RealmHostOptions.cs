using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm;

/// <summary>How a program starts a realm: where its folder is, where it listens, and its settings.</summary>
public sealed class RealmHostOptions
{
    /// <summary>The program's data folder; the realm lives in its "realm" folder.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Where the server listens, e.g. "http://0.0.0.0:8080"; by default loopback on the port of the last start.</summary>
    public string? Urls { get; init; }

    /// <summary>Lets the server functions answer without their access codes. Off unless a developer turns it on.</summary>
    public bool Development { get; init; }

    /// <summary>
    /// Runs the test store, which issues gold-pack receipts for nothing; each grant is a transaction that the operator pays.
    /// On for the player's own local realm, off for a realm that others join unless its host turns it on.
    /// </summary>
    public bool TestStore { get; init; }

    /// <summary>Moves an existing realm aside and makes a new one.</summary>
    public bool NewRealm { get; init; }

    /// <summary>Leaves the sample empires out of a new local realm: its world 0 starts empty.</summary>
    public bool Empty { get; init; }

    /// <summary>Fills world 0 of a new local realm for the benchmark: a full world of capitals but one, and their towns.</summary>
    public bool BenchWorld { get; init; }

    /// <summary>The version that the remote configuration announces: the game's own.</summary>
    public string AnnouncedVersion { get; init; } = "1.0.0";

    /// <summary>The repository that holds contracts/ and chain-tools/; found above the program when not given.</summary>
    public string? RepositoryRoot { get; init; }

    /// <summary>The list of contracts to deploy; contracts/deployment.json when not given.</summary>
    public string? DeploymentPlanFile { get; init; }

    /// <summary>Limits that replace the realm's stored ones; tests lower them to reach them quickly.</summary>
    internal RealmLimits? Limits { get; init; }

    /// <summary>Transactions between two checkpoints; tests lower it to reach many checkpoints quickly.</summary>
    internal int CheckpointEvery { get; init; } = Chain.LocalChain.DefaultCheckpointEvery;

    internal string RealmDirectory => Path.Combine(DataDirectory, RealmInfo.FolderName);
}
