using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A number chosen between a minimum and a maximum with minus, plus and an icon that also adds; holding minus or
/// plus repeats, faster the longer it is held. The number is shown times a factor (metal per job).
/// </summary>
public sealed class SelectionItemIcon : Widget
{
    readonly Button minus = new Button("−", ButtonKind.Secondary).Named("less");
    readonly Button plus = new Button("+", ButtonKind.Secondary).Named("more");
    readonly Button icon = new Button("", ButtonKind.Plain, SpritesPoolManager.GetIconResourceSmall(ResourcesType.Metal)).Named("icon");
    readonly Label text = Amount("0").Named("metal");
    readonly int factor;
    bool interactable = true;

    public float longPressInterval = ForgeLook.RepeatFirst, longPressIntervalMax = ForgeLook.RepeatShortest, longPressIntervalAcceleration = ForgeLook.RepeatAcceleration;

    public int Num { get; private set; }
    public int Min { get; private set; }
    public int Max { get; private set; }
    public bool IsLongPlusPressing { get; private set; }
    public bool IsLongMinusPressing { get; private set; }
    public float CurLongPressSpeed { get; private set; } = ForgeLook.RepeatFirst;
    float curLongPressTimer;

    public event Action? OnValueChanged;

    public string Text => text.Text;
    public Button Minus => minus;
    public Button Plus => plus;

    public override bool WantsTick => true;

    public SelectionItemIcon(int factor)
    {
        this.factor = factor;
        Layout = new LinearLayout(true);
        Spacing = Theme.Current.SmallGap;
        foreach (var b in new[] { minus, plus }) b.Sized(Theme.Current.ButtonHeight, Theme.Current.ButtonHeight);
        icon.Tooltip = "Add one";
        minus.Clicked += () => Step(-1);
        plus.Clicked += () => Step(1);
        icon.Clicked += () => Step(1);
        minus.Held += () => StartRepeat(false);
        plus.Held += () => StartRepeat(true);
        icon.Held += () => StartRepeat(true);
        foreach (var b in new[] { minus, plus, icon }) b.HoldEnded += ResetRepeat;
        Add(minus);
        // The count stands as tall as the minus and plus beside it.
        var shown = PanelRow(icon, text);
        shown.Height = Theme.Current.ButtonHeight;
        shown.VAlign = Align.Center;
        Add(shown);
        Add(plus);
    }

    public void Init(int max)
    {
        Min = 0;
        Num = 0;
        Max = Math.Max(0, max);
        UpdateNum(false);
    }

    /// <summary>A new maximum; the number is clamped to it without calling back.</summary>
    public void RefreshMax(int max)
    {
        Max = Math.Max(0, max);
        UpdateNum(false);
    }

    void Step(int by)
    {
        Num += by;
        UpdateNum(true);
    }

    const string WaitText = "Wait for the answer.", MostText = "That is the most you can choose.", LeastText = "That is the least you can choose.";

    public void UpdateNum(bool callBack)
    {
        Num = Math.Clamp(Num, Min, Math.Max(Min, Max));
        string? waiting = interactable ? null : WaitText;
        plus.EnableUnless(waiting ?? (Num < Max ? null : MostText));
        icon.EnableUnless(plus.DisabledReason);
        minus.EnableUnless(waiting ?? (Min < Num ? null : LeastText));
        if (IsLongMinusPressing && Num <= Min) ResetRepeat();
        if (IsLongPlusPressing && Num >= Max) ResetRepeat();
        text.Text = (Num * factor).ToString(CultureInfo.InvariantCulture);
        if (callBack) OnValueChanged?.Invoke();
    }

    public void SetButtonsInteractable(bool on)
    {
        interactable = on;
        if (on) ResetRepeat();
        UpdateNum(false);
        if (!on)
        {
            plus.EnableUnless(WaitText);
            minus.EnableUnless(WaitText);
            icon.EnableUnless(WaitText);
        }
    }

    void StartRepeat(bool up)
    {
        ResetRepeat();
        Step(up ? 1 : -1);
        IsLongPlusPressing = up && Num < Max;
        IsLongMinusPressing = !up && Num > Min;
    }

    void ResetRepeat()
    {
        IsLongPlusPressing = IsLongMinusPressing = false;
        CurLongPressSpeed = longPressInterval;
        curLongPressTimer = 0;
    }

    /// <summary>One frame of a held button: the interval shrinks towards the shortest and a step comes when it is over.</summary>
    public void Advance(float deltaTime)
    {
        if (!IsLongPlusPressing && !IsLongMinusPressing) return;
        curLongPressTimer += deltaTime;
        CurLongPressSpeed = Math.Max(longPressIntervalMax, CurLongPressSpeed - deltaTime * longPressIntervalAcceleration);
        if (curLongPressTimer > CurLongPressSpeed)
        {
            curLongPressTimer = 0;
            Step(IsLongPlusPressing ? 1 : -1);
        }
    }

    protected override void Tick(float deltaTime) => Advance(deltaTime);

    /// <summary>Starts a hold as a long press on the button would (tests and scripts).</summary>
    public void Hold(bool up) => StartRepeat(up);

    public void Release() => ResetRepeat();
}
