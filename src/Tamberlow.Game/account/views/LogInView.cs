using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The login page of a returning ruler: the empire's crest, the capital's name, enter the game or quit.</summary>
public sealed class LogInView : AccountPageView
{
    readonly Label cityName = Title("");

    /// <summary>The empire's crest, on a navy medallion so that the white figures read on the parchment.</summary>
    public WorkshopCrestIcon CrestIcon { get; } = new(Metrics.Account.CrestSize);

    public Button EnterButton { get; } = new("Enter");

    public Button ExitButton { get; } = new("Exit", ButtonKind.Secondary);

    public string CityName => cityName.Text;

    protected override Widget Build()
    {
        cityName.HAlign = Align.Center;
        var caption = Caption("Your capital");
        caption.HAlign = Align.Center;
        var medallion = new Widget(CrestIcon)
        {
            Background = new Surface([Theme.Current.Ink, Theme.Current.Ink], Metrics.Account.CrestRadius) { Edge = [Theme.Current.Title, Theme.Current.Title], EdgeWidth = Metrics.Account.CrestEdge },
            Padding = new Thickness(Metrics.Account.CrestPadding),
            HAlign = Align.Center,
        };
        return Card("Welcome back, Leader", [medallion, caption, cityName], ExitButton, EnterButton);
    }

    public void OnShowCityName()
    {
        _ = Root;
        cityName.Text = MyCitiesDataProxy.CapitalCityName ?? "";
    }

    public void SetCityIcon(CrestTypeData? crest)
    {
        _ = Root;
        CrestIcon.Refresh(crest);
    }

    public static void OnClickExit() => GameServices.Current.Quit();
}
