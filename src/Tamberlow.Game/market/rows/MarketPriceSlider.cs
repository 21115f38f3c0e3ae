using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// An amount between 0 and a maximum: a slider in steps of 10, plus and minus by 100, and a field that takes a whole
/// number (held within the bounds). Minus works only above 0, plus only below the maximum.
/// </summary>
public sealed class MarketPriceSlider : Widget
{
    public const int Step = 100, SliderStep = 10;


    readonly Slider amountSlider = new(0, 0, 0);
    bool writing;

    public MarketPriceSlider(string name)
    {
        Name = name;
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        Width = Length.Fill;
        amountSlider.Width = Length.Fill;
        amountSlider.Named(name + "/amountSlider");
        InputField.Width = Theme.Current.IconDisc * 2.2f;
        InputField.Named(name + "/inputField");
        MinusButton.Named(name + "/minusButton");
        PlusButton.Named(name + "/plusButton");
        // The slider, its minus and plus and the field stand on one middle line, the buttons square.
        foreach (var b in new[] { MinusButton, PlusButton }) b.Sized(Theme.Current.SmallButtonHeight, Theme.Current.SmallButtonHeight);
        MinusButton.Padding = PlusButton.Padding = new Thickness(0);
        Add(MinusButton);
        Add(amountSlider);
        Add(PlusButton);
        Add(InputField);
        foreach (var child in Children) child.VAlign = Align.Center;
        amountSlider.Changed += Dragged;
        PlusButton.Clicked += () => Set(Amount + Step);
        MinusButton.Clicked += () => Set(Amount - Step);
        InputField.Changed += Typed;
        SetCapacity(0);
    }

    public Button PlusButton { get; } = new("+", ButtonKind.Secondary);

    public Button MinusButton { get; } = new("-", ButtonKind.Secondary);

    public TextInput InputField { get; } = new("0");

    public event Action<int>? OnSliderValueChange;

    public int MaxAmount { get; private set; }

    public int Amount => (int)amountSlider.Value;

    const string ChooseFirst = "Choose a resource first.";

    /// <summary>A new maximum with the amount back at 0.</summary>
    public void SetCapacity(int maximum)
    {
        MaxAmount = Math.Max(0, maximum);
        amountSlider.Max = MaxAmount;
        amountSlider.SetWithoutNotify(0);
        ValueChanged();
    }

    /// <summary>Empty: maximum 0, amount 0, both buttons off.</summary>
    public void RefreshToggle()
    {
        SetCapacity(0);
        PlusButton.EnableUnless(ChooseFirst);
    }

    public void Set(int value)
    {
        amountSlider.SetWithoutNotify(Math.Clamp(value, 0, MaxAmount));
        ValueChanged();
    }

    /// <summary>A drag lands on a multiple of 10 (the maximum itself stays reachable).</summary>
    void Dragged(float value)
    {
        int amount = (int)value;
        Set(amount >= MaxAmount ? MaxAmount : amount / SliderStep * SliderStep);
    }

    void Typed(string text)
    {
        if (writing || MarketText.ParseAmount(text) is not { } value) return;
        Set(value);
        if (value > MaxAmount) Write();
    }

    void ValueChanged()
    {
        MinusButton.EnableUnless(Amount > 0 ? null : "The amount is at nothing.");
        PlusButton.EnableUnless(Amount < MaxAmount ? null : MaxAmount == 0 ? ChooseFirst : "The amount is at its most: your stock, the warehouse or the caravan's cargo.");
        Write();
        OnSliderValueChange?.Invoke(Amount);
    }

    void Write()
    {
        writing = true;
        InputField.Text = MarketText.Amount(Amount);
        writing = false;
    }
}
