/*
 * Builds the temple page once from two kept widgets, the level label and the back button, which
 * TempleScreenMediator then drives: it calls SetLevel at each show and hooks the button's click.
 */
using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The temple of a settlement: its level and what a temple is for, and the way back to the city.</summary>
public sealed class TempleScreenView : FramedView
{
    public const string BackToCity = "BackToCity";

    /// <summary>
    /// Starts empty and is held as a field because SetLevel rewrites its text after the page is
    /// laid out.
    /// </summary>
    readonly Label level = Caption("").Named("level");
    readonly Button backButton = new Button("Back to the city", ButtonKind.Secondary, "return-arrow").Named("back");

    public Button BackButton => backButton;

    protected override Widget Build()
    {
        var about = Text("The temple keeps the settlement's faith. Its priests bless every harvest, and the holy sites of the towns answer to it.");
        about.Fit = TextFit.Wrap;
        about.Width = Length.Fill;
        backButton.Width = Length.Fill;
        var icon = Icons.Building(BuildingType.Temple, Theme.Current.IconDisc * 2);
        icon.HAlign = Align.Center;
        var page = Panel(Title("Temple"), level, icon, about, Spacer(), backButton);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>
    /// A value of 3 reads "Level 3"; 0 reads "Not built yet", which the mediator also passes when
    /// no settlement record is loaded.
    /// </summary>
    public void SetLevel(int value) =>
        level.Text = value > 0 ? "Level " + value.ToString(CultureInfo.InvariantCulture) : "Not built yet";
}
