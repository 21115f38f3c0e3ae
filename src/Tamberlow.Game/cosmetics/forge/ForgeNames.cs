/*
 * Pairs each forge or workshop request with a reply name derived from it by suffix; ForgeMediator
 * sends the forge requests and counts a reply as success only when its body is true.
 */
namespace Tamberlow;

/// <summary>The forge's and workshop's notifications.</summary>
public static class ForgeNames
{
    public const string SyncWorkshopData = "SYNC_WORKSHOP_DATA";
    public const string SyncWorkshopDataCallback = SyncWorkshopData + "_CALLBACK";
    public const string SyncForgeData = "SYNC_FORGE_DATA";
    public const string SyncForgeDataCallback = SyncForgeData + "_CALLBACK";
    /// <summary>
    /// The body carries the chosen jobs; ForgeMediator refreshes on the reply even after a refusal.
    /// </summary>
    public const string DoForge = "DO_FORGE";
    public const string DoForgeCallback = DoForge + "_CALLBACK";
    public const string HarvestForgeMetal = "HARVEST_FORGE_METAL";
    public const string HarvestForgeMetalCallback = HarvestForgeMetal + "_CALLBACK";
}
