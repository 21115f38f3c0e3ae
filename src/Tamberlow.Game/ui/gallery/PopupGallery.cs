/*
 * Builds gallery pages of popups on demand: nothing is created until an entry's Build runs, and
 * each run makes a new popup. A builder gets its popup from Make, adjusts it if needed, and hands
 * it to Page, which shows it at once and returns the widget to draw. Make goes through
 * PopupManager.Host, which GameUi.Attach sets, so an interface must be attached before a page is
 * built.
 */
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The shared popups filled with sample texts, one page each, for the gallery.</summary>
public static class PopupGallery
{
    /// <summary>Each page's name and a builder of a fresh page.</summary>
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("popup-waiting-tips", () =>
        {
            var waiting = Make<WaitingTipsPopup>(WaitingTipsPopup.Template, "Preparing for Raze mission...", "Preparing for Raze mission...");
            waiting.TipsContainer.SetAnimationType(TipType.AttackTips);
            var page = Page(waiting);
            // Showing draws a tip at random; the picture shows the first, the same on every run.
            waiting.TipsContainer.tipsContent.Text = waiting.TipsContainer.tips.Tips[0];
            return page;
        }),
        ("popup-waiting", () => Page(Make<WaitingPopup>(WaitingPopup.Template, "Waiting for the store...", "Your purchase is being confirmed."))),
        ("popup-success", () => Page(Make<ResultFromTransactionPopup>(ResultFromTransactionPopup.Template, "", "Raze mission finished!"))),
        ("popup-snackbar", () =>
        {
            var notice = Make<ResultFromTransactionPopup>(ResultFromTransactionPopup.Template, "", "Crafting failed!");
            // The same popup type and template as popup-success, switched to its notice form
            // before Page shows it.
            notice.AsNotice();
            return Page(notice);
        }),
        ("popup-error", () => Page(Make<ErrorPopup>(ErrorPopup.Template, "", "The transaction was refused: the wallet cannot pay the fee. Please try again in a moment."))),
        ("popup-check", () =>
        {
            var check = Make<CommonCheckPopup>(CommonCheckPopup.Template, "", "");
            check.SetText("Raze Thornby? Its buildings are lost for good.");
            return Page(check);
        }),
        ("popup-rename-short", () =>
        {
            var rename = Make<ChangeNameConfirmPopup>(ChangeNameConfirmPopup.Template, "", "");
            // The price is read from Balance, so the picture follows a change there; canConfirm is
            // false to draw the refused state.
            rename.Refresh(ConstString.CHANGE_SETTLEMENT_NAME + "\nHighgarth?", "-" + Util.Amount(Balance.Empire.RenameGold), canConfirm: false);
            return Page(rename);
        }),
    ];

    /// <summary>
    /// T must match what the template creates, or the cast throws.
    /// </summary>
    static T Make<T>(string template, string title, string message) where T : Popup
    {
        var popup = (T)PopupManager.Host.Create(template)!;
        popup.SetTexts(title, message);
        // Runs after SetTexts because it judges each label by its current text; labels without a
        // parent keep their visibility.
        foreach (var label in popup.Labels)
            if (label.Parent != null) label.Visible = label.Text.Length > 0;
        return popup;
    }

    static Widget Page(Popup popup) => GalleryFrames.PopupPage(popup);
}
