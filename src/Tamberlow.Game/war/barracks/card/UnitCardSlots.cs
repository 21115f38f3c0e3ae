using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The seventeen slots of a unit card, each an icon, a number and a tip, and their filling from a unit of the unit table:
/// its class, its special role or combat bonus, its stats, what one costs and the clothing it wears. Both card layouts
/// fill theirs the same way; a compact layout shows each tip as the slot's tooltip.
/// </summary>
public sealed class UnitCardSlots
{
    static readonly string[] SlotIcons =
    [
        GameIcons.UnitClasses[(int)UnitClass.Infantry]!, "crossed-swords", GameIcons.Strength, "broken-shield", GameIcons.ArmorPiercing, GameIcons.Speed,
        GameIcons.Resources[ResourcesType.Food], GameIcons.Clothing, GameIcons.Buildings[BuildingType.Barracks], "hourglass", GameIcons.Resources[ResourcesType.Food], GameIcons.Resources[ResourcesType.Wood],
        GameIcons.Resources[ResourcesType.Stone], GameIcons.Resources[ResourcesType.Metal], GameIcons.Resources[ResourcesType.Inspiration], GameIcons.Resources[ResourcesType.Gold], GameIcons.Loot,
    ];

    static readonly string[] SlotTips =
    [
        "", "", "Strength", "Armor", "Armor piercing", "Speed", "Movement cost", "", "Size", "Recruit time",
        "Food", "Wood", "Stone", "Metal", "Inspiration", "Gold", "Thieving capacity",
    ];

    readonly List<(Widget Cell, Icon Icon, Label Num, Label Tip)> icons = [];
    readonly bool compact;

    /// <param name="iconSize">The slots' icon size.</param>
    /// <param name="compact">Whether the tip is the slot's tooltip instead of a caption under the number.</param>
    public UnitCardSlots(float iconSize, bool compact)
    {
        this.compact = compact;
        for (int i = 0; i < SlotIcons.Length; i++)
        {
            var icon = new Icon(SlotIcons[i], Theme.Current.Ink, size: iconSize);
            var num = Amount("").Named("num");
            var tip = Caption(SlotTips[i]).Named("tip");
            tip.Visible = !compact;
            var cell = (compact ? Row(icon, num) : Row(icon, Pair(tip, num))).Named(((IconType)i).ToString());
            cell.Tooltip = SlotTips[i].Length > 0 ? SlotTips[i] : null;
            icons.Add((cell, icon, num, tip));
        }
    }

    /// <summary>
    /// A slot's tip over its number, as the resource bar shows a resource, and close to it: the gap between two rows of
    /// slots is wider, so each number reads with its own tip. A slot whose number is hidden keeps its tip on the tips' line.
    /// </summary>
    static Widget Pair(Label tip, Label num)
    {
        var pair = Column(tip, num);
        pair.Spacing = 0;
        pair.VAlign = Align.Start;
        return pair;
    }

    public IEnumerable<Widget> Cells => icons.Select(i => i.Cell);

    public string NumOf(IconType slot) => icons[(int)slot].Num.Visible ? icons[(int)slot].Num.Text : "";

    public string TipOf(IconType slot) => icons[(int)slot].Tip.Text;

    public bool SlotShown(IconType slot) => icons[(int)slot].Cell.Visible;

    public float AlphaOf(IconType slot) => icons[(int)slot].Icon.Opacity;

