/*
 * Holds the strings that tie the market's requests to their answers and progress notices. An
 * answer's name is its request's name plus "_CALLBACK", so renaming a request renames its answer
 * too.
 */
namespace Tamberlow;

/// <summary>The token market's notifications.</summary>
public static class TokenMarketNames
{
    /// <summary>
    /// The three orders take their names from the analysis events, so a change to an event's string
    /// also changes the notification and its answer.
    /// </summary>
    public const string PostNftOffer = AnalysisEventList.POST_NFT_OFFER;
    public const string PostNftOfferAnswer = PostNftOffer + "_CALLBACK";
    public const string AcceptNftOffer = AnalysisEventList.ACCEPT_NFT_OFFER;
    public const string AcceptNftOfferAnswer = AcceptNftOffer + "_CALLBACK";
    public const string CancelNftOffer = AnalysisEventList.CANCEL_NFT_OFFER;
    public const string CancelNftOfferAnswer = CancelNftOffer + "_CALLBACK";

    public const string CheckWorldsCosmeticsOffers = "CHECK_WORLDS_COSMETICS_OFFERS";
    public const string CheckWorldsCosmeticsOffersAnswer = CheckWorldsCosmeticsOffers + "_CALLBACK";
    public const string CheckWorldNftOffers = "CHECK_WORLD_NFT_OFFERS";
    public const string CheckWorldNftOffersAnswer = CheckWorldNftOffers + "_CALLBACK";

    public const string CheckNftTradeLogs = "CHECK_NFT_TRADE_LOGS";
    public const string CheckNftTradeLogsAnswer = CheckNftTradeLogs + "_CALLBACK";
    public const string CheckTrinketTradeLogs = "CHECK_TRINKET_TRADE_LOGS";
    public const string CheckTrinketTradeLogsAnswer = CheckTrinketTradeLogs + "_CALLBACK";
    /// <summary>
    /// The progress and new-record names are spelled out rather than derived, so renaming a check
    /// leaves them as they are.
    /// </summary>
    public const string IsCheckingNftTradeLog = "IS_CHECKING_NFTTRADE_LOG";
    public const string IsCheckingTrinketTradeLog = "IS_CHECKING_TRINKET_TRADE_LOG";
    public const string NewNftTradeLogs = "NEW_NFT_TRADE_LOGS";
    public const string NewTrinketTradeLogs = "NEW_TRINKET_TRADE_LOGS";

    /// <summary>
    /// The value differs from the constant's name, and the answer follows the value:
    /// "CHECK_MARKET_SELL_CHOICES_CALLBACK".
    /// </summary>
    public const string CheckSellChoices = "CHECK_MARKET_SELL_CHOICES";
    public const string CheckSellChoicesAnswer = CheckSellChoices + "_CALLBACK";

    public const string SendTokenToCreateSell = "SEND_TOKEN_TO_CREATE_SELL";
    public const string SendTrinketToCreateSell = "SEND_TRINKET_TO_CREATE_SELL";

    public const string LoadingError = "NFT offer loading error";
}
