using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One mail of the inbox: a selection toggle, the sender's crest and "Name[id]", the subject and the mail's age; a tap opens it.</summary>
public sealed class MailItem : Widget
{
    readonly WorkshopCrestIcon crest = new(Theme.Current.IconDisc);
    readonly Label cityNameID = Text("").Named("sender");
    readonly Label timeStamp = Caption("").Named("age");
    readonly Label mailSubject = Caption("").Named("subject");
    readonly Widget unread = new() { Background = Theme.Current.Badge, Width = Theme.Current.BadgeSize / 2, Height = Theme.Current.BadgeSize / 2, VAlign = Align.Center };
    readonly Button itemButton = new Button("", ButtonKind.Plain).Named("open");

    public MailItem()
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        Width = Length.Fill;
        toggle.VAlign = crest.VAlign = Align.Center;
        cityNameID.Fit = TextFit.Shrink;
        // A subject may run to two hundred characters: the row grows to show it whole rather than cut it.
        mailSubject.Fit = TextFit.Wrap;
        cityNameID.Width = mailSubject.Width = Length.Fill;
        timeStamp.VAlign = Align.Center;
        var inner = Row(crest, Column(cityNameID, mailSubject).Sized(Length.Fill, Length.Auto), unread, timeStamp);
        inner.Width = Length.Fill;
        itemButton.Add(inner);
        itemButton.Width = Length.Fill;
        // A button's own side padding stood as a wide gap between the toggle and the crest.
        itemButton.Padding = new Thickness(Theme.SmallGap, 0);
        itemButton.Clicked += () =>
        {
            if (Item != null) Opened?.Invoke(Item);
        };
        toggle.Changed += on => Toggled?.Invoke(this, on);
        Add(toggle);
        Add(itemButton);
    }

    public Toggle toggle { get; } = new Toggle().Named("select");

    public InboxPanelItem? Item { get; private set; }

    public event Action<InboxPanelItem>? Opened;

    public event Action<MailItem, bool>? Toggled;

    public bool isSelected => toggle.IsOn;

    public Button OpenButton => itemButton;

    /// <summary>
    /// Fills the row; the age is reckoned once, against <paramref name="nowSeconds"/>. A mail the server stamped a little
    /// ahead of this device's clock is 0s old, never a negative age.
    /// </summary>
    public void SetItem(InboxPanelItem item, long nowSeconds, bool isUnread)
    {
        Item = item;
        cityNameID.Text = MailText.Shown(item.SenderLine);
        mailSubject.Text = MailText.Shown(item.Mail.Title);
        timeStamp.Text = TimeHelper.TimeConvertDayHourMins(Math.Max(0, nowSeconds - item.Time));
        unread.Visible = isUnread;
        if (item.CrestIcon != null) crest.Refresh(item.CrestIcon);
    }
}
