using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A row of the barracks list: it counts down to its end with a bar and a time, opens on a tap to show the units
/// and takes its resolve look once the time is up (5 s after the chain's end), whose tap asks for the resolve.
/// Rows only show and report taps.
/// </summary>
public abstract class BarracksListItem : Widget
{
    protected readonly Label title = Text("").Named("title");
    protected readonly Label subtitle = Caption("").Named("subtitle");
    protected readonly Label total = Amount("").Named("total");
    protected readonly Label remainingText = Caption("").Named("remaining");
    protected readonly ProgressBar progress = new(0);
    protected readonly Widget expandedUI;
    protected readonly Button itemButton = new Button("", ButtonKind.Plain).Named("itemButton");
    protected readonly Button resolveButton;
    readonly Countdown countdown;
    bool finished;

    protected BarracksListItem(string icon, string resolveText)
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        title.Fit = subtitle.Fit = TextFit.Ellipsis;
        title.Width = subtitle.Width = Length.Fill;
        resolveButton = new Button(resolveText, ButtonKind.Primary).Named("resolve");
        resolveButton.Visible = false;
        resolveButton.Clicked += OnResolveTap;
        itemButton.HAlign = Align.Stretch;
        countdown = new Countdown(progress, remainingText, TimeHelper.TimeConvertHourMins);
        // The names take all the room the count and the time leave, and end in "…" only past it.
        var names = Column(title, subtitle);
        names.Width = Length.Fill;
        var head = Row(Icons.Ink(icon, Theme.Current.IconDisc * 0.7f), names, total, remainingText);
        head.Width = Length.Fill;
        itemButton.Add(head);
        itemButton.Clicked += Toggle;
        expandedUI = Column().Named("expandedUI");
        expandedUI.Visible = false;
        Add(itemButton);
        Add(progress);
        Add(expandedUI);
        Add(resolveButton);
    }

    /// <summary>The list's resolve callback.</summary>
    public event Action? onClickResolve;

    /// <summary>Run every time the row takes its resolve look.</summary>
    public Action? OnProgressComplete;

    public bool Finished => finished;
    public bool Expanded => expandedUI.Visible;
    public Button ResolveButton => resolveButton;
    public float Progress => progress.Value;

    /// <summary>The id the list keys the row by.</summary>
    public abstract System.Numerics.BigInteger Key { get; }

    public override bool WantsTick => !finished;

    protected void SetSpan(long startSeconds, long endSeconds)
    {
        countdown.Set(startSeconds, endSeconds);
        if (endSeconds - TimeHelper.GetCurrentUnixTimeSeconds() <= 0) Finish();
        else
        {
            finished = false;
            resolveButton.Visible = false;
            Refresh();
        }
    }

    protected static string Total(IEnumerable<long> counts) => counts.Sum().ToString(CultureInfo.InvariantCulture);

    protected override void Tick(float deltaTime)
    {
        if (!finished) Refresh();
    }

    void Refresh()
    {
        if (!countdown.Show(TimeHelper.GetCurrentUnixTimeSeconds())) Finish();
    }

    protected virtual void Finish()
    {
        finished = true;
        progress.Value = 1;
        remainingText.Text = ResolvedText;
        expandedUI.Visible = false;
        resolveButton.Visible = true;
        OnProgressComplete?.Invoke();
    }

    protected virtual string ResolvedText => "Arrived";

    protected virtual void Toggle()
    {
        if (finished) return;
        expandedUI.Visible = !expandedUI.Visible;
        RevealIfOpen();
    }

    /// <summary>An opened row near the list's end would hide its details (and their buttons) below the fold.</summary>
    protected void RevealIfOpen()
    {
        if (!expandedUI.Visible) return;
        for (var w = Parent; w != null; w = w.Parent)
            if (w is ScrollView list)
            {
                list.ScrollIntoViewAfterLayout(this);
                return;
            }
    }

    protected virtual void OnResolveTap() => onClickResolve?.Invoke();

    protected void RaiseResolve() => onClickResolve?.Invoke();
}
