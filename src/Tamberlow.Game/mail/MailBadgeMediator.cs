using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The mail's ways in from elsewhere: the main panel's Mail button, whose badge counts the unread mail at each showing of
/// the panel and after each sync pass, and the foreign inspector's button that starts a mail to that settlement's empire.
/// </summary>
public sealed class MailBadgeMediator : Mediator
{
    public new const string NAME = nameof(MailBadgeMediator);

    /// <summary>The words of the inspector\'s way to a mail to the shown settlement\'s ruler.</summary>
    public const string MailAction = "Mail";
    public const string ButtonId = "Mail";

    public const string BadgeName = "unread";

    readonly Badge badge;

    public MailBadgeMediator(MainUI ui) : base(NAME)
    {
        var home = ui.View<MainPanelView>();
        badge = home?.BadgeOn(ButtonId, BadgeName) ?? new Badge();
        home?.AddShowListener(() => SendNotification(MailNames.FetchAll));
        if (ui.View<InspectorEnemyView>() is { } enemy)
            enemy.AddAction(MailAction, "envelope", () =>
            {
                if (enemy.City is not { } city) return;
                SendNotification(MapScreens.HideInspector);
                if (PopupManager.HasPopup()) PopupManager.HideAll();
                if (GraphManager.Instance != null) GoToNode.ExitToMain(sendUIEvent: false, ingorePopup: true);
                UIEvent.Send(MailNames.ShowInboxPanel);
                UIEvent.Send(MailNames.ShowDraftPanel);
                SendNotification(MailNames.FromInspector, city.CityID);
            }).Named("mail");
    }

    public int Shown => badge.Visible ? badge.Count : 0;

    public override IList<string> ListNotificationInterests() => [MailNames.FetchAllCallback, MailNames.DeleteCallback, MailNames.MarkRead, MailNames.UnreadCounted];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == MailNames.UnreadCounted)
        {
            if (notification.Body is int unread) badge.Count = unread;
            return;
        }
        if (TB_Facade.GetProxy<InboxProxy>() is { Fetched: true } proxy) badge.Count = proxy.UnreadCount;
    }
}
