namespace Tamberlow;

/// <summary>
/// One unit kind of an order form: the chosen count, the form's limit, the number on its badge, whether the kind is
/// locked and whether its plus and minus are open. The form's grid re-uses its cell widgets as it scrolls and only
/// shows this. The count never passes the limit nor 99; every step is reported.
/// </summary>
public sealed class UnitPick(UnitType type)
{
    public const int CountMax = 99;

    int troopNum, badge;

    public UnitType unitType { get; } = type;

    public int troopIndex { get; set; }

    public int totallyNum { get; private set; }

    public bool Locked { get; private set; }

    public bool PlusEnabled { get; private set; } = true;

    public bool MinusEnabled { get; private set; } = true;

    /// <summary>Plus and minus are open under the cell.</summary>
    public bool CalculatorOpen { get; private set; }

    /// <summary>The count the cell shows, as of the form's last refresh.</summary>
    public int Shown { get; private set; }

    /// <summary>The fill bar, as of the form's last refresh.</summary>
    public float Fill { get; private set; }

    /// <summary>Anything the cell shows has changed; <c>true</c> when its height may have.</summary>
    public event Action<bool>? Changed;

    public event Action? onPlusMinusButtonClick;
    public event Action<UnitPick>? onPlusClick, onMinusClick, onIncreaseLongClick, onDecreaseLongClick, onClick;

    /// <summary>The chosen count; a write is held within the limit and 99, and enables plus and minus by it.</summary>
    public int TroopNum
    {
        get => troopNum;
        set
        {
            int v = value > totallyNum ? troopNum : value;
            PlusEnabled = v < totallyNum;
            MinusEnabled = v > 0;
            troopNum = Math.Clamp(v, 0, CountMax);
            Changed?.Invoke(false);
        }
    }

    /// <summary>The number on the badge: the units at hand, or what the form makes of them.</summary>
    public int HasTroopNum
    {
        get => badge;
        set
        {
            badge = value;
            Changed?.Invoke(false);
        }
    }

    public void SetTotallyNum(int limit)
    {
        totallyNum = limit;
        PlusEnabled = limit > 0;
        Changed?.Invoke(false);
    }

    /// <summary>Plus stops taking input until the count changes again (the guided recruit stops at its number).</summary>
    public void HoldPlus()
    {
        PlusEnabled = false;
        Changed?.Invoke(false);
    }

    public void RefreshUI()
    {
        Shown = troopNum;
        Fill = troopNum / 100f;
        Changed?.Invoke(false);
    }

    public void ResetDisplay()
    {
        Shown = 0;
        Fill = 0;
        CalculatorOpen = false;
        PlusEnabled = true;
        TroopNum = 0;
        Changed?.Invoke(true);
    }

    public void OnHideCal()
    {
        if (!CalculatorOpen) return;
        CalculatorOpen = false;
        Changed?.Invoke(true);
    }

    /// <summary>Why the cell is locked, said on it; none while it is open.</summary>
    public string? LockReason { get; private set; }

    public void SetLock(bool locked, string? why = null)
    {
        Locked = locked;
        LockReason = locked ? why : null;
        Changed?.Invoke(false);
    }

    /// <summary>A tap on an open cell adds one; on a closed cell it selects the cell and opens its calculator.</summary>
    public void OnGridClick()
    {
        if (CalculatorOpen) Step(+1, repeat: false);
        else OpenCalculator();
    }

    /// <summary>A hold on a closed cell opens it; held on, it counts up.</summary>
    public void OnGridHeld()
    {
        if (!CalculatorOpen) OpenCalculator();
    }

    void OpenCalculator()
    {
        onClick?.Invoke(this);
        CalculatorOpen = true;
        Changed?.Invoke(true);
    }

    /// <summary>
    /// The count dragged to on the cell's bar, held within the limit and 99; the cell is selected, and the form hears of
    /// it as of a tap on plus or minus.
    /// </summary>
    public void Drag(int count)
    {
        count = Math.Clamp(count, 0, Math.Min(totallyNum, CountMax));
        if (!CalculatorOpen) OpenCalculator();
        if (count == troopNum) return;
        bool more = count > troopNum;
        TroopNum = count;
        (more ? onPlusClick : onMinusClick)?.Invoke(this);
        onPlusMinusButtonClick?.Invoke();
    }

    public void Step(int delta, bool repeat)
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