    /// <summary>Fills the slots from a unit of the unit table and the culture of the clothing it wears.</summary>
    public void SetData(UnitData unit, string clothing)
    {
        var (cls, tip) = unit.UnitClass switch
        {
            UnitClass.Infantry => (GameIcons.UnitClasses[(int)UnitClass.Infantry]!, "Infantry Unit"),
            UnitClass.Archer => (GameIcons.UnitClasses[(int)UnitClass.Archer]!, "Ranged Unit"),
            UnitClass.Cavalry => (GameIcons.UnitClasses[(int)UnitClass.Cavalry]!, "Cavalry Unit"),
            UnitClass.Siege => (GameIcons.UnitClasses[(int)UnitClass.Siege]!, "Siege Unit"),
            _ => (null, null),
        };
        if (cls != null) Set(IconType.UnitType, cls, null, tip);
        Bonus(unit);
        Number(IconType.Strength, unit.Strength);
        Number(IconType.Amor, unit.Armor);
        Number(IconType.AmorPiercing, unit.ArmorPiercing);
        Number(IconType.Speed, unit.MovementSpeed);
        Number(IconType.MovementCost, unit.ResourceIdToCost.Count > 0 ? unit.ResourceIdToCost[0] : 0);
        Number(IconType.Size, unit.Size);
        // The compact layout's narrow slot takes the seconds alone ("90s"), the card the minutes and seconds.
        int time = Math.Max(0, unit.UnitsCost.Time);
        Set(IconType.RecruitTime, null, compact ? string.Create(CultureInfo.InvariantCulture, $"{time}s") : Util.GetTimeString2(time), null);
        Number(IconType.ThievingCapacity, unit.LootCapacity);
        Cost(IconType.Food, unit.UnitsCost.Food);
        Cost(IconType.Wood, unit.UnitsCost.Wood);
        Cost(IconType.Stone, unit.UnitsCost.Stone);
        Cost(IconType.Metal, unit.UnitsCost.Metal);
        Cost(IconType.Inspiation, unit.UnitsCost.Inspiration);
        Cost(IconType.Gold, unit.UnitsCost.Gold);
        Set(IconType.Clothing, null, null, clothing + " Clothing");
    }

    void Bonus(UnitData unit)
    {
        var slot = icons[(int)IconType.Bonus];
        slot.Cell.Visible = true;
        var special = unit.UnitType switch
        {
            UnitType.Siege => (GameIcons.UnitTypes[UnitType.Siege], "Town Razer"),
            UnitType.Settler => (GameIcons.Town, "Found Town"),
            UnitType.Scholar => (GameIcons.UnitTypes[UnitType.Scholar], "Find Trinket"),
            _ => ((string, string)?)null,
        };
        if (special is var (icon, text))
        {
            Set(IconType.Bonus, icon, null, text);
            return;
        }
        var bonus = new[] { (unit.VsArchBonus, GameIcons.UnitClasses[(int)UnitClass.Archer]!, "Bonus vs Ranged"), (unit.VsCavBonus, GameIcons.UnitClasses[(int)UnitClass.Cavalry]!, "Bonus vs Cavalry"), (unit.VsInfBonus, GameIcons.UnitClasses[(int)UnitClass.Infantry]!, "Bonus vs Infantry") }
            .FirstOrDefault(b => b.Item1 != 0);
        if (bonus.Item1 == 0)
        {
            slot.Cell.Visible = false;
            return;
        }
        Set(IconType.Bonus, bonus.Item2, "x" + (bonus.Item1 / 100f).ToString("F1", CultureInfo.InvariantCulture), bonus.Item3);
    }

    void Number(IconType slot, uint value) => Set(slot, null, Util.Amount(value), null);

    /// <summary>A cost of 0 dims its icon and reads 0, so every resource has its figure.</summary>
    void Cost(IconType slot, int cost)
    {
        var (_, icon, num, _) = icons[(int)slot];
        icon.Opacity = cost <= 0 ? 0.5f : 1f;
        num.Visible = true;
        num.Text = cost > 0 ? "-" + Util.Amount(cost) : "0";
    }

    void Set(IconType slot, string? icon, string? number, string? tip)
    {
        var cell = icons[(int)slot];
        if (icon != null) cell.Icon.IconName = icon;
        cell.Num.Visible = number != null;
        if (number != null) cell.Num.Text = number;
        if (tip != null)
        {
            cell.Tip.Text = tip;
            cell.Cell.Tooltip = tip;
        }
    }
}
