using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One battle: the defending settlement above, the attacking one below, each with its units at the start and their
/// losses, the plunder, the date and which side the player took. A tap folds the units and plunder in or out.
/// </summary>
public sealed class BattleLogItem : Widget
{
    readonly Label header = Text("").Named("cityName");
    readonly Label date = Caption("").Named("date");
    readonly Icon role = new("crossed-swords", size: Theme.Current.IconDisc);
    readonly Side defender = new("Defender");
    readonly Side attacker = new("Attacker");
    readonly Label arrow = Caption("").Named("arrow");
    readonly Widget resources;
    readonly Dictionary<ResourcesType, Label> amounts = [];
    readonly Widget body;
    readonly Button toggle = new Button("", ButtonKind.Plain).Named("itemButton");
    readonly Button replay = new Button("Replay", ButtonKind.Secondary, "crossed-swords").Named("replay");

    public BattleLogItem()
    {
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        var cells = Enum.GetValues<ResourcesType>().Select(type =>
        {
            var amount = Text("0").Named(type.ToString());
            amounts[type] = amount;
            return (Widget)Row(Icons.Resource(type, Metrics.Battle.LogResource), amount);
        }).ToArray();
        resources = Grid(3, cells).Named("resourceContent");
        replay.Clicked += () =>
        {
            if (Battle != null) BattleReplayHandOver.Start(Battle);
        };
        body = Column(defender, arrow, attacker, resources, replay);
        var head = Row(role, header, Spacer(), date);
        head.Width = Length.Fill;
        toggle.Add(head);
        toggle.HAlign = Align.Stretch;
        toggle.Clicked += OnButtonClick;
        Add(toggle);
        Add(body);
    }

    /// <summary>A side's unit counters stand this many to a line; a counter that started at 0 takes no place.</summary>
    const int UnitColumns = 4;

    /// <summary>How many lines of unit counters each side of a battle takes: rows of the same lines are as tall.</summary>
    public static (int Defender, int Attacker) UnitLines(BattleData battle) => (Lines(battle.StartDefenderUnits), Lines(battle.StartAttackerUnits));

    static int Lines(List<int>? start) => ((start?.Count(n => n != 0) ?? 0) + UnitColumns - 1) / UnitColumns;

    public BattleData? Battle { get; private set; }

    public bool IsExpanded => body.Visible;

    public bool ResourcesShown => resources.Visible;

    public string AmountShown(ResourcesType type) => amounts[type].Text;

    public string HeaderShown => header.Text;

    public IReadOnlyList<BattleLogUnit> DefenderUnits => defender.Units;

    public IReadOnlyList<BattleLogUnit> AttackerUnits => attacker.Units;

    /// <summary>Fills the row from the record and takes its folded state from it.</summary>
    public void SetItem(BattleData battle)
    {
        Battle = battle;
        bool won = battle.IsWin();
        role.IconName = battle.IsAttacker ? "crossed-swords" : "broken-shield";
        role.Color = won ? Theme.GainOnPanel : Theme.LossOnPanel;
        header.Text = battle.DefenderName ?? "";
        date.Text = TimeHelper.GetRealTimeFromSystem((long)battle.Time);
        defender.Set(battle.DefenderName, battle.DefenderTownID.IsZero, !battle.IsAttacker, battle.StartDefenderUnits, battle.LossDefenderUnits);
        attacker.Set(battle.AttackerName, battle.AttackerTownID.IsZero, battle.IsAttacker, battle.StartAttackerUnits, battle.LossAttackerUnits);
        arrow.Text = battle.IsAttacker ? "▲ your attack" : "▼ attacked you";
        arrow.Style = arrow.Style with { Color = battle.IsAttacker ? Theme.GainOnPanel : Theme.LossOnPanel };
        SetResourceInfo(battle);
        body.Visible = battle.isExpand;
        // The replay is offered once the battle scene has given its entry.
        replay.Visible = BattleReplayHandOver.Starter != null;
    }

    /// <summary>Folds the row in or out and remembers it in the record, then lets the table lay out again.</summary>
    public void OnButtonClick()
    {
        body.Visible = !body.Visible;
        if (Battle == null) return;
        Battle.isExpand = body.Visible;
        Battle.onClick?.Invoke();
    }

    /// <summary>Unfolds the row without touching the record's fold.</summary>
    public void ShowUnfolded() => body.Visible = true;

    /// <summary>Removes the tap (the row inside the more-info popup stays as it is shown).</summary>
    public void RemoveTap() => toggle.Clicked -= OnButtonClick;

    void SetResourceInfo(BattleData battle)
    {
        resources.Visible = false;
        if (battle.PlunderedResource is not { Count: 6 } plunder) return;
        bool won = battle.IsWin();
        string sign = won ? "+" : "-";
        foreach (var (type, label) in amounts)
        {
            ulong amount = plunder[(int)type];
            label.Text = sign + (amount == 0 ? "0" : Util.FormatToK(amount / 1_000_000f, wholeThousands: false));
            label.Style = label.Style with { Color = won ? GameTheme.PlunderTaken : GameTheme.PlunderLost };
        }
        resources.Visible = true;
    }

    /// <summary>One side of the battle: its name, whether it is a capital and the player's, and its unit counters.</summary>
    sealed class Side : Widget
    {
        readonly Label name = Text("");
        readonly Label marks = Caption("");

        public Side(string role)
        {
            Layout = new LinearLayout(false);
            Spacing = Theme.SmallGap;
            Name = role;
            Units = [.. Enum.GetValues<UnitType>().Select(t => new BattleLogUnit(t))];
            Add(Row(Caption(role), name, marks));
            Add(Grid(UnitColumns, [.. Units]));
        }

        public List<BattleLogUnit> Units { get; }

        public void Set(string? settlement, bool capital, bool player, List<int>? start, List<int>? loss)
        {
            name.Text = settlement ?? "";
            marks.Text = (capital ? "capital" : "town") + (player ? " · you" : "");
            for (int i = 0; i < Units.Count; i++)
                Units[i].SetAmount(start != null && i < start.Count ? start[i] : 0, loss != null && i < loss.Count ? loss[i] : 0);
        }
    }
}
