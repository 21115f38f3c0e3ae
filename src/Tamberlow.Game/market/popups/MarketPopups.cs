using System.Numerics;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// The market's popups: their templates, added to the popup service once per host, and how each opens. It also keeps
/// the accepts that have not answered yet, so that an accept's waiting popup shows only while its answer is due and
/// closes when it comes.
/// </summary>
public static class MarketPopups
{
    public const string NoCaravan = "No Enough Caravan Capacity";
    public const string NoCargo = "No Enough Cargo Volume";

    static readonly Dictionary<BigInteger, Popup?> accepting = [];

    static readonly PopupSet set = new(MarketOfferAcceptPopup.Template, host =>
    {
        PopupManager.Add<MarketOfferAcceptPopup>(host, MarketOfferAcceptPopup.Template);
        PopupManager.Add<MarketOfferCancelPopup>(host, MarketOfferCancelPopup.Template);
        PopupManager.Add<MarketOfferCreatePopup>(host, MarketOfferCreatePopup.Template);
        PopupManager.Add<MarketWaitingOfferPopup>(host, MarketWaitingOfferPopup.Template);
        PopupManager.Add<MarketWalkingOfferPopup>(host, MarketWalkingOfferPopup.Template);
    });

    public static void Register() => set.Ensure();

    /// <summary>A fresh popup of a market template, not yet shown.</summary>
    public static T Create<T>(string template) where T : Popup => set.Create<T>(template);

    static T Show<T>(string template, bool queued, Action<T> fill) where T : Popup => set.Show(template, queued, fill);

    /// <summary>An accept of the offer was sent and has not answered.</summary>
    internal static void Accepting(BigInteger offerId) => accepting[offerId] = null;

    internal static bool StillAccepting(BigInteger offerId) => accepting.ContainsKey(offerId);

    internal static Popup? ShowAcceptWaiting(BigInteger offerId) =>
        accepting[offerId] = PopupManager.ShowWaitingTipsPopup(PopupManager.DefaultWaitingTitle, TipType.MarketTips);

    /// <summary>The accept answered: its waiting popup, if one is up, closes, and none follows.</summary>
    public static void AcceptAnswered(BigInteger offerId)
    {
        if (accepting.Remove(offerId, out var waiting)) PopupManager.Hide(waiting);
    }

    /// <summary>The popup service's named operations for the market's popups.</summary>
    extension(PopupManager)
    {
        public static MarketOfferAcceptPopup ShowMarketAcceptOfferPopup(PendingOfferData offer, Action<PendingOfferData> accept) =>
            Show<MarketOfferAcceptPopup>(MarketOfferAcceptPopup.Template, queued: true, p => p.SetPopup(offer, accept));

        public static MarketOfferCancelPopup ShowMarketOfferCancelPopup(Action cancel) =>
            Show<MarketOfferCancelPopup>(MarketOfferCancelPopup.Template, queued: true, p => p.SetPopup(cancel));

        public static MarketOfferCreatePopup ShowMarketCreateOfferConfirm(CreateOfferData offer, CrestTypeData? crest, Action<CreateOfferData> confirm) =>
            Show<MarketOfferCreatePopup>(MarketOfferCreatePopup.Template, queued: true, p => p.SetPopup(offer, crest, confirm));

        public static MarketWaitingOfferPopup ShowMarketWaitingOfferPopup(PendingOfferData offer, Action<BigInteger> cancel) =>
            Show<MarketWaitingOfferPopup>(MarketWaitingOfferPopup.Template, queued: true, p => p.SetPopup(offer, cancel));

        public static MarketWalkingOfferPopup ShowMarketWalkingOfferPopup(ActiveOfferData offer) =>
            Show<MarketWalkingOfferPopup>(MarketWalkingOfferPopup.Template, queued: true, p => p.SetPopup(offer));

        /// <summary>The refusal of a tap on a world offer, not queued; both buttons only close it.</summary>
        public static Popup? ShowMarketRefusal(string reason) => PopupManager.ShowErrorPopup(reason);
    }

    /// <summary>No accept is pending (tests).</summary>
    internal static void Reset() => accepting.Clear();
}
