namespace Tamberlow;

/// <summary>The words of the battle guides: the carousel of the barracks' guide and the chained pages of how a battle is decided.</summary>
public static class BattleGuideTexts
{
    public const string Title = "Battle Guide";
    public const string SystemTitle = "The Battle System";

    /// <summary>The carousel's pages: an icon, a heading and a paragraph each.</summary>
    public static readonly IReadOnlyList<(string Icon, string Heading, string Text)> Pages =
    [
        ("crossed-swords", "Strength and armour",
            "Every unit brings its strength to a battle. Armour turns blows aside, and piercing cuts through armour."),
        (GameIcons.UnitTypes[UnitType.SpearInfantry], "Spears against horse",
            "Spear infantry strike cavalry with double strength. Keep spears between your enemy's riders and your archers."),
        (GameIcons.UnitTypes[UnitType.TwoHandedInfantry], "The right arm",
            "Two-handed infantry hit other infantry a third harder, and light cavalry ride down archers a third harder."),
        (GameIcons.UnitTypes[UnitType.Wagon], "Plunder",
            "Survivors carry the plunder home: a foot soldier 100 of each resource, a rider 200, a wagon 6,000."),
        (GameIcons.UnitTypes[UnitType.Scholar], "Scholars",
            "A raid without scholars takes nothing. The first scholar takes 54 % of what the warehouse holds, each further scholar 5 % more."),
        (GameIcons.Camp, "Replays",
            "Every battle in your log can be watched again. The losses are those the chain recorded; the replay shows how they fell."),
    ];

    /// <summary>The chained pages of how a battle is decided.</summary>
    public static readonly IReadOnlyList<(string Heading, string Text)> SystemPages =
    [
        ("An army marches", "An attack leaves from one of your settlements and marches to its target. When it arrives, resolve it in the barracks."),
        ("The battle is fought", "The attacker's army meets every unit stationed in the target. The battle is settled on the chain, the same for everyone."),
        ("The outcome", "The side with the greater strength wins. Both sides lose units; the winner keeps the field and, after a raid, the plunder."),
    ];
}
