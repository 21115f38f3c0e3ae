/*
 * Holds the fixed tip texts that WaitingTipsPopup wraps in a TipsData, which picks one at random
 * for each request.
 */
namespace Tamberlow;

/// <summary>The tips that the waiting popup rotates while the chain works.</summary>
public static class GameTips
{
    /// <summary>
    /// TipsData starts at index 0 and redraws while the pick equals the current index, so with
    /// these 13 entries a new popup's first tip comes from indexes 1 to 12. The last entry quotes
    /// the button caption set in WaitingTipsPopup, so change both together.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        "Every action of your empire is a transaction on the chain: it may take a few seconds to be confirmed.",
        "Upgrade your Warehouse to keep more resources safe from thieves.",
        "Two building upgrades can wait in the queue at once.",
        "Harvest often: fields stop producing once your storage is full.",
        "Caravans walk from tile to tile, so a far market offer takes longer to arrive.",
        "An army that arrives can thieve, conquer, raze or garrison the town it reached.",
        "Policies of the City Hall cost policy points and shape how your capital grows.",
        "Keep gold in the Bank: its vaults pay out over time.",
        "Settlers found new towns; an empire holds one capital and up to six towns.",
        "A craft spends its trinkets and gold at once; the workshop shows its progress before you collect the piece.",
        "Two rings of one colour take two paints of that colour.",
        "Forge jobs run one after another: collect their metal to free the queue.",
        "Tap \"Next tip\" to read another tip while you wait.",
    ];
}
