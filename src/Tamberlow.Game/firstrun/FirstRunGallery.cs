/*
 * Builds named sample pages of the first-run screens, filled with made-up data and needing no
 * running game. Each entry is a function, so its views are made only when the page is asked for.
 * Some builders set shared state first (the links, the transaction log, the shared tweener), so
 * the order of their steps matters.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The tablet frame with the main panel, the settings and the account page on its page, and the start-sync panel, for the gallery.</summary>
public static class FirstRunGallery
{
    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("main-panel", () => WithSampleLinks(() =>
        {
            var frame = new TabletKeyboardPadding();
            var panel = new MainPanelView();
            panel.SetCapital("Aurelia", 2001);
            panel.UpdateQuestTip(3);
            // A panel without this badge is left as it is.
            if (panel.BadgeOn(MailBadgeMediator.ButtonId, MailBadgeMediator.BadgeName) is { } unread) unread.Count = 2;
            frame.Page.Add(panel.Root);
            panel.EngineView.Show(instant: true);
            frame.SetInteractable(true);
            frame.SetWaitingCircle(true);
            frame.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, frame.Root);
        })),
        ("settings", () => WithSampleLinks(() => Framed(new GameSettingView()))),
        ("settings-graphics", () => Framed(new GraphicSettingView())),
        ("transaction-log", () =>
        {
            // The log is shared, so entries already in it are dropped here and would otherwise mix
            // with the three samples.
            TransactionLog.Clear();
            // A fixed moment instead of the clock keeps the samples at the same instants on every
            // build.
            var at = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);
            TransactionLog.Add(new("Harvest", at, "0x5be1c0ffee4a9d21", true, null));
            TransactionLog.Add(new("Upgrade started", at.AddMinutes(3), "0x9d2f77aa0c13e8b4", true, null));
            // The failed sample has null where the others have an id, and carries a message
            // instead, so both kinds of row are shown.
            TransactionLog.Add(new("Recruiting", at.AddMinutes(9), null, false, "Not enough Food to recruit these units."));
            var page = Framed(new TransactionLogView());
            // Cleared only after the page is built from the samples, so that they do not stay
            // behind in the shared log.
            TransactionLog.Clear();
            return page;
        }),
        ("account-page", () =>
        {
            var account = new UserSettingView();
            account.SetEmpire(17, 2003);
            account.SetAccountData(new AccountData("Ashen Crown", "Thornby", "ruler@example.org", 2003));
            account.SetMnemo("orbit fancy lumber cradle velvet harbor mango quiz tribe elegant salad border");
            account.Lock();
            return Framed(account);
        }),
        ("guide", () => WithSampleLinks(() => Framed(new GuideView()))),
        ("invite-friends", () => WithSampleLinks(() => Framed(new InviteFriendsView()))),
        ("invite-friends-open", () => WithSampleLinks(() =>
        {
            var view = new InviteFriendsView();
            var page = Framed(view);
            // The second row unfolded, its slide run to the end.
            view.Rows[1].Expand();
            // No frame loop is awaited here: the shared tweener is moved on by hand, which also
            // advances other tweens running on it.
            Engine.Animation.Tweener.Shared.Tick(1);
            return page;
        })),
        ("base-panel", () =>
        {
            var view = new GameUIBasePanelView();
            view.EngineView.Show(instant: true);
            view.showPanelButton.Visible = false;
            view.MoveTo(GameUIBasePanelView.RaisedShare);
            // The extra 0.1 carries the tick past the end of the move, so the panel is pictured at
            // its raised place and not just short of it.
            Engine.Animation.Tweener.Shared.Tick(GameUIBasePanelView.MoveSeconds + 0.1f);
            return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
        }),
        ("start-sync", () =>
        {
            var view = new StartSyncLoopPanelView();
            view.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, view.Root);
        }),
    ];

    /// <summary>Builds a page with every outward link set, so that all of its buttons are in the picture.</summary>
    static Widget WithSampleLinks(Func<Widget> build)
    {
        const string Site = "https://tamberlow.example.org/";
        // The links must be set before the views are made, which is why the page comes in as a
        // function and not as a finished widget.
        LinkSettings.Use(new LinkSettings
        {
            PrivacyPolicyUrl = Site + "privacy",
            BugReportUrl = Site + "report",
            WebsiteUrl = Site,
            WikiUrl = Site + "wiki",
            CommunityUrl = Site + "chat",
            SocialUrl = Site + "news",
        });
        try
        {
            return build();
        }
        finally
        {
            // Runs even when the build throws, so the sample links do not outlast this call.
            LinkSettings.Forget();
        }
    }

    /// <summary>A screen on the tablet frame's page, the frame pulled up over space.</summary>
    static Widget Framed(UIViewBase view) => GalleryFrames.Framed(view);
}
