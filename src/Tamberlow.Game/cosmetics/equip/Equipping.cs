namespace Tamberlow;

/// <summary>
/// What every equip order shares: it puts on a chosen cosmetic, or with a free default (token id 0 or less) takes off
/// what the slot wears. Taking off a slot that already wears its free default sends nothing and answers at once. On
/// success the gallery proxy changes and the answer goes out; a failure shows "Failed to equip! Try again." and changes
/// nothing.
/// </summary>
public static class Equipping
{
    public const string WaitingText = "Syncing blockchain data...";
    public const string FailureText = "Failed to equip! Try again.";

    public static WorkshopGalleryProxy Gallery => TB_Facade.GetProxy<WorkshopGalleryProxy>() ?? throw new InvalidOperationException("The gallery proxy is not registered.");

    /// <summary>
    /// The order's transaction for the player's empire: the equip of the chosen token, else the unequip of the token
    /// worn, else nothing to send.
    /// </summary>
    public static Task<Sent> Deliver(int chosen, Func<int> worn, Func<int, int, Task<Sent>> equip, Func<int, int, Task<Sent>> unequip)
    {
        int empire = MyCitiesDataProxy.CapitalCityID;
        if (chosen > 0) return equip(empire, chosen);
        int wearing = worn();
        return wearing > 0 ? unequip(empire, wearing) : Task.FromResult(Sent.Done);
    }

    /// <summary>Counts the equip of a kind in the analytics.</summary>
    public static void Counted(MintNftType kind) => AnalyticsManager.Custom("NFT_EQUIP_BY_TYPE", "nft_type", (int)kind);
}
