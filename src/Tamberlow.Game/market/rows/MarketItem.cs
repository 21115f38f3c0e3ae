using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One caravan slot of the own-offer panel: free, an own open offer (with its cancel), a caravan on its way (with its
/// progress and the time left), or an arrived caravan whose tap collects. A walking row shows the side the player
/// receives, and turns into an arrived row once its time is up.
/// </summary>
public sealed class MarketItem : Widget
{
    readonly ResourceSide side = new("resourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly Label state = Caption("").Named("state");
    readonly Label remainTimeText = Caption("").Named("remainTimeText");
    readonly ProgressBar walkProgressor = new(0);
    readonly Icon walkCamel = new Icon("camel", Theme.Current.Muted, size: Theme.Current.IconDisc * 0.6f).Named("WalkCamel");
    readonly Widget walkTrack;
    readonly Countdown countdown;
    Action? resolve, tap, cancelTap;
    ActiveOfferData? walking;

    public MarketItem()
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        Width = Length.Fill;
        countdown = new Countdown(walkProgressor, remainTimeText, TimeHelper.TimeConvertHourMins) { GraceInSpan = true };
        state.Width = Length.Fill;
        state.VAlign = Align.Center;
        ItemButton.Add(Row(side, state, remainTimeText).Sized(Length.Fill, Length.Auto));
        ItemButton.HAlign = Align.Stretch;
        ItemButton.Clicked += () => tap?.Invoke();
        CancelButton.Clicked += () => cancelTap?.Invoke();
        CancelButton.Visible = false;
        walkProgressor.Visible = false;
        walkCamel.HAlign = Align.Start;
        walkTrack = new Widget(walkCamel) { Width = Length.Fill, Visible = false };
        var head = Row(ItemButton, CancelButton);
        head.Width = Length.Fill;
        ItemButton.Width = Length.Fill;
        Add(head);
        Add(walkTrack);
        Add(walkProgressor);
    }

    public Button ItemButton { get; } = new Button("", ButtonKind.Plain).Named("ItemButton");

    public Button CancelButton { get; } = new Button("Cancel", ButtonKind.Danger).Named("cancelButton");

    public ActiveOfferStatus Status { get; private set; }

    public BigInteger OfferId { get; private set; }

    public string AmountText => side.AmountLabel.Text;

    public float Progress => walkProgressor.Value;

    public void SetFreeItem()
    {
        Status = ActiveOfferStatus.Sleep;
        side.Visible = false;
        state.Text = "Free caravan";
        ItemButton.EnableUnless("This caravan is free: no offer travels with it.");
    }

    /// <summary>An own open offer: what it gives; a tap shows it, cancel asks to withdraw it.</summary>
    public void SetWaitItem(PendingOfferData offer, Action<PendingOfferData> onClick, Action<BigInteger> cancel)
    {
        (Status, OfferId) = (ActiveOfferStatus.Wait, offer.OfferId);
        side.Set(offer.GiveResources);
        state.Text = "Waiting for a buyer";
        Rebind(() => onClick(offer));
        CancelButton.Visible = true;
        cancelTap = () => cancel(offer.OfferId);
    }

    /// <summary>An arrived caravan: a tap collects what the player receives.</summary>
    public void SetReceiveItem(ActiveOfferData offer, Action<BigInteger> resolveAction)
    {
        (Status, OfferId, walking) = (ActiveOfferStatus.Receive, offer.OfferId, null);
        side.Set(MarketSides.Received(offer));
        state.Text = "Arrived: tap to collect";
        remainTimeText.Text = "";
        walkProgressor.Visible = walkTrack.Visible = false;
        Rebind(() => resolveAction(offer.OfferId));
    }

    /// <summary>A caravan on its way: its progress and time left; a tap shows it; at its end the row becomes an arrived one.</summary>
    public void SetWalkItem(ActiveOfferData offer, Action<ActiveOfferData> onClick, Action<BigInteger> resolveAction)
    {
        (Status, OfferId, walking, resolve) = (ActiveOfferStatus.Walk, offer.OfferId, offer, () => SetReceiveItem(offer, resolveAction));
        side.Set(MarketSides.Received(offer));
        state.Text = "On the road";
        walkProgressor.Visible = walkTrack.Visible = true;
        countdown.Set(offer.StartTime, offer.EndTime);
        Rebind(() => onClick(offer));
        Refresh();
    }

    public override bool WantsTick => walking != null;

    protected override void Tick(float deltaTime) => Refresh();

    void Refresh()
    {
        if (walking == null) return;
        if (countdown.Show(TimeHelper.GetCurrentUnixTimeSeconds()))
        {
            // The caravan walks its track as the bar fills.
            walkCamel.Offset = new Point(walkProgressor.Value * Math.Max(0, walkTrack.Frame.Width - walkCamel.Frame.Width), 0);
            return;
        }
        walking = null;
        resolve?.Invoke();
    }

    void Rebind(Action action)
    {
        ItemButton.Enabled = true;
        tap = action;
    }
}
