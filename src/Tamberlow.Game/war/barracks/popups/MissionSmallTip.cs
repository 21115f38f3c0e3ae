using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One requirement line of the attack popups: what the mission needs, with its value when it has one, ticked when it will be open.</summary>
public sealed class MissionSmallTip : Widget
{
    readonly Label value = Amount("").Named("value");
    readonly Icon tick = new("check-mark", Theme.Current.GainOnPanel, size: Theme.Current.IconDisc * 0.6f);

    public MissionSmallTip(string icon, string text)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.SmallGap;
        Name = text;
        Add(Icons.Ink(icon, Theme.Current.IconDisc * 0.6f));
        Add(Text(text));
        Add(Spacer());
        Add(value);
        Add(tick);
        SetPass(false, null);
    }

    public bool Passed { get; private set; }

    public void SetPass(bool passed, string? text)
    {
        Passed = passed;
        Opacity = passed ? 1f : 0.45f;
        // A figure reads also on a line that is not open ("0%" without Scholars).
        value.Visible = text != null;
        value.Text = text ?? "";
        tick.Visible = passed && text == null;
    }
}
