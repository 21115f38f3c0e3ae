using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The battle result: the mission that ended, victory or defeat with its grade, the outcome in words, and for a thieve
/// what moved: the six amounts of the plunder and where they went. It only shows what it is given; the more-info button
/// opens the battle's full row.
/// </summary>
public sealed class AttackResultPopUp : UIPopupBase
{
    public const string VictoryTemplate = "BarracksAttackResultVictory";
    public const string DefeatTemplate = "BarracksAttackResultDefeat";

    static readonly string[] VictoryGrades = ["Overwhelming Victory", "Victory", "Pyrrhic Victory"];
    static readonly string[] DefeatGrades = ["Crushing Defeat", "Defeat", "Close Defeat"];
    static readonly ResourcesType[] Shown = [ResourcesType.Food, ResourcesType.Wood, ResourcesType.Stone, ResourcesType.Metal, ResourcesType.Inspiration, ResourcesType.Gold];

    /// <summary>Where a won thieve's plunder goes: the army carries it and unloads it once it is back home.</summary>
    public const string CarriedHomeText = "Your army carries it home.";

    /// <summary>What a robbed defender reads under the amounts it lost.</summary>
    public const string TakenText = "The attackers carried it off.";

    readonly bool victory;
    readonly Label grade = Centered(Title("")).Named("grade");
    readonly Label resultText = Centered(Text("")).Named("BattleResultText");
    readonly Label mission = Centered(Caption("")).Named("mission");
    readonly Label lootNote = Centered(Caption("")).Named("lootNote");
    readonly Icon resultIcon = Icons.Ink(GameIcons.Thieve, Metrics.Battle.ResultIcon).Named("BattleResultIcon");
    readonly Dictionary<ResourcesType, Label> amounts = [];
    Widget resourceContent = null!;
    bool robbed;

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
        // Across the card's width, so a longer amount ("-1,250.0") keeps clear of the next resource's icon.
        var grid = Grid(3, cells);
        grid.HAlign = Align.Stretch;
        resourceContent = Column(grid, lootNote).Named("ResourceContent");
        resourceContent.HAlign = Align.Stretch;
        resultIcon.HAlign = Align.Center;
        mission.Visible = false;
        var header = Header(Illustration(victory ? "laurels-trophy" : "broken-shield"), victory ? Mood.Good : Mood.Bad);
        return Card(header, mission, grade, resultIcon, resultText, resourceContent, Buttons(MoreInfo, ScholarButton, close));
    }

    /// <summary>The mission that the battle ended ("Thieve mission finished!"), above its outcome; empty shows none.</summary>
    public void SetMission(string text)
    {
        _ = Root;
        mission.Text = text;
        mission.Visible = text.Length > 0;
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
        robbed = result == BattleResultType.Defeated_Thieve;
        lootNote.Text = robbed ? TakenText : CarriedHomeText;
        if (result is BattleResultType.Defeated_Thieve or BattleResultType.Victory_Thieve) return;
        resourceContent.Visible = false;
    }

    /// <summary>
    /// The plunder in millionths in resource order, whole where whole, as a loss for the robbed side; anything but six
    /// amounts shows zeros.
    /// </summary>
    public void SetResource(IReadOnlyList<ulong>? plunder)
    {
        _ = Root;
        for (int i = 0; i < Shown.Length; i++)
        {
            ulong amount = plunder is { Count: 6 } ? plunder[(int)Shown[i]] : 0;
            amounts[Shown[i]].Text = (robbed && amount != 0 ? "-" : "") + Util.Figure(amount / 1_000_000d);
        }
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
