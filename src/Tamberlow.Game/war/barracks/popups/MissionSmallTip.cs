using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One requirement line of the attack popups: what the mission needs, ticked or with its value when it will be open.</summary>
public sealed class MissionSmallTip : Widget
{
    readonly Label value = Amount("").Named("value");
    readonly Icon tick = new("check-mark", Theme.Current.Gain, size: Theme.Current.IconDisc * 0.6f);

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
        value.Visible = passed && text != null;
        value.Text = text ?? "";
        tick.Visible = passed && text == null;
    }
}
