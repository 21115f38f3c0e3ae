using SkiaSharp;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Input;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// A pressable control with a caption and an optional icon. It answers hover, press and disabled; a press held past the
/// theme's delay raises <see cref="Held"/> and then <see cref="HeldRepeat"/> until released.
/// </summary>
public class Button : Widget
{
    readonly Label caption;
    Icon? icon;
    ButtonKind kind;
    bool selected;
    float heldFor, repeatIn;
    bool holding;

    public Button(string text = "", ButtonKind kind = ButtonKind.Primary, string? icon = null)
    {
        this.kind = kind;
        // Tabs carry their icon above the caption, other buttons beside it.
        Layout = new LinearLayout(kind != ButtonKind.Tab) { Justify = Align.Center };
        Spacing = kind == ButtonKind.Tab ? 0 : Theme.SmallGap;
        Padding = new Thickness(kind is ButtonKind.Tab ? Theme.Gap : Theme.Gap * 1.6f, kind is ButtonKind.Tab ? Theme.SmallGap : 0);
        Height = kind is ButtonKind.Plain or ButtonKind.Tab ? Length.Auto : Theme.ButtonHeight;
        if (icon != null)
        {
            this.icon = Add(new Icon(icon, Theme.OnButton, size: Theme.ButtonText.Size * (kind == ButtonKind.Tab ? 1.5f : 1.3f)));
            this.icon.Margin = new Thickness(0, 0, 0, LipFor(kind));
        }
        caption = Add(new Label(text, Theme.ButtonText) { HAlign = Align.Center, VAlign = Align.Center, Fit = TextFit.Shrink });
        caption.Margin = new Thickness(0, 0, 0, LipFor(kind));
        caption.Visible = text.Length > 0;
        Restyle();
    }

    float LipFor(ButtonKind k) => SurfaceFor(k, false)?.LipHeight ?? 0;

    public event Action? Clicked;

    /// <summary>The press has been held for the theme's hold delay.</summary>
    public event Action? Held;

    /// <summary>Raised at the theme's repeat interval while a held press goes on.</summary>
    public event Action? HeldRepeat;

    /// <summary>A held press ended (released or cancelled).</summary>
    public event Action? HoldEnded;

    /// <summary>A page's own way back (its Back or Cancel): Escape presses it while it is visible and enabled.</summary>
    public bool AnswersEscape { get; set; }

    /// <summary>A press that turned into a hold still clicks on release when true.</summary>
    public bool ClickAfterHold { get; set; }

    public override bool Interactive => true;

    public override bool Focusable => true;

    public override bool WantsTick => true;

    public override string? VisibleText => caption.Visible ? caption.Text : null;

    public Label Caption => caption;

    public string Text
    {
        get => caption.Text;
        set
        {
            caption.Text = value;
            caption.Visible = value.Length > 0;
        }
    }

    public string? IconName
    {
        get => icon?.IconName;
        set
        {
            if (value == null)
            {
                if (icon != null) Remove(icon);
                icon = null;
                return;
            }
            if (icon == null)
            {
                icon = Insert(0, new Icon(value, Theme.OnButton, size: Theme.ButtonText.Size * 1.3f));
                icon.Margin = new Thickness(0, 0, 0, LipFor(kind));
            }
            else icon.IconName = value;
            Restyle();
        }
    }

    public ButtonKind Kind
    {
        get => kind;
        set { kind = value; Restyle(); }
    }

    /// <summary>A tab's or a secondary button's selected state (gold, its caption as large as before).</summary>
    public bool Selected
    {
        get => selected;
        set { selected = value; Restyle(); }
    }

    /// <summary>
    /// Puts a count badge on the button's top-right corner, over its face: it stands outside the line of icon and caption,
    /// so showing or hiding it moves neither, and a press on it is the button's.
    /// </summary>
    public Badge AddBadge(Badge badge)
    {
        badge.IgnoreLayout = true;
        badge.PassesPointer = true;
        return Add(badge);
    }

    protected override void ArrangeContent(Rect content)
    {
        base.ArrangeContent(content);
        float inset = Theme.SmallGap / 2;
        foreach (var badge in Children.OfType<Badge>())
        {
            if (!badge.IgnoreLayout || !badge.Visible) continue;
            var size = badge.Measure(new Size(Frame.Width, Frame.Height));
            float w = Math.Min(size.Width, Frame.Width), h = Math.Min(size.Height, Frame.Height);
            badge.Arrange(Rect.Create(Frame.Right - inset - w, Frame.Top + inset, w, h));
        }
    }

