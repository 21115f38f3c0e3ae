using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The warning that stands before the first start until the player has accepted it once: what the game is, and that its money is play money.</summary>
public sealed class ErcWarningPanelView : AccountPageView
{
    public const string PanelTitle = "Before you play";
    public const string WarningText = "Your empire lives in smart contracts on a blockchain, and every action you confirm is a transaction signed with your own key. Keep your 12-word recovery phrase safe: whoever has it holds your empire.";
    public const string PlayMoneyText = "The realm that starts with the game runs on this machine alone. Its coins, gold and tokens are play money with no value anywhere else, and nothing here costs real money.";

    readonly Label warning = Paragraph(WarningText);
    readonly Label playMoney = Paragraph(PlayMoneyText);
    readonly Button disagree = new("Disagree", ButtonKind.Secondary);
    readonly Button accept = new("I understand");

    public Button AcceptButton => accept;

    public Button DisagreeButton => disagree;

    protected override Widget Build() => Card(PanelTitle, [warning, playMoney], disagree, accept);
}
