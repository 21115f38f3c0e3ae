using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A cell widget of an order form's unit grid, re-used for any <see cref="UnitPick"/> as the grid scrolls: the kind's
/// icon with the units at hand, the chosen count with its bar, which a drag moves, and plus and minus that repeat
/// while held. It keeps nothing of its own: every tap and drag goes to the pick it shows.
/// </summary>
public sealed class SelectionItem : Widget
{
    readonly Button btnGrid = new("", ButtonKind.Plain, "");
    readonly Widget calculator;
    readonly Button plus = new("+", ButtonKind.Plain);
    readonly Button minus = new("−", ButtonKind.Plain);
    readonly Label troopText = Amount("0").Named("troopText");
    // The units at hand; a kind with none shows no badge, as a badge with nothing to count says nothing.
    readonly Badge hasTroopText = new();
    // One step a unit, across what the form makes available, so a drag to the end takes them all.
    readonly Slider percentage = new(0, 1) { Step = 1 };
    readonly Icon objLock = new("padlock", size: Metrics.Battle.Padlock);

    public SelectionItem()
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap / 2;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.SmallGap);
        btnGrid.Clicked += () => Pick?.OnGridClick();
        btnGrid.Held += () => Pick?.OnGridHeld();
        btnGrid.HeldRepeat += () => Pick?.Step(+1, repeat: true);
        plus.Clicked += () => Pick?.Step(+1, repeat: false);
        plus.HeldRepeat += () => Pick?.Step(+1, repeat: true);
        minus.Clicked += () => Pick?.Step(-1, repeat: false);
        minus.HeldRepeat += () => Pick?.Step(-1, repeat: true);
        percentage.Changed += v => Pick?.Drag((int)v);
        minus.Width = plus.Width = Length.Fill;
        minus.Background = plus.Background = Theme.PanelRow;
        // Half a cell each is too narrow for a button's usual side padding: the sign would be cut to "…".
        minus.Padding = plus.Padding = new Thickness(0, Theme.SmallGap / 2);
        calculator = Row(minus, plus).Named("calculator");
        calculator.Visible = false;
        objLock.Visible = false;
        troopText.TextAlign = Align.Center;
        Add(Stack(btnGrid, hasTroopText.Aligned(Align.End, Align.Start), objLock.Aligned(Align.Start, Align.Start)));
        Add(troopText);
        Add(percentage);
        Add(calculator);
    }

    /// <summary>The pick shown.</summary>
    public UnitPick? Pick { get; private set; }

    public void Show(UnitPick pick)
    {
        Pick = pick;
        var type = pick.unitType;
        // The cell's controls carry its kind, so a script can tell the eleven cells apart.
        Name = type + "Cell";
        btnGrid.Name = type.ToString();
        plus.Name = type + "Plus";
        minus.Name = type + "Minus";
        percentage.Name = type + "Bar";
        btnGrid.IconName = SpritesPoolManager.GetClothingTypeIcon(type);
        troopText.Text = Util.Amount(pick.Shown);
        percentage.Max = Math.Max(1, Math.Min(pick.totallyNum, UnitPick.CountMax));
        percentage.SetWithoutNotify(pick.Shown);
        percentage.Enabled = !pick.Locked && pick.totallyNum > 0;
        hasTroopText.Count = pick.HasTroopNum;
        plus.EnableUnless(pick.PlusEnabled ? null : "No more of these units at hand.");
        minus.EnableUnless(pick.MinusEnabled ? null : "None of these units is chosen.");
        calculator.Visible = pick.CalculatorOpen;
        Opacity = pick.Locked ? 0.5f : 1f;
        EnableUnless(pick.Locked ? pick.LockReason ?? "This unit is locked." : null);
        objLock.Visible = pick.Locked;
    }
}
