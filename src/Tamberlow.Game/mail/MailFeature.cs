using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Mail between empires through the realm's inbox functions: the inbox, the reader and the composer with its recipient picker.</summary>
public sealed class MailFeature : GameFeature
{
    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (MailNames.FetchAll, () => new FetchInboxCommand()),
        (MailNames.Send, () => new SendMailCommand()),
        (MailNames.Delete, () => new DeleteMailCommand()),
        (MailNames.MarkRead, () => new MarkMailReadCommand()),
    ];

    public override IEnumerable<IProxy> CreateProxies() => [new InboxProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators =>
    [
        new(InboxPanelMediator.NAME, ui => new InboxPanelMediator(ui.Require<InboxPanelView>())),
        new(MailPanelMediator.NAME, ui => new MailPanelMediator(ui.Require<MailPanelView>())),
        new(DraftMailPanelMediator.NAME, ui => new DraftMailPanelMediator(ui.Require<DraftMailPanelView>())),
        new(MailBadgeMediator.NAME, ui => new MailBadgeMediator(ui)),
    ];

    public override IEnumerable<MainPanelEntry> MainPanelEntries => [new(MailBadgeMediator.ButtonId, "Mail", "envelope", MailNames.ShowInboxPanel, MailNames.InboxPanel)];

    public override void AddViews(MainUI ui)
    {
        ui.Add(new InboxPanelView { Frame = ui.Frame });
        ui.Add(new MailPanelView { Frame = ui.Frame });
        ui.Add(new DraftMailPanelView { Frame = ui.Frame });
    }

    /// <summary>
    /// The inbox from anywhere (the main panel's button, the composer after a send or a discard); the reader and the
    /// composer from it. Back from the composer stays there: its mediator asks before the draft is thrown away.
    /// </summary>
    public override void AddNavigation(NavGraph main, MainUI ui)
    {
        main.AddNode(MailNames.InboxPanel, ui.Nodes<InboxPanelView>());
        main.AddNode(MailNames.MailPanel, ui.Nodes<MailPanelView>());
        main.AddNode(MailNames.DraftMailPanel, ui.Nodes<DraftMailPanelView>());
        main.Connect(null, MailNames.ShowInboxPanel, MailNames.InboxPanel);
        main.Connect(MailNames.InboxPanel, MailNames.ShowMailPanel, MailNames.MailPanel);
        main.Connect(null, MailNames.ShowDraftPanel, MailNames.DraftMailPanel);
        main.Connect(MailNames.MailPanel, NavGraph.BackEvent, MailNames.InboxPanel);
        main.Connect(MailNames.DraftMailPanel, NavGraph.BackEvent, MailNames.DraftMailPanel);
    }

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => MailGallery.Pages;
}
