// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

/// @notice The gas that an order whose outcome is drawn on the block that mines it must still hold when it draws.
/// A node estimates an order on a block of its own, with another draw: an order that went on with less than its
/// costliest outcome needs could pass the estimate and then run out of gas in the block. So each such order refuses,
/// with a sentence, to draw with less than its reserve, and the estimate always covers every outcome.
library DrawGas {
    /// @dev The whole of a capital's tile search, well above what its tries cost in a crowded world (400 searches of a
    /// world of a hundred capitals took up to 2.4M, and a cluster of neighbours costs more): what it cannot find within
    /// this gas it reports as no land found, so a search cut short by its gas would refuse a player who has land left.
    uint256 internal constant CAPITAL_SEARCH = 6_000_000;
    /// @dev The search and the founding after it: the empire's token, records, tile claim, stock and harvest clock.
    uint256 internal constant CAPITAL = CAPITAL_SEARCH + 1_000_000;
    /// @dev A battle and all that follows it: the costliest is a conquest or a raze won against a full town.
    uint256 internal constant BATTLE = 1_500_000;
    /// @dev One chest's draw and all that follows it: the rarity's list, the trinket's mint and type, the statistic.
    uint256 internal constant TRINKET_BOX = 400_000;

    /// @dev Refuses to draw with less than `gas` left.
    function reserve(uint256 gas) internal view {
        require(
            gasleft() >= gas, "This order needs more gas: its outcome is drawn in the block, so send the full estimate."
        );
    }
}
