using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A row widget of the barracks list, re-used for any <see cref="BarracksRow"/> as the list scrolls: it counts down to
/// the row's end with a bar and a time, shows the units when the row is open and the resolve button once the time is
/// up; an enemy army's row shows its siege zone instead. It keeps nothing of its own: every tap goes to the list.
/// </summary>
public sealed class BarracksListItem : Widget
{
    readonly Icon icon = Icons.Ink(GameIcons.Move, Theme.Current.IconDisc * 0.7f);
    readonly Label title = Text("").Named("title");
    readonly Label subtitle = Caption("").Named("subtitle");
    readonly Label total = Amount("").Named("total");
    readonly Label remainingText = Caption("").Named("remaining");
    readonly ProgressBar progress = new(0);
    readonly Widget expandedUI = Column().Named("expandedUI");
    readonly Label unitsCaption = Caption(""), besideCaption = Caption("");
    readonly UnitCountsStrip units = new(), beside = new();
    readonly Label siegeCaption = Caption("Answer the siege");
    readonly Button itemButton = new Button("", ButtonKind.Plain).Named("itemButton");
    readonly Button resolveButton = new Button("Resolve", ButtonKind.Primary).Named("resolve");
    readonly Countdown countdown;

    public BarracksListItem()
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        title.Fit = subtitle.Fit = TextFit.Ellipsis;
        title.Width = subtitle.Width = Length.Fill;
        resolveButton.Visible = false;
        resolveButton.Clicked += () => { if (Row != null) ResolveTapped?.Invoke(Row); };
        itemButton.HAlign = Align.Stretch;
        countdown = new Countdown(progress, remainingText, TimeHelper.TimeConvertHourMins);
        // The names take all the room the count and the time leave, and end in "…" only past it.
        var names = Column(title, subtitle);
        names.Width = Length.Fill;
        var head = Row(icon, names, total, remainingText);
        head.Width = Length.Fill;
        itemButton.Add(head);
        itemButton.Clicked += () => { if (Row != null) Toggled?.Invoke(Row); };
        expandedUI.Visible = false;
        foreach (var part in new Widget[] { unitsCaption, units, besideCaption, beside, siegeCaption, Zone }) expandedUI.Add(part);
        Zone.StrikeFirstButton.Clicked += () => { if (Row != null) StrikeTapped?.Invoke(Row); };
        Zone.BribeButton.Clicked += () => { if (Row != null) BribeTapped?.Invoke(Row); };
        Add(itemButton);
        Add(progress);
        Add(expandedUI);
        Add(resolveButton);
    }

    /// <summary>The row shown.</summary>
    public BarracksRow? Row { get; private set; }

    DefendItemExtendContent Zone { get; } = new();

    public event Action<BarracksRow>? Toggled, ResolveTapped, StrikeTapped, BribeTapped;

    public override bool WantsTick => true;

    public void SetItem(BarracksRow row)
    {
        Row = row;
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        icon.IconName = row.Icon;
        title.Text = row.Title;
        subtitle.Text = row.Subtitle;
        total.Text = Util.Amount(row.Units.Sum(u => (long)u));
        bool recruit = row.Kind == BarracksRowKind.Recruit;
        unitsCaption.Text = recruit ? "Recruiting" : "Army";
        besideCaption.Text = recruit ? "In the settlement" : "At the target";
        units.SetData(row.Units);
        beside.SetData(row.Beside);
        siegeCaption.Visible = Zone.Visible = row.Zone != null;
        if (row.Zone != null) Zone.Show(row.Zone, now);
        resolveButton.Text = row.ResolveText;
        resolveButton.Visible = row.ShowsResolve;
        expandedUI.Visible = row.Expanded;
        countdown.Set(row.Start, row.End);
        if (row.Finished)
        {
            progress.Value = 1;
            remainingText.Text = row.ResolvedText;
        }
        else countdown.Show(now);
    }

    protected override void Tick(float deltaTime)
    {
        if (Row is { Finished: false } && VisibleInHierarchy) countdown.Show(TimeHelper.GetCurrentUnixTimeSeconds());
    }
}
