using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The answers to a siege inside an enemy army's row: strike first, and a bribe held back by the chain's attrition
/// countdown, shown as a waiting time until it ends and then as the gold it costs.
/// </summary>
public sealed class DefendItemExtendContent : Widget
{
    readonly Label waitingText = Caption("Wait ").Named("waitingTime");
    readonly Label costText = Amount("").Named("costGold");
    bool waiting, counted;
    float remaining = -1, dots;
    Action? onElapsed;

    public DefendItemExtendContent()
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        WaitingTime = Row(Icons.Ink("hourglass", Theme.Current.IconDisc * 0.5f), waitingText);
        CostGold = Row(new Icon("two-coins", Theme.Current.Gold, size: Theme.Current.IconDisc * 0.5f), costText);
        Hint = Caption("The enemy is still on its way.").Named("hint");
        StrikeFirstButton.Enabled = BribeButton.Enabled = false;
        WaitingTime.Visible = CostGold.Visible = false;
        Add(Hint);
        Add(Row(StrikeFirstButton, BribeButton));
        Add(Row(WaitingTime, CostGold));
    }

    public Button StrikeFirstButton { get; } = new Button("Strike First", ButtonKind.Danger, "crossed-swords").Named("strikeFirstButton");
    public Button BribeButton { get; } = new Button("Bribe", ButtonKind.Secondary, "two-coins").Named("bribeButton");
    public Label Hint { get; }
    public Widget WaitingTime { get; set; }
    public Widget CostGold { get; set; }

    /// <summary>The countdown has ended: the bribe is possible.</summary>
    public bool canBribe;

    public override bool WantsTick => waiting || remaining >= 0;

    public void SetWaitingTime(long seconds) => waitingText.Text = "Wait " + TimeHelper.TimeConvertDayHourMins(seconds);

    /// <summary>Counts down once in the zone's life, then shows the cost and runs <paramref name="elapsed"/>.</summary>
    public void SetTime(float seconds, Action? elapsed)
    {
        if (counted) return;
        counted = true;
        waiting = false;
        onElapsed = elapsed;
        remaining = Math.Max(0, seconds);
        SetWaitingTime((long)remaining);
        if (remaining == 0) Elapse();
    }

    /// <summary>Waiting dots until a countdown starts.</summary>
    public void SetTimeToWaiting()
    {
        if (waiting || counted) return;
        waiting = true;
        dots = 0;
        waitingText.Text = "Wait ";
    }

    /// <summary>The enemy is still on its way: nothing to answer yet.</summary>
    public void ShowMarching()
    {
        StrikeFirstButton.Enabled = BribeButton.Enabled = false;
        Hint.Visible = true;
        WaitingTime.Visible = CostGold.Visible = false;
    }

    /// <summary>
    /// The enemy has arrived: strike first is usable; the bribe waits for its countdown (waiting dots until the countdown
    /// is read, once per zone), then shows its price and is usable once that is known. A reading that failed keeps the
    /// bribe locked until a later one succeeds.
    /// </summary>
    public void ShowArrived(BribeReading? reading)
    {
        StrikeFirstButton.Enabled = true;
        Hint.Visible = false;
        if (!canBribe)
        {
            if (reading?.Countdown is not { } seconds)
            {
                WaitingTime.Visible = true;
                CostGold.Visible = false;
                SetTimeToWaiting();
                return;
            }
            if (seconds > 0)
            {
                SetTime(seconds, () => canBribe = true);
                if (reading.Cost is { } early) SetCostGold(early);
                return;
            }
        }
        canBribe = true;
        if (reading?.Cost is not { } cost) return;
        SetCostGold(cost);
        BribeButton.Enabled = true;
        WaitingTime.Visible = false;
        CostGold.Visible = true;
    }

    public void SetCostGold(int gold) => costText.Text = "-" + gold.ToString(CultureInfo.InvariantCulture);

    protected override void Tick(float deltaTime)
    {
        if (waiting)
        {
            // One dot for 0.5 s, two for 0.5 s, three for 1 s.
            dots = (dots + deltaTime) % 2f;
            waitingText.Text = "Wait " + new string('.', dots < 0.5f ? 1 : dots < 1f ? 2 : 3);
        }
        if (remaining < 0) return;
        remaining -= deltaTime;
        if (remaining > 0) SetWaitingTime((long)remaining);
        else Elapse();
    }

    void Elapse()
    {
        remaining = -1;
        WaitingTime.Visible = false;
        CostGold.Visible = true;
        onElapsed?.Invoke();
    }
}
