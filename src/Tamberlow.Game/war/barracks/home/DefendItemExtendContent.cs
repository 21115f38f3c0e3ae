/*
 * Draws the answers to a siege from a SiegeZone and holds no siege state of its own. Show copies
 * the zone's flags, price and time left into the widgets and remembers the zone. Tick then repeats
 * Show while the price is awaited or a countdown runs, so the text moves between outside calls.
 * The zone itself is changed elsewhere: BarrackView ends its countdown and then rebinds the rows,
 * which brings the new look here.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The siege zone inside an enemy army's row: shows a <see cref="SiegeZone"/> and reports the taps on its buttons.</summary>
public sealed class DefendItemExtendContent : Widget
{
    readonly Label waitingText = Caption("Wait ").Named("waitingTime");
    readonly ResourceChip costGold = new(ResourcesType.Gold);
    readonly Widget waitingTime;
    readonly Label hint = Caption("The enemy is still on its way.").Named("hint");
    SiegeZone? zone;
    float dots;

    public DefendItemExtendContent()
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        waitingTime = Row(Icons.Ink("hourglass", Theme.Current.IconDisc * 0.5f), waitingText);
        costGold.Figure.Named("costGold");
        StrikeFirstButton.Enabled = BribeButton.Enabled = false;
        waitingTime.Visible = costGold.Visible = false;
        Add(hint);
        Add(Row(StrikeFirstButton, BribeButton));
        Add(Row(waitingTime, costGold));
    }

    public Button StrikeFirstButton { get; } = new Button("Strike First", ButtonKind.Danger, "crossed-swords").Named("strikeFirstButton");
    public Button BribeButton { get; } = new Button("Bribe", ButtonKind.Secondary, GameIcons.Resources[ResourcesType.Gold]).Named("bribeButton");

    public override bool WantsTick => true;

    /// <summary>Shows the zone's state at <paramref name="now"/>.</summary>
    public void Show(SiegeZone state, long now)
    {
        zone = state;
        StrikeFirstButton.Enabled = state.StrikeEnabled;
        BribeButton.Enabled = state.BribeEnabled;
        hint.Visible = state.HintShown;
        waitingTime.Visible = state.WaitingShown;
        costGold.Visible = state.CostShown;
        // The chip can be visible before a price is read, as when the countdown ends first; its
        // text is then empty.
        costGold.Show(state.Cost is { } gold ? "-" + Util.Amount(gold) : "");
        // A running countdown wins over the dots: with OpensAt 1000 and now 940, 60 seconds are
        // formatted.
        waitingText.Text = state.OpensAt != null ? "Wait " + TimeHelper.TimeConvertDayHourMins(state.Left(now))
            // One dot for 0.5 s, two for 0.5 s, three for 1 s.
            : state.Waiting ? "Wait " + new string('.', dots < 0.5f ? 1 : dots < 1f ? 2 : 3)
            : "Wait ";
    }

    protected override void Tick(float deltaTime)
    {
        if (zone is not { } state || !(state.Waiting || state.OpensAt != null) || !VisibleInHierarchy) return;
        // Wraps every two seconds: 1.9 plus 0.2 gives 0.1, back to one dot.
        dots = (dots + deltaTime) % 2f;
        Show(state, TimeHelper.GetCurrentUnixTimeSeconds());
    }
}
