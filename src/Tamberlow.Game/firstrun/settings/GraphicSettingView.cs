using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The graphics page on the tablet frame: one button for each quality level, the level in use in gold and named below.
/// Its mediator sets the quality.
/// </summary>
public sealed class GraphicSettingView : FramedView
{
    readonly Button[] buttons = [.. QualitySettings.Names.Select((name, i) => new Button(name, ButtonKind.Tab).Named("level" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];
    readonly Label qualitySettingName = Text("");

    public IReadOnlyList<Button> QualityButtons => buttons;

    protected override Widget Build()
    {
        foreach (var b in buttons)
        {
            b.Sized(Length.Fill, Theme.Current.SmallButtonHeight);
            b.Padding = new Thickness(Theme.Current.SmallGap / 2, 0);
            b.Caption.Fit = TextFit.Shrink;
        }
        // The level names sit on a navy bar, as tabs do, the one in use in gold.
        var levels = new TabRow(0, buttons);
        levels.Width = Length.Fill;
        levels.Spacing = Theme.Current.SmallGap / 2;
        levels.Padding = new Thickness(Theme.Current.SmallGap / 2);
        levels.Background = Theme.Current.Bar;
        var note = Text("Lower levels draw fewer details and shadows, and run smoother on a slow machine.");
        note.Fit = TextFit.Wrap;
        note.Width = Length.Fill;
        var page = Panel(Title("Graphics"), levels, qualitySettingName, note, Spacer());
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        ShowQuality();
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Root;
        LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
        AddShowListener(ShowQuality);
    }

    /// <summary>Marks the level in use and names it.</summary>
    public void ShowQuality()
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i].Selected = i == QualitySettings.Level;
        qualitySettingName.Text = "In use: " + QualitySettings.Current.Name;
    }
}
