using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>
/// Every colour, radius, shadow, gradient, font and size of the interface, in one place.
/// Lengths are canvas units (3 px in a window 720 px high); <see cref="Px"/> converts the reference pixels of the art direction.
/// </summary>
public sealed class Theme
{
    /// <summary>Pixels per canvas unit in a window 720 px high.</summary>
    public const float ReferencePxPerUnit = 3;

    /// <summary>The window height at which one unit is <see cref="ReferencePxPerUnit"/> pixels.</summary>
    public const float ReferenceHeight = 720;

    public static Theme Current { get; set; } = new();

    /// <summary>Reference pixels (at 720 px window height) to canvas units.</summary>
    public static float Px(float px) => px / ReferencePxPerUnit;

    static Color C(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    // Text colours.
    public Color Ink { get; init; } = C(0x2B3350);
    public Color Muted { get; init; } = C(0x7C7360);
    public Color OnNavy { get; init; } = SKColors.White;
    public Color OnNavyMuted { get; init; } = C(0xA9BBDD);
    /// <summary>An icon on a coloured disc.</summary>
    public Color OnDisc { get; init; } = SKColors.White;
    public Color Gain { get; init; } = C(0x8BE36B);
    /// <summary>A gain on parchment, where the green written on navy would fade into the page.</summary>
    public Color GainOnPanel { get; init; } = C(0x43A52F);
    public Color Loss { get; init; } = C(0xFF6B5A);
    /// <summary>A loss or a warning on parchment, where the salmon written on navy would fade into the page.</summary>
    public Color LossOnPanel { get; init; } = C(0xD6332B);
    /// <summary>A cost the player cannot pay.</summary>
    public Color CannotAfford { get; init; } = C(0xD6332B);
    public Color Title { get; init; } = C(0xFFE08A);
    public Color OnButton { get; init; } = SKColors.White;
    public Color OnGold { get; init; } = C(0x5A3A0A);
    public Color Disabled { get; init; } = C(0x9A968C);
    public Color Dim { get; init; } = C(0x060A1A, 150);
    public Color Selection { get; init; } = C(0x62B4FF, 110);
    public Color Caret { get; init; } = C(0x2F74D6);
    public Color Focus { get; init; } = C(0x62B4FF);

    // Surfaces.
    public Surface Bar { get; init; } = new([C(0x263B66), C(0x14213D)], Px(18))
    {
        Edge = [C(0xFFFFFF, 66), C(0xFFFFFF, 15)],
        EdgeWidth = Px(1.2f),
        ShadowSigma = Px(7),
        ShadowColor = C(0x000000, 110),
    };

    public Surface Panel { get; init; } = new([C(0xFBF5E6), C(0xFBF5E6)], Px(22))
    {
        Edge = [C(0xFFE39A), C(0xC98F2E)],
        EdgeWidth = Px(2),
        ShadowSigma = Px(14),
        ShadowColor = C(0x000000, 120),
    };

    public Surface PanelRow { get; init; } = new([C(0xF0E6CD), C(0xF0E6CD)], Px(12));

    public Surface PanelRowHighlight { get; init; } = new([C(0xFFFFFF, 40), C(0xFFFFFF, 20)], Px(12));

    public Surface Field { get; init; } = new([C(0xFFFFFF), C(0xFBF7EC)], Px(12)) { Edge = [C(0xD9C9A0), C(0xC9B687)], EdgeWidth = Px(1.5f) };

    public Surface PrimaryButton { get; init; } = new([C(0x84D94F), C(0x43A52F)], Px(17)) { Lip = C(0x2A7420), LipHeight = Px(5), Gloss = true, ShadowSigma = Px(4), ShadowColor = C(0x000000, 70) };

    public Surface SecondaryButton { get; init; } = new([C(0x3A5488), C(0x1E2F55)], Px(17)) { Lip = C(0x101A30), LipHeight = Px(5), Gloss = true, Edge = [C(0xFFFFFF, 66), C(0xFFFFFF, 15)], EdgeWidth = Px(1.2f) };

    public Surface DangerButton { get; init; } = new([C(0xFF6B5A), C(0xD6332B)], Px(17)) { Lip = C(0x8E1D18), LipHeight = Px(5), Gloss = true };

    public Surface DisabledButton { get; init; } = new([C(0xC9C4B8), C(0xA19C91)], Px(17)) { Lip = C(0x77736A), LipHeight = Px(5) };

    public Surface SelectedTab { get; init; } = new([C(0xFFE08A), C(0xF0AC32)], Px(17)) { Lip = C(0x9A6214), LipHeight = Px(5), Gloss = true };

    public Surface Tab { get; init; } = new([C(0x263B66, 0), C(0x14213D, 0)], Px(17));

    public Surface ProgressTrack { get; init; } = new([C(0xDDD0AF), C(0xDDD0AF)], Px(8));

    public Surface ProgressTrackOnNavy { get; init; } = new([C(0x0C1530), C(0x0C1530)], Px(8));

    public Surface ProgressFill { get; init; } = new([C(0x62B4FF), C(0x2F74D6)], Px(8)) { Gloss = true };

    public Surface ProgressAddFill { get; init; } = new([C(0x8BE36B), C(0x43A52F)], Px(8));

    public Surface Badge { get; init; } = new([C(0xFF6B5A), C(0xD6332B)], Px(11)) { Edge = [C(0xFFFFFF), C(0xFFFFFF)], EdgeWidth = Px(1.5f), ShadowSigma = Px(2), ShadowColor = C(0x000000, 90) };

    public Surface Knob { get; init; } = new([C(0xFFFFFF), C(0xE6DCC4)], Px(11)) { Edge = [C(0xC98F2E), C(0xC98F2E)], EdgeWidth = Px(1.5f), ShadowSigma = Px(2), ShadowColor = C(0x000000, 90) };

    public Surface ToggleOff { get; init; } = new([C(0xCFC3A4), C(0xDDD0AF)], Px(13));

    public Surface ToggleOn { get; init; } = new([C(0x84D94F), C(0x43A52F)], Px(13));

    public Surface Scrollbar { get; init; } = new([C(0x7C7360, 110), C(0x7C7360, 110)], Px(3));

    public Surface CloseButton { get; init; } = new([C(0x263B66), C(0x14213D)], Px(19)) { Edge = [C(0xFFFFFF, 80), C(0xFFFFFF, 20)], EdgeWidth = Px(1.2f) };

    /// <summary>Deep space from the top of the window down, behind screens that stand before the planet appears.</summary>
    public Surface Space { get; init; } = new([C(0x14213D), C(0x060A1A)], 0);

    /// <summary>The radial backdrop behind 3D previews, centre to rim.</summary>
    public Color[] PreviewBackdrop { get; init; } = [C(0x6DB4EE), C(0x2D5CA3), C(0x182B55)];

    // Resource discs.
    public Color Food { get; init; } = C(0xD99A1E);
    public Color Wood { get; init; } = C(0xA8642F);
    public Color Stone { get; init; } = C(0x76849B);
    public Color Metal { get; init; } = C(0x3F8FB5);
    public Color Inspiration { get; init; } = C(0x9256D9);
    public Color Gold { get; init; } = C(0xE8A812);

    // Type: sizes in units.
    public TextStyle TitleText => new(FontFace.Title, Px(25), Ink);
    public TextStyle TitleOnNavy => new(FontFace.Title, Px(17), Title);
    /// <summary>The game's name on the loading screen.</summary>
    public TextStyle LogoText => new(FontFace.Title, Px(64), Title) { Shadow = C(0x000000, 120) };
    public TextStyle NameBarText => new(FontFace.Title, Px(17), OnNavy);
    public TextStyle ButtonText => new(FontFace.Heavy, Px(22), OnButton) { Shadow = C(0x1E4A14, 90) };
    public TextStyle AmountText => new(FontFace.Heavy, Px(16.5f), Ink);
    public TextStyle AmountOnNavy => new(FontFace.Heavy, Px(16.5f), OnNavy);
    public TextStyle RowText => new(FontFace.Bold, Px(15), Ink);
    public TextStyle RowOnNavy => new(FontFace.Bold, Px(15), OnNavy);
    public TextStyle CaptionText => new(FontFace.Bold, Px(12), Muted);
    public TextStyle CaptionOnNavy => new(FontFace.Bold, Px(12), OnNavyMuted);
    public TextStyle BadgeText => new(FontFace.Heavy, Px(12), SKColors.White);

    // Metrics.
    public float ButtonHeight { get; init; } = Px(58);
    public float SmallButtonHeight { get; init; } = Px(40);
    /// <summary>The width of the action button at the end of a list row ("Buy 2K", "Collect"): one width for every row of a list.</summary>
    public float RowButtonWidth { get; init; } = Px(140);
    public float RowHeight { get; init; } = Px(37);
    public float ProgressHeight { get; init; } = Px(16);
    public float BadgeSize { get; init; } = Px(22);
    public float IconDisc { get; init; } = Px(34);
    public float FieldHeight { get; init; } = Px(42);
    public float ToggleWidth { get; init; } = Px(46);
    public float ToggleHeight { get; init; } = Px(26);
    public float SliderHeight { get; init; } = Px(28);
    public float PanelPadding { get; init; } = Px(18);
    public float Gap { get; init; } = Px(10);
    public float SmallGap { get; init; } = Px(6);
    public float ScrollbarWidth { get; init; } = Px(5);
    public float FocusWidth { get; init; } = Px(2);
    public float HoverLighten { get; init; } = 0.08f;
    public float PressDepth { get; init; } = Px(3);
    public float DisabledOpacity { get; init; } = 0.55f;

    /// <summary>Smallest size that shrink-to-fit takes a text to, as a share of its style's size.</summary>
    public float MinShrink { get; init; } = 0.7f;

    /// <summary>Distance the pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; init; } = Px(8);

    /// <summary>Seconds a button is held before it reports a held press, then the repeat interval.</summary>
    public float HoldDelay { get; init; } = 0.5f;

    /// <summary>Seconds the pointer rests on a widget before its tooltip shows.</summary>
    public float TooltipDelay { get; init; } = 0.6f;

    /// <summary>The widest a tooltip grows before its words wrap.</summary>
    public float TooltipWidth { get; init; } = Px(260);
    public float HoldRepeat { get; init; } = 0.1f;

    public float CaretBlink { get; init; } = 0.53f;

    /// <summary>Units scrolled per wheel step.</summary>
    public float WheelStep { get; init; } = Px(40);
}
