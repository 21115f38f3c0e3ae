using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>One value of a short list between a back and a forward arrow, as the craft and gallery screens step through kinds and cultures.</summary>
public sealed class Stepper : Widget
{
    readonly Label shown = Text("");
    readonly Button back, forward;

    /// <summary>The value is called <paramref name="name"/>, its arrows name + "Back" and name + "Forward".</summary>
    public Stepper(string name)
    {
        Layout = new LinearLayout(true);
        Spacing = Theme.Current.SmallGap;
        Width = Length.Fill;
        back = new Button("", ButtonKind.Secondary, "plain-arrow") { Name = name + "Back", Width = Theme.Current.SmallButtonHeight, Height = Theme.Current.SmallButtonHeight, Padding = 0 };
        forward = new Button("", ButtonKind.Secondary, "plain-arrow") { Name = name + "Forward", Width = Theme.Current.SmallButtonHeight, Height = Theme.Current.SmallButtonHeight, Padding = 0 };
        back.Children.OfType<Icon>().First().Rotation = 90;
        forward.Children.OfType<Icon>().First().Rotation = -90;
        shown.Width = Length.Fill;
        shown.TextAlign = Align.Center;
        shown.VAlign = Align.Center;
        back.Clicked += () => Stepped?.Invoke(-1);
        forward.Clicked += () => Stepped?.Invoke(1);
        Add(back);
        Add(shown.Named(name));
        Add(forward);
    }

    /// <summary>A step back (-1) or forward (1).</summary>
    public event Action<int>? Stepped;

    public string Value
    {
        get => shown.Text;
        set => shown.Text = value;
    }

    /// <summary>Steps from <paramref name="at"/> by <paramref name="step"/> round a list of <paramref name="count"/>.</summary>
    public static int Step(int at, int step, int count) => count <= 0 ? 0 : ((at + step) % count + count) % count;
}
