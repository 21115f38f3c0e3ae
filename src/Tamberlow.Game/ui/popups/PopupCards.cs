using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The parts the shared popups are declared from: the card, its centred texts and its row of buttons.</summary>
public static class PopupCards
{
    public static Widget Card(params Widget[] children)
    {
        var card = Panel(children);
        card.Width = PopupLook.Width;
        card.HAlign = Align.Center;
        card.VAlign = Align.Center;
        return card;
    }

    /// <summary>A title that is one of the popup's labels, filled by position.</summary>
    public static Label Heading(Popup popup, string name) => Listed(popup, Centered(Title("")).Named(name));

    /// <summary>A wrapped body text that is one of the popup's labels.</summary>
    public static Label Body(Popup popup, string name)
    {
        var label = Listed(popup, Centered(Text("")).Named(name));
        label.Fit = TextFit.Wrap;
        return label;
    }

    /// <summary>A label the service fills that takes no room (a second copy of a title, kept for screen readers and scripts).</summary>
    public static Label Unseen(Popup popup) => Listed(popup, new Label("") { Visible = false });

    public static Label Centered(Label label)
    {
        label.TextAlign = Align.Center;
        label.HAlign = Align.Stretch;
        return label;
    }

    /// <summary>The mood of a popup's header band.</summary>
    public enum Mood
    {
        Neutral,
        Good,
        Bad,
    }

    /// <summary>A white illustration on a band across the top of the card, coloured by the popup's mood.</summary>
    public static Widget Header(Icon illustration, Mood mood = Mood.Neutral, Widget? behind = null)
    {
        var band = new Widget { Height = PopupLook.HeaderHeight, HAlign = Align.Stretch };
        SetMood(band, mood);
        if (behind != null) band.Add(behind.Aligned(Align.Center, Align.Center));
        band.Add(illustration);
        return band;
    }

    /// <summary>Colours a header band by a mood.</summary>
    public static void SetMood(Widget band, Mood mood)
    {
        var t = Theme.Current;
        var fill = mood switch
        {
            Mood.Good => t.PrimaryButton.Fill,
            Mood.Bad => t.DangerButton.Fill,
            _ => t.PreviewBackdrop,
        };
        band.Background = new Surface(fill, t.PanelRow.Radius);
    }

    public static Icon Illustration(string icon) => new(icon, Theme.Current.OnNavy, size: PopupLook.IllustrationSize);

    /// <summary>A waiting circle turning around the header's illustration.</summary>
    public static ProgressRing Spinner() => new(0.3f, PopupLook.IllustrationSize * 1.45f) { Spinning = true };

    /// <summary>A page's waiting look while its list has not come: a turning circle over a centred caption.</summary>
    public static Widget Waiting(string caption)
    {
        var ring = new ProgressRing(0.25f) { Spinning = true };
        var look = Column(ring, Centered(Caption(caption)));
        look.HAlign = Align.Stretch;
        look.Margin = new Thickness(0, Metrics.Waiting.Margin);
        return look;
    }

    /// <summary>A button that is one of the popup's buttons, its callback set by position.</summary>
    public static Button Listed(Popup popup, Button button)
    {
        popup.Buttons.Add(button);
        return button;
    }

    /// <summary>One centred button, or several sharing the card's width.</summary>
    public static Widget Buttons(params Button[] buttons)
    {
        foreach (var b in buttons) b.Width = buttons.Length > 1 ? Length.Fill : PopupLook.ButtonWidth;
        var row = Row(buttons);
        row.HAlign = buttons.Length > 1 ? Align.Stretch : Align.Center;
        row.Margin = new Thickness(0, Theme.Current.SmallGap, 0, 0);
        return row;
    }

    static Label Listed(Popup popup, Label label)
    {
        popup.Labels.Add(label);
        return label;
    }
}
