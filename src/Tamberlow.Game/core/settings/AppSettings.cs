using System.Reflection;

namespace Tamberlow;

/// <summary>The build settings: flags that choose local or remote services and debug behaviour.</summary>
public sealed class AppSettings : SingletonAsset<AppSettings>
{
    /// <summary>The application's version, set whenever the settings are loaded.</summary>
    public static string Version { get; private set; } = ReadVersion();

    /// <summary>Name of the game's folder under the user's data folder.</summary>
    public string AppName { get; init; } = "Tamberlow";

    public string AssetDir { get; init; } = "StreamingAssets";

    /// <summary>Extra log lines (analytics durations and the like) and debug aids.</summary>
    public bool isDebugMode { get; init; }

    public bool isDebugCraft { get; init; }

    /// <summary>Step-by-step output of the battle replay.</summary>
    public bool isDebugBattle { get; init; }

    /// <summary>After the wallet check a player who has not finished the before-game tutorial is sent to it.</summary>
    public bool isTriggerBeforeGameTutorial { get; init; } = true;

    /// <summary>The guided tutorial reacts to its triggers.</summary>
    public bool isTriggerTutorial { get; init; } = true;

    /// <summary>Finished guided-tutorial steps marked for recording are recorded.</summary>
    public bool isRecordTutorial { get; init; } = true;

    public bool isEditorInitTile { get; init; }

    public bool IsSkipTutorial { get; init; }

    /// <summary>The shop's cosmetics page and its colour toggles can be used.</summary>
    public bool IsOpenNFTShop { get; init; }

    /// <summary>TRUE for the BETA version, FALSE for the official version.</summary>
    public bool isBetaVersion { get; init; }

    /// <summary>Receipt checks go to the development address.</summary>
    public bool isIAPLocalServer { get; init; }

    /// <summary>Account check and retrieval go to the development address.</summary>
    public bool isFaucetLocalServer { get; init; }

    /// <summary>The game-server version check goes to the development address.</summary>
    public bool isCheckLatestVersionLocalServer { get; init; }

    /// <summary>Accounts are created, funded and restored on this machine instead of through the game server.</summary>
    public bool useLocalFaucet { get; init; }

    /// <summary>The BIP-39 passphrase of every wallet derivation; empty, as in any standard wallet, so a phrase opens the same account everywhere.</summary>
    public string SeedPassphrase { get; init; } = "";

    /// <summary>In release builds, this must be TRUE.</summary>
    public bool useLocalRetrieveAccount { get; init; } = true;

    /// <summary>The marketplace where genesis cities trade: its asset-listing endpoint, the wallet it lists, and the base of a token's page (ending in "/"). Empty: no marketplace.</summary>
    public string MarketplaceAssetsUrl { get; init; } = "";

    public string MarketplaceWallet { get; init; } = "";

    public string MarketplaceItemUrl { get; init; } = "";

    protected override void OnEnable() => Version = ReadVersion();

    /// <summary>Puts in force the settings in use with one switch changed (a play that signs up without the tutorial): its name as in the file.</summary>
    public static void UseSwitch(string name, bool on)
    {
        var settings = System.Text.Json.JsonSerializer.SerializeToNode(Instance)!;
        if (settings[name]?.GetValueKind() != System.Text.Json.JsonValueKind.True && settings[name]?.GetValueKind() != System.Text.Json.JsonValueKind.False)
            throw new ArgumentException($"{name} is not a switch of the settings.");
        settings[name] = on;
        Use(System.Text.Json.JsonSerializer.Deserialize<AppSettings>(settings)!);
    }

    static string ReadVersion()
    {
        var assembly = typeof(AppSettings).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0.0.0";
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
