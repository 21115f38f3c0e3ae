/*
 * Locate settles on a repository root, checks it on disk and wraps it in an instance; the path
 * properties then derive from Root at each read. The constructor is private, so callers get an
 * instance only after foundry.toml, anvil and forge were found.
 */
namespace Tamberlow.Realm.Hosting;

/// <summary>Where the node, the contract compiler and the contract sources are, found from the repository root.</summary>
public sealed class ChainTools
{
    const string ToolsFolder = "chain-tools";
    const string ContractsFolder = "contracts";

    ChainTools(string root) => Root = root;

    public string Root { get; }
    public string ContractsDirectory => Path.Combine(Root, ContractsFolder);
    public string Anvil => Binary("anvil");
    public string Forge => Binary("forge");
    public string Cast => Binary("cast");

    string Binary(string name) =>
        Path.Combine(Root, ToolsFolder, "node_modules", "@foundry-rs", $"{name}-linux-amd64", "bin", name);

    /// <summary>Finds the tools under <paramref name="root"/>, or above the program's own folder and the working folder.</summary>
    public static ChainTools Locate(string? root = null)
    {
        // A given root is used as it is: its parents are not searched, and a wrong one throws
        // below instead of falling back.
        string? found = root ?? FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
        if (found is null || !File.Exists(Path.Combine(found, ContractsFolder, "foundry.toml")))
            throw new RealmException("The realm's contracts were not found: run the program from its repository.");
        // An absolute root keeps the paths valid if the working folder changes later.
        var tools = new ChainTools(Path.GetFullPath(found));
        if (!File.Exists(tools.Anvil) || !File.Exists(tools.Forge))
            throw new RealmException($"The chain tools are not installed: run 'npm ci --ignore-scripts' in {Path.Combine(tools.Root, ToolsFolder)}.");
        return tools;
    }

    static string? FindRoot(string start)
    {
        // Tests the start folder first, so the nearest match wins; Parent is null at the top,
        // which ends the climb.
        for (var directory = new DirectoryInfo(start); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, ContractsFolder, "foundry.toml")))
                return directory.FullName;
        }
        return null;
    }
}
