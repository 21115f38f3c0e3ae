using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A pick's instruction over the planet, under the HUD, with the pick's Back: it stands while the drawer is down for a
/// pick on the planet, so the player still reads what to tap and how to leave.
/// </summary>
public sealed class PickPrompt
{
    readonly Label text = Text("");
    readonly Widget bar;

    public PickPrompt(string name)
    {
        text.Style = Theme.Current.RowOnNavy;
        text.Fit = TextFit.Wrap;
        text.Width = Length.Fill;
        Back = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");
        Back.Sized(Length.Auto, Theme.Current.SmallButtonHeight);
        bar = Bar(Back, text);
        bar.Name = name;
        bar.Width = Metrics.Hud.PromptWidth;
        bar.HAlign = Align.Center;
        bar.VAlign = Align.Start;
        bar.Margin = new Thickness(0, Metrics.Hud.PromptTop, 0, 0);
        bar.Visible = false;
    }

    public Button Back { get; }

    public Widget Root => bar;

    public bool Shown => bar.Visible;

    /// <summary>Shows the instruction on the screens' layer of the interface in use; none in headless runs.</summary>
    public void Show(string instruction)
    {
        text.Text = instruction;
        if (bar.Parent == null) GameUi.Current?.Layer(GameUi.ScreensLayer).Root.Add(bar);
        bar.Visible = true;
    }

    public void Hide() => bar.Visible = false;

    /// <summary>Stands while a pick is under way and the drawer is not open, and is hidden otherwise.</summary>
    public void Follow(bool picking, string instruction)
    {
        if (picking && TB_UIDrawer.Drawers.FirstOrDefault() is { IsOpened: false }) Show(instruction);
        else Hide();
    }
}