    Surface? SurfaceFor(ButtonKind k, bool isSelected) => k switch
    {
        ButtonKind.Primary => Theme.PrimaryButton,
        ButtonKind.Secondary => isSelected ? Theme.SelectedTab : Theme.SecondaryButton,
        ButtonKind.Danger => Theme.DangerButton,
        ButtonKind.Tab => isSelected ? Theme.SelectedTab : null,
        _ => null,
    };

    void Restyle()
    {
        var textColor = kind == ButtonKind.Plain ? Theme.Ink : Theme.OnButton;
        bool gold = selected && kind is ButtonKind.Tab or ButtonKind.Secondary;
        if (gold) textColor = Theme.OnGold;
        var style = (kind == ButtonKind.Tab ? Theme.RowOnNavy : Theme.ButtonText).WithColor(textColor);
        caption.Style = SurfaceFor(kind, selected) == null || kind == ButtonKind.Tab || gold ? style with { Shadow = null } : style;
        if (icon != null) icon.Color = textColor;
        Invalidate();
    }

    protected override bool DimsWhenDisabled => kind is ButtonKind.Plain or ButtonKind.Tab;

    protected override void Paint(Canvas drawing)
    {
        var canvas = drawing.Sk;
        var surface = EnabledInHierarchy ? SurfaceFor(kind, selected) : kind is ButtonKind.Plain or ButtonKind.Tab ? null : Theme.DisabledButton;
        if (surface == null)
        {
            if ((IsHovered || IsPressed) && EnabledInHierarchy)
            {
                using var paint = new SKPaint { IsAntialias = true, Color = new Color(255, 255, 255, (byte)(IsPressed ? 40 : 22)) };
                canvas.DrawRoundRect(Frame, Theme.PanelRow.Radius, Theme.PanelRow.Radius, paint);
            }
        }
        else surface.Paint(canvas, Frame, IsPressed ? Theme.PressDepth : 0, IsHovered && !IsPressed ? Theme.HoverLighten : 0);
        if (IsFocused && !IsPressed) PaintFocus(canvas, Frame, surface?.Radius ?? Theme.PanelRow.Radius);
    }

    internal static void PaintFocus(SKCanvas canvas, Rect frame, float radius)
    {
        var theme = Theme.Current;
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = theme.FocusWidth, Color = theme.Focus };
        var r = frame.Inflated(theme.FocusWidth, theme.FocusWidth);
        canvas.DrawRoundRect(r, radius + theme.FocusWidth, radius + theme.FocusWidth, paint);
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        // A pressed face sinks onto its lip; the caption goes with it.
        var sink = IsPressed && SurfaceFor(kind, selected) != null ? new Point(0, Theme.PressDepth) : Point.Empty;
        caption.Offset = sink;
        if (icon != null) icon.Offset = sink;
    }

    protected internal override void OnPointerDown(Point point)
    {
        heldFor = 0;
        holding = false;
    }

    protected internal override void OnPointerUp(Point point, bool inside)
    {
        bool wasHolding = EndHold();
        if (inside && (!wasHolding || ClickAfterHold)) Click();
    }

    protected internal override void OnPointerCancel() => EndHold();

    bool EndHold()
    {
        bool was = holding;
        holding = false;
        heldFor = 0;
        if (was) HoldEnded?.Invoke();
        return was;
    }

    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Key is Key.Enter or Key.Space && !key.IsRepeat)
        {
            Click();
            return true;
        }
        return false;
    }

    /// <summary>Presses the button as a click would (keyboard and scripts use the pointer path instead where they can).</summary>
    public void Click()
    {
        if (EnabledInHierarchy) Clicked?.Invoke();
    }

    protected internal override void Tick(float deltaTime)
    {
        if (!IsPressed && !holding) return;
        if (!IsPressed) return;
        heldFor += deltaTime;
        if (!holding && heldFor >= Theme.HoldDelay)
        {
            holding = true;
            repeatIn = Theme.HoldRepeat;
            Held?.Invoke();
            return;
        }
        if (holding)
        {
            repeatIn -= deltaTime;
            while (repeatIn <= 0)
            {
                repeatIn += Theme.HoldRepeat;
                HeldRepeat?.Invoke();
            }
        }
    }
}
