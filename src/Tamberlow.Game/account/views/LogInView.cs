using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The login page of a returning ruler: the capital's name, enter the game or quit.</summary>
public sealed class LogInView : AccountPageView
{
    readonly Label cityName = Title("");

    public Button EnterButton { get; } = new("Enter");

    public Button ExitButton { get; } = new("Exit", ButtonKind.Secondary);

    public string CityName => cityName.Text;

    protected override Widget Build()
    {
        cityName.HAlign = Align.Center;
        var caption = Caption("Your capital");
        caption.HAlign = Align.Center;
        return Card("Welcome back, Leader", [caption, cityName], ExitButton, EnterButton);
    }

    public void OnShowCityName()
    {
        _ = Root;
        cityName.Text = MyCitiesDataProxy.CapitalCityName ?? "";
    }

    public static void OnClickExit() => App.Quit();
}
