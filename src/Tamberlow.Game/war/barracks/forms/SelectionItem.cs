using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One unit kind's cell of an order form: its icon with the units at hand, the chosen count with a fill bar, and plus
/// and minus that repeat while held. The count never passes the form's limit nor 99; every step is reported.
/// </summary>
public sealed class SelectionItem : Widget
{
    public const int CountMax = 99;

    readonly Button btnGrid;
    readonly Widget calculator;
    readonly Button plus = new("+", ButtonKind.Plain);
    readonly Button minus = new("−", ButtonKind.Plain);
    readonly Label troopText = Amount("0").Named("troopText");
    readonly Badge hasTroopText = new(0, autoHide: false);
    readonly ProgressBar percentage = new(0);
    readonly Icon objLock = new("padlock", size: Metrics.Battle.Padlock);
    int troopNum;

    public SelectionItem(UnitType type)
    {
        unitType = type;
        // The cell's controls carry its kind, so a script can tell the eleven cells apart.
        Name = type + "Cell";
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap / 2;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.SmallGap);
        btnGrid = new Button("", ButtonKind.Plain, SpritesPoolManager.GetClothingTypeIcon(type)).Named(type.ToString());
        plus.Named(type + "Plus");
        minus.Named(type + "Minus");
        btnGrid.Clicked += OnGridClick;
        btnGrid.Held += () =>
        {
            if (!calculator!.Visible) OpenCalculator();
        };
        btnGrid.HeldRepeat += () => Step(+1, repeat: true);
        plus.Clicked += () => Step(+1, repeat: false);
        plus.HeldRepeat += () => Step(+1, repeat: true);
        minus.Clicked += () => Step(-1, repeat: false);
        minus.HeldRepeat += () => Step(-1, repeat: true);
        minus.Width = plus.Width = Length.Fill;
        minus.Background = plus.Background = Theme.PanelRow;
        calculator = Row(minus, plus).Named("calculator");
        calculator.Visible = false;
        objLock.Visible = false;
        troopText.TextAlign = Align.Center;
        Add(Stack(btnGrid, hasTroopText.Aligned(Align.End, Align.Start), objLock.Aligned(Align.Start, Align.Start)));
        Add(troopText);
        Add(percentage);
        Add(calculator);
    }

    public UnitType unitType { get; }

    public int troopIndex { get; set; }

    public int totallyNum { get; private set; }

    public bool Locked { get; private set; }

    public float Fill => percentage.Value;

    public event Action? onPlusMinusButtonClick;
    public event Action<SelectionItem>? onPlusClick, onMinusClick, onIncreaseLongClick, onDecreaseLongClick, onClick;

    /// <summary>The chosen count; a write is held within the limit and 99, and enables plus and minus by it.</summary>
    public int TroopNum
    {
        get => troopNum;
        set
        {
            int v = value > totallyNum ? troopNum : value;
            plus.Enabled = v < totallyNum;
            minus.Enabled = v > 0;
            troopNum = Math.Clamp(v, 0, CountMax);
        }
    }

    /// <summary>The number on the badge: the units at hand, or what the form makes of them.</summary>
    public int HasTroopNum
    {
        get => hasTroopText.Count;
        set => hasTroopText.Count = value;
    }

    public void SetTotallyNum(int limit)
    {
        totallyNum = limit;
        plus.Enabled = limit > 0;
    }

    public void RefreshUI()
    {
        troopText.Text = troopNum.ToString(CultureInfo.InvariantCulture);
        percentage.Value = troopNum / 100f;
    }

    public void ResetDisplay()
    {
        troopText.Text = "0";
        OnHideCal();
        percentage.Value = 0;
        plus.Enabled = true;
        TroopNum = 0;
    }

    public void OnHideCal() => calculator.Visible = false;

    /// <summary>A tap on an open cell adds one; on a closed cell it selects the cell and opens its calculator.</summary>
    public void OnGridClick()
    {
        if (calculator.Visible) Step(+1, repeat: false);
        else OpenCalculator();
    }

    public void SetLock(bool locked)
    {
        Locked = locked;
        Opacity = locked ? 0.5f : 1f;
        Enabled = !locked;
        objLock.Visible = locked;
    }

    void OpenCalculator()
    {
        onClick?.Invoke(this);
        calculator.Visible = true;
    }

    void Step(int delta, bool repeat)
    {
        TroopNum = troopNum + delta;
        var hook = (delta > 0, repeat) switch
        {
            (true, false) => onPlusClick,
            (false, false) => onMinusClick,
            (true, true) => onIncreaseLongClick,
            _ => onDecreaseLongClick,
        };
        hook?.Invoke(this);
        onPlusMinusButtonClick?.Invoke();
    }
}
