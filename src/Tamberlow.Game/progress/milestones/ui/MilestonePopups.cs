namespace Tamberlow;

/// <summary>The quests screen's popups: the reward popup's template joins the popup service on first use.</summary>
public static class MilestonePopups
{
    public const string ClaimFailedText = "Failed to claim rewards! Try again";

    static readonly PopupSet set = new(MilestoneRewardPopup.Template, host => PopupManager.Add<MilestoneRewardPopup>(host, MilestoneRewardPopup.Template));

    /// <summary>A fresh reward popup of the current popup host, not shown.</summary>
    public static MilestoneRewardPopup? Create() => set.Create<MilestoneRewardPopup>(MilestoneRewardPopup.Template);

    extension(PopupManager)
    {
        /// <summary>The rewards of a claim, one line a showing, queued behind the popups already open.</summary>
        public static MilestoneRewardPopup? ShowMilestoneRewardPopup(MilestoneView.PageType page, IReadOnlyList<MilestonesRewardPopupData> lines)
        {
            if (Create() is not { } popup) return null;
            PopupManager.Show(popup, addToPopupQueue: true, instantAction: true);
            popup.Refresh(page, lines);
            return popup;
        }

        /// <summary>The claim failed: the player may tap the quest again.</summary>
        public static void ShowMilestoneClaimFailed() => PopupManager.ShowSuccessPopup("", ClaimFailedText);
    }
}
