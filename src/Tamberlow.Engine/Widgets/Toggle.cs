/*
 * Draws an on/off switch whose clicks and Space or Enter presses all end in Set, the one place the
 * state changes after construction. Set ignores a value that is already current, asks the group
 * whether switching off is allowed, stores the state, lets the group switch the others off, then
 * repaints and notifies. The group calls back into IsOn on those other toggles, so Set runs nested
 * within itself.
 */
using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Widgets;

/// <summary>An on/off switch with an optional caption; in a <see cref="ToggleGroup"/> at most one is on.</summary>
public class Toggle : Widget
{
    readonly Label? caption;
    bool isOn;

    public Toggle(string text = "", bool isOn = false)
    {
        this.isOn = isOn;
        Layout = new LinearLayout(true);
        Spacing = Theme.Gap;
        // The left padding keeps the caption clear of the track, which Paint draws from the
        // frame's left edge.
        Padding = new Thickness(Theme.ToggleWidth + Theme.Gap, 0, 0, 0);
        Height = Math.Max(Theme.ToggleHeight, Theme.RowHeight * 0.8f);
        if (text.Length > 0) caption = Add(new Label(text, Theme.RowText) { Fit = TextFit.Ellipsis });
    }

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group { get; internal set; }

    public override bool Interactive => true;

    public override bool Focusable => true;

    public override string? VisibleText => caption?.Text;

    public Label? Caption => caption;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising <see cref="Changed"/> (a screen showing stored data).</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // ToggleGroup.TurnedOn clears Group on a toggle before switching it off, which is how it
        // gets past this refusal.
        if (!value && Group is { AllowNone: false } g && g.Active == this) return;
        isOn = value;
        // Runs after isOn is stored, so handlers of Switched, and of Changed on the toggles
        // switched off, already see this one on.
        if (value) Group?.TurnedOn(this, notify);
        Invalidate();
        if (notify) Changed?.Invoke(value);
    }

    protected internal override void OnPointerUp(Point point, bool inside)
    {
        // In a group without AllowNone a click only turns on, so clicking the active toggle
        // changes nothing.
        if (inside) IsOn = Group == null || Group.AllowNone ? !isOn : true;
    }

    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Key is not (Key.Space or Key.Enter)) return false;
        IsOn = Group == null || Group.AllowNone ? !isOn : true;
        return true;
    }

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        var track = Rect.Create(Frame.Left, Frame.MidY - Theme.ToggleHeight / 2, Theme.ToggleWidth, Theme.ToggleHeight);
        (isOn ? Theme.ToggleOn : Theme.ToggleOff).Paint(canvas, track, 0, IsHovered ? Theme.HoverLighten : 0);
        // Six less than the track height leaves a margin of three above and below the knob.
        float knob = Theme.ToggleHeight - Theme.Px(6);
        float x = isOn ? track.Right - knob - Theme.Px(3) : track.Left + Theme.Px(3);
        Theme.Knob.Paint(canvas, Rect.Create(x, track.Top + Theme.Px(3), knob, knob));
        if (IsFocused) Button.PaintFocus(canvas, track, Theme.ToggleHeight / 2);
    }
}
