using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The warning that stands before the first start until the player has accepted it once: what the game is, and that its money is play money.</summary>
public sealed class ErcWarningPanelView : AccountPageView
{
    public const string PanelTitle = "Before you play";
    public const string WarningText = "Your empire lives in smart contracts on a blockchain, and every action you confirm is a transaction signed with your own key. Keep your 12-word recovery phrase safe: whoever has it holds your empire.";
    public const string PlayMoneyText = "The realm that starts with the game runs on this machine alone. Its coins, gold and tokens are play money with no value anywhere else, and nothing here costs real money.";

    public const string JoinedPlayMoneyText = "This realm is hosted {0}: your empire, its coins, gold and tokens live on the host's chain and last only as long as the host keeps the realm. They are play money with no value anywhere else, and nothing here costs real money.";

    readonly Label warning = Paragraph(WarningText);
    readonly Label playMoney = Paragraph(PlayMoneyFor(RealmSettings.JoinedHost));

    /// <summary>What the realm's money is: on the realm that starts with the game, or on a joined realm's host.</summary>
    public static string PlayMoneyFor(string? joinedHost) =>
        joinedHost == null ? PlayMoneyText : string.Format(System.Globalization.CultureInfo.InvariantCulture, JoinedPlayMoneyText, RealmSettings.WhereHosted(joinedHost));
    readonly Button disagree = new("Disagree", ButtonKind.Secondary);
    readonly Button accept = new("I understand");

    /// <summary>Says whose realm this is (the gallery shows a joined one; a run reads it from the realm it opened).</summary>
    public void ShowRealm(string? joinedHost) => playMoney.Text = PlayMoneyFor(joinedHost);

    public Button AcceptButton => accept;

    public Button DisagreeButton => disagree;

    protected override Widget Build() => Card(PanelTitle, [warning, playMoney], disagree, accept);
}
