using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The popup service's named operation for the settle confirmation.</summary>
public static class SettlePopups
{
    extension(PopupManager)
    {
        /// <summary>Shows the confirmation; the actions run on Settle and on Cancel.</summary>
        public static ProspectingPopup? ShowSettleConfirm(SendMovementData movement, HarvestData yield, string timeText, Action confirm, Action cancel)
        {
            if (!PopupManager.Host.HasTemplate(ProspectingPopup.Template)) PopupManager.Add<ProspectingPopup>(PopupManager.Host, ProspectingPopup.Template);
            if (PopupManager.Show(ProspectingPopup.Template, "Found a town here?", "", false, confirm, cancel) is not ProspectingPopup popup) return null;
            popup.SetPopup(movement, yield, timeText);
            return popup;
        }
    }
}
