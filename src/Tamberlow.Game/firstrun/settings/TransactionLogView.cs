/*
 * Shows the entries of TransactionLog as a list of rows and keeps it current while the view lives.
 * Refresh hands the whole log to the list when the page is built, at a showing and whenever the
 * log reports a change. MakeRow creates a row with empty labels and Bind fills it from one entry,
 * so the two must agree on the labels and their order.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The transaction-log page on the tablet frame: the orders this run has sent, newest first, each with its time, its
/// outcome (or why it failed) and the start of its hash.
/// </summary>
public sealed class TransactionLogView : FramedView
{
    public const string EmptyText = "No transactions sent yet.";

    readonly RecyclingList<TransactionLog.Entry> list = new(MakeRow, Bind) { EmptyText = EmptyText, Name = "list" };

    public Button back { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    protected override Widget Build()
    {
        // The height is the same whatever the entry, so the long texts in a row end in an ellipsis
        // instead of wrapping.
        list.RowHeight = _ => Metrics.TransactionLog.RowHeight;
        var page = Panel(Row(back, Title("Transactions")), list);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        Refresh();
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Root;
        AddShowListener(Refresh);
        TransactionLog.Changed += Refresh;
    }

    protected override void OnDestroy()
    {
        // The log's event is static and would otherwise keep this view referenced and refreshing
        // after its end.
        TransactionLog.Changed -= Refresh;
        base.OnDestroy();
    }

    void Refresh() => list.SetItems([.. TransactionLog.Entries]);

    static Widget MakeRow()
    {
        var what = Text("").Named("what");
        what.Fit = TextFit.Ellipsis;
        what.Width = Length.Fill;
        var when = Caption("").Named("when");
        var outcome = Caption("").Named("outcome");
        outcome.Fit = TextFit.Ellipsis;
        outcome.Width = Length.Fill;
        var top = Row(what, when);
        top.Width = Length.Fill;
        var row = new Widget(top, outcome) { Background = Theme.Current.PanelRow, Padding = new Thickness(Theme.Current.Gap, Theme.Current.SmallGap / 2), Layout = new LinearLayout(false), Width = Length.Fill };
        return row;
    }

    static void Bind(Widget row, TransactionLog.Entry entry, int index)
    {
        // Labels are found by position: what, when, outcome. A label added in MakeRow ahead of one
        // of these shifts the indexes.
        var labels = row.Descendants().OfType<Label>().ToArray();
        labels[0].Text = entry.What;
        labels[1].Text = entry.At.ToLocalTime().ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        // A hash of 64 characters shows its first 10 and an ellipsis, one of exactly 10 shows
        // whole, and a null one leaves just "Confirmed" once the trailing space is trimmed.
        string hash = entry.Hash is { Length: > 10 } h ? h[..10] + "…" : entry.Hash ?? "";
        labels[2].Text = entry.Succeeded ? $"Confirmed {hash}".TrimEnd() : "Failed: " + (entry.Reason ?? "").ReplaceLineEndings(" ");
        // Set in both cases, so a row used again after a failed entry loses the failure colour.
        labels[2].Style = entry.Succeeded ? Theme.Current.CaptionText : Theme.Current.CaptionText.WithColor(Theme.Current.CannotAfford);
    }
}
