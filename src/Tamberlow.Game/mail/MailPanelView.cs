using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The reader: who sent the mail, its subject and its message, with Reply and Delete.</summary>
public sealed class MailPanelView : FramedView
{
    readonly Label fromEmpire = Text("").Named("FromEmpire");
    readonly Label mailTitle = Title("").Named("MailTitle");
    readonly Label mailBody = Text("").Named("MailBody");

    public MailPanelView()
    {
        fromEmpire.Fit = TextFit.Shrink;
        mailTitle.Fit = mailBody.Fit = TextFit.Wrap;
        fromEmpire.Width = mailTitle.Width = mailBody.Width = Length.Fill;
        ReplyButton.Clicked += () =>
        {
            if (InboxItem != null) OnReplyClick?.Invoke(InboxItem);
        };
        DeleteButton.Clicked += () =>
        {
            if (InboxItem != null) OnDeleteClick?.Invoke(InboxItem.MailId);
        };
    }

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Button ReplyButton { get; } = new Button("Reply", ButtonKind.Primary, GameIcons.Write).Named("reply");

    public Button DeleteButton { get; } = new Button("Delete", ButtonKind.Danger, GameIcons.Remove).Named("delete");

    public Action<string>? OnDeleteClick;

    public Action<InboxPanelItem>? OnReplyClick;

    public InboxPanelItem? InboxItem { get; private set; }

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        var heading = Title("Message");
        heading.Width = Length.Fill;
        heading.VAlign = Align.Center;
        var body = new ScrollView(Column(mailTitle, mailBody)) { Height = Length.Fill };
        var page = Panel(Row(BackButton, heading), fromEmpire, body, Row(DeleteButton, Spacer(), ReplyButton));
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    public void SetPanel(InboxPanelItem item)
    {
        _ = Root;
        InboxItem = item;
        fromEmpire.Text = "From: " + MailText.Shown(item.FromCapitalName);
        mailTitle.Text = MailText.Shown(item.Mail.Title);
        mailBody.Text = MailText.Shown(item.Mail.Message, lines: true);
    }
}
