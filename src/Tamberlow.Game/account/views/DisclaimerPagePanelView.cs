using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The first page for a device without a wallet: a welcome (or the beta warning) and a plain word on play money.</summary>
public sealed class DisclaimerPagePanelView : AccountPageView
{
    public const string BetaTitle = "Disclaimer";
    public const string BetaText = ConstString.DISCLAIMER_TEXT_BETA;
    public const string WelcomeTitle = "Welcome";
    public const string WelcomeText = ConstString.DISCLAIMER_TEXT;
    public const string PlayMoneyText = "This realm runs on your own machine: its coins and gold are play money with no value outside the game.";

    readonly Label title = Title("");
    readonly Label text = Paragraph("");
    public const string JoinedPlayMoneyText = "This realm is hosted {0}: its coins and gold are play money with no value outside the game, and they last as long as the host keeps the realm.";

    readonly Label playMoney = Paragraph(PlayMoneyFor(RealmSettings.JoinedHost));

    /// <summary>What the realm's money is: on the realm that starts with the game, or on a joined realm's host.</summary>
    public static string PlayMoneyFor(string? joinedHost) =>
        joinedHost == null ? PlayMoneyText : string.Format(System.Globalization.CultureInfo.InvariantCulture, JoinedPlayMoneyText, RealmSettings.WhereHosted(joinedHost));
    readonly Button confirm = new("Continue");
    readonly Button quit = new("Quit", ButtonKind.Secondary);

    /// <summary>Invoked by the confirm button.</summary>
    public Action? OnConfirm;

    /// <summary>Says whose realm this is (the gallery shows a joined one; a run reads it from the realm it opened).</summary>
    public void ShowRealm(string? joinedHost) => playMoney.Text = PlayMoneyFor(joinedHost);

    public Button ConfirmButton => confirm;

    public Button QuitButton => quit;

    protected override Widget Build()
    {
        playMoney.Style = Theme.Current.CaptionText;
        return Card(title, CardWidth, [text, playMoney], quit, confirm);
    }

    protected override void Awake() => confirm.Clicked += () => OnConfirm?.Invoke();

    protected override void Start() => FillTexts();

    /// <summary>The beta warning or the welcome, by the build's settings.</summary>
    public void FillTexts()
    {
        _ = Root;
        bool beta = AppSettings.Instance.isBetaVersion;
        title.Text = beta ? BetaTitle : WelcomeTitle;
        text.Text = beta ? BetaText : WelcomeText;
    }
}
