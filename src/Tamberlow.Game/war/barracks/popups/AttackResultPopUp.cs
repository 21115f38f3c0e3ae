using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The battle result: victory or defeat with its grade, the outcome in words, and for a thieve the plunder of five
/// resources. It only shows what it is given; the more-info button opens the battle's full row.
/// </summary>
public sealed class AttackResultPopUp : UIPopupBase
{
    public const string VictoryTemplate = "BarracksAttackResultVictory";
    public const string DefeatTemplate = "BarracksAttackResultDefeat";

    static readonly string[] VictoryGrades = ["Overwhelming Victory", "Victory", "Pyrrhic Victory"];
    static readonly string[] DefeatGrades = ["Crushing Defeat", "Defeat", "Close Defeat"];
    static readonly ResourcesType[] Shown = [ResourcesType.Food, ResourcesType.Wood, ResourcesType.Stone, ResourcesType.Metal, ResourcesType.Inspiration];

    readonly bool victory;
    readonly Label grade = Centered(Title("")).Named("grade");
    readonly Label resultText = Centered(Text("")).Named("BattleResultText");
    readonly Icon resultIcon = Icons.Ink("robber", Metrics.Battle.ResultIcon).Named("BattleResultIcon");
    readonly Dictionary<ResourcesType, Label> amounts = [];
    Widget resourceContent = null!;

    public AttackResultPopUp() : this(true) { }

    public AttackResultPopUp(bool victory) => this.victory = victory;

    /// <summary>The grade shown, 0 to 2.</summary>
    public int Grade { get; private set; }

    public Button MoreInfo { get; } = new Button("More info", ButtonKind.Secondary).Named("moreInfo");

    /// <summary>Shown when the army's Scholars found a trinket: it closes the result and shows the find.</summary>
    public Button ScholarButton { get; } = new Button("Scholars' Find").Named("ScholarButton");

    /// <summary>The trinket given with a scholar result; none without a find.</summary>
    public TrinketData? Trinket { get; private set; }

    Action<TrinketData>? onScholar;

    protected override Widget Build()
    {
        var close = new Button("Close").Named("close");
        close.Clicked += Close;
        ScholarButton.Visible = false;
        ScholarButton.Clicked += () =>
        {
            Close();
            if (Trinket != null) onScholar?.Invoke(Trinket);
        };
        var cells = Shown.Select(type =>
        {
            var amount = Amount("0").Named(type.ToString());
            amounts[type] = amount;
            return (Widget)Row(Icons.Resource(type, Metrics.Battle.ResultResource), amount);
        }).ToArray();
        resourceContent = Grid(3, cells).Named("ResourceContent");
        resourceContent.HAlign = Align.Center;
        resultIcon.HAlign = Align.Center;
        var header = Header(Illustration(victory ? "laurels-trophy" : "broken-shield"), victory ? Mood.Good : Mood.Bad);
        return Card(header, grade, resultIcon, resultText, resourceContent, Buttons(MoreInfo, ScholarButton, close));
    }

    /// <summary>Shows the grade of the outcome: 0 the clearest, 2 the closest.</summary>
    public void SetType(int k)
    {
        _ = Root;
        Grade = Math.Clamp(k, 0, 2);
        grade.Text = (victory ? VictoryGrades : DefeatGrades)[Grade];
    }

    /// <summary>The outcome's icon and words; only a thieve keeps its plunder block.</summary>
    public void SetResultType(BattleResultType result, string? name)
    {
        _ = Root;
        resultIcon.IconName = SpritesPoolManager.GetBattleResultIcon(result) ?? "";
        resultText.Text = string.Format(CultureInfo.InvariantCulture, ConstString.BarracksResultPopupText[result], name ?? "");
        if (result is BattleResultType.Defeated_Thieve or BattleResultType.Victory_Thieve) return;
        resourceContent.Visible = false;
    }

    /// <summary>The plunder in millionths in resource order, whole where whole; anything but six amounts shows zeros.</summary>
    public void SetResource(IReadOnlyList<ulong>? plunder)
    {
        _ = Root;
        for (int i = 0; i < Shown.Length; i++)
            amounts[Shown[i]].Text = plunder is { Count: 6 }
                ? Util.Figure(plunder[(int)Shown[i]] / 1_000_000d)
                : "0";
    }

    /// <summary>With a trinket found, the scholars' button takes the place of more info and its press runs the callback.</summary>
    public void SetScholarResult(bool hasTrinket, TrinketData? trinket, Action<TrinketData>? callback)
    {
        _ = Root;
        bool found = hasTrinket && trinket != null;
        Trinket = found ? trinket : null;
        onScholar = callback;
        ScholarButton.Visible = found;
        if (found) MoreInfo.Visible = false;
    }

    public void HideResource()
    {
        _ = Root;
        resourceContent.Visible = false;
    }
}
