using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The inbox: the mail of the last fetch in the server's order. While no row is selected the Write button shows; a
/// selected row swaps it for Delete. A fetch that failed says so above the rows it kept, with try-again.
/// </summary>
public sealed class InboxPanelView : FramedView
{
    public const string EmptyText = "No mail yet. The mail that other empires send you shows here.";
    public const string FetchFailedText = "The mail could not be fetched. The list shows what came before.";

    readonly Widget contents = Column().Named("Contents");
    readonly Label hint = Caption(EmptyText).Named("hint");
    readonly Label failed = new Label(FetchFailedText, Theme.Current.CaptionText.WithColor(Theme.Current.LossOnPanel)).Named("fetchFailed");
    readonly Widget failedRow;
    readonly Dictionary<string, MailItem> ID2MailItem = [];

    public InboxPanelView()
    {
        contents.Width = Length.Fill;
        contents.Spacing = Theme.Current.SmallGap;
        hint.HAlign = Align.Center;
        hint.Fit = TextFit.Wrap;
        hint.Width = Length.Fill;
        hint.TextAlign = Align.Center;
        failed.Fit = TextFit.Wrap;
        failed.Width = Length.Fill;
        failedRow = Row(failed, RetryButton);
        failedRow.Width = Length.Fill;
        failedRow.Visible = false;
        DeleteButton.Visible = false;
        DeleteButton.Clicked += OnDelete;
    }

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Button SendMailButton { get; } = new Button("Write", ButtonKind.Primary, GameIcons.Write).Named("write");

    public Button DeleteButton { get; } = new Button("Delete", ButtonKind.Danger, GameIcons.Remove).Named("delete");

    public Button RetryButton { get; } = new Button("Try again", ButtonKind.Secondary, GameIcons.Retry).Named("retry");

    public Action<IReadOnlyList<string>>? OnDeleteClick;

    public Action<InboxPanelItem>? OnItemClick;

    public List<string> DeletedList { get; } = [];

    public IEnumerable<MailItem> Rows => ID2MailItem.Values;

    protected override Widget Build()
    {
        BackButton.Clicked += UIEvent.Back;
        var title = Title("Mail");
        title.Width = Length.Fill;
        title.VAlign = Align.Center;
        var page = Panel(Row(BackButton, title, SendMailButton, DeleteButton), failedRow, new ScrollView(Column(contents, hint)) { Height = Length.Fill });
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Each showing starts from an empty list in the Write mode.</summary>
    public void OnShow()
    {
        _ = Root;
        ID2MailItem.Clear();
        contents.Clear();
        hint.Visible = false;
        failedRow.Visible = false;
        SetDeleteMode(false);
    }

    /// <summary>Rebuilds the rows from the fetched mail; the two buttons stay as they are.</summary>
    public void SetData(IEnumerable<InboxPanelItem> items, Func<InboxPanelItem, bool> isUnread, long nowSeconds, bool fetchFailed)
    {
        _ = Root;
        ID2MailItem.Clear();
        contents.Clear();
        foreach (var item in items)
        {
            // Scripts reach a row's controls as "InboxPanelView/N/…", N its place in the list.
            var row = new MailItem { Scope = nameof(InboxPanelView) + "/" + ID2MailItem.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            row.SetItem(item, nowSeconds, isUnread(item));
            row.Opened += open => OnItemClick?.Invoke(open);
            row.Toggled += OnToggle;
            ID2MailItem[item.MailId] = row;
            contents.Add(row);
        }
        hint.Visible = ID2MailItem.Count == 0 && !fetchFailed;
        failedRow.Visible = fetchFailed;
    }

    public void OnToggle(MailItem row, bool on) => SetDeleteMode(on || ID2MailItem.Values.Any(r => r.isSelected));

    /// <summary>Collects the selected mail in row order and hands it on.</summary>
    public void OnDelete()
    {
        DeletedList.Clear();
        DeletedList.AddRange(ID2MailItem.Where(p => p.Value.isSelected).Select(p => p.Key));
        if (DeletedList.Count > 0) OnDeleteClick?.Invoke([.. DeletedList]);
    }

    /// <summary>A deleted mail's row goes; the Write mode comes back.</summary>
    public void DeleteMail(string mailId)
    {
        if (ID2MailItem.Remove(mailId, out var row)) contents.Remove(row);
        hint.Visible = ID2MailItem.Count == 0 && !failedRow.Visible;
        SetDeleteMode(ID2MailItem.Values.Any(r => r.isSelected));
    }

    void SetDeleteMode(bool delete)
    {
        DeleteButton.Visible = delete;
        SendMailButton.Visible = !delete;
    }
}
