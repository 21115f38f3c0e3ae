// SPDX-License-Identifier: UNLICENSED
pragma solidity ^0.8.28;

import {TamberBase} from "./core/TamberBase.sol";

/// @notice The market for cosmetic tokens and trinkets. Its address is what every login approves on the token
/// contracts, so that it can hold a listed token; its offers join it with the market screens.
contract TamberNFTMarket is TamberBase {}
