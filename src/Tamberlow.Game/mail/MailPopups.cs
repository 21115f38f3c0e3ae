using System.Globalization;

namespace Tamberlow;

/// <summary>The mail screens' questions, each a common check popup with its own text.</summary>
public static class MailPopups
{
    public const string DeleteOneText = "Delete this message?";
    public const string DiscardText = "Discard this message? What you wrote is lost.";

    public static string DeleteText(int count) => string.Format(CultureInfo.InvariantCulture, "You are about to delete {0} messages.", count);

    public static string SendText(string capitalName) => string.Format(CultureInfo.InvariantCulture, "Send this message to {0}?", MailText.Shown(CityNameUtility.Clean(capitalName)));

    /// <summary>The popup service's named operations for the mail screens.</summary>
    extension(PopupManager)
    {
        /// <summary>The question before the selected mails are deleted; shown at once.</summary>
        public static CommonCheckPopup? ShowDeleteMailPopup(int count, Action confirm) =>
            PopupManager.ShowCommonCheckPopup(DeleteText(count), confirm, null, addToPopupQueue: false);

        /// <summary>The reader's question before its mail is deleted; shown at once.</summary>
        public static CommonCheckPopup? ShowDeleteMailConfirmPopup(Action confirm) =>
            PopupManager.ShowCommonCheckPopup(DeleteOneText, confirm, null, addToPopupQueue: false);

        public static CommonCheckPopup? ShowSendMailConfirmPopup(string capitalName, Action confirm) =>
            PopupManager.ShowCommonCheckPopup(SendText(capitalName), confirm, null);

        public static CommonCheckPopup? ShowDiscardMailPopup(Action confirm) =>
            PopupManager.ShowCommonCheckPopup(DiscardText, confirm, null);
    }
}
