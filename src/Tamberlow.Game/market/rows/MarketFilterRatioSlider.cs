using System.Globalization;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The lowest ratio of the filter, in tenths from 0.0 to a maximum: a slider, and plus and minus by 1.0.</summary>
public sealed class MarketFilterRatioSlider : Widget
{
    readonly Slider ratioSlider = new(0, 0, 0) { Step = 1 };

    public MarketFilterRatioSlider()
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        Width = Length.Fill;
        ratioSlider.Width = Length.Fill;
        ratioSlider.Named("ratioSlider");
        MinusButton.Named("ratioMinus");
        PlusButton.Named("ratioPlus");
        // Square steppers, as beside the create-offer screen's sliders.
        foreach (var b in new[] { MinusButton, PlusButton }) b.Sized(Theme.SmallButtonHeight, Theme.SmallButtonHeight);
        MinusButton.Padding = PlusButton.Padding = new Thickness(0);
        ratioSlider.VAlign = Align.Center;
        Add(MinusButton);
        Add(ratioSlider);
        Add(PlusButton);
        ratioSlider.Changed += _ => Changed();
        PlusButton.Clicked += () => Set(Tenths + 10);
        MinusButton.Clicked += () => Set(Tenths - 10);
    }

    public Button PlusButton { get; } = new("+", ButtonKind.Secondary);

    public Button MinusButton { get; } = new("-", ButtonKind.Secondary);

    /// <summary>The ratio in tenths.</summary>
    public event Action<int>? OnSliderValueChange;

    /// <summary>The highest ratio, in tenths.</summary>
    public int MaxAmount { get; private set; }

    public int Tenths => (int)ratioSlider.Value;

    public static string Text(int tenths) => ">" + (tenths / 10f).ToString("F1", CultureInfo.InvariantCulture) + " : 1.0";

    /// <summary>Back to a ratio of 0.0 with <paramref name="maximumRatio"/> as the top.</summary>
    public void SetCapacity(int maximumRatio)
    {
        MaxAmount = maximumRatio * 10;
        ratioSlider.Max = MaxAmount;
        ratioSlider.SetWithoutNotify(0);
        Changed();
    }

    public void Set(int tenths)
    {
        ratioSlider.SetWithoutNotify(Math.Clamp(tenths, 0, MaxAmount));
        Changed();
    }

    void Changed()
    {
        MinusButton.EnableUnless(Tenths > 0 ? null : "The ratio is at its least.");
        PlusButton.EnableUnless(Tenths < MaxAmount ? null : "The ratio is at its most.");
        OnSliderValueChange?.Invoke(Tenths);
    }
}
