namespace Tamberlow.Realm.Samples;

/// <summary>The dozen sample empires that a new local realm holds in world 0, from a lone newcomer to an old power.</summary>
internal static class SampleEmpires
{
    // Unit types: 0 Spear, 1 Sword, 2 2-Handed, 3 Archer, 4 Heavy Archer, 5 Light Cavalry, 6 Heavy Cavalry, 7 Siege,
    // 8 Wagon, 9 Scholar. Resources: 0 Food, 1 Wood, 2 Stone, 3 Metal, 4 Inspiration, 5 Gold.
    public static readonly IReadOnlyList<SampleEmpire> All =
    [
        new("Thornwall", 1, [], [(0, 3)], [new(0, 100, 1, 80)]),
        new("Lowmarch", 2, [], [(0, 6), (3, 2)], [new(1, 120, 2, 100)]),
        new("Brightwater", 3, ["Reedmouth"], [(0, 8), (1, 4)], [new(0, 200, 3, 60)]),
        new("Fallowmere", 4, ["Millbrook"], [(0, 10), (3, 8), (9, 2)], [new(2, 150, 0, 180), new(4, 60, 5, 40)]),
        new("Carrow Vale", 5, ["Ashgrove"], [(0, 14), (1, 6), (3, 6)], [new(1, 250, 3, 90)]),
        new("Kestrel Point", 6, ["Gullhaven", "Saltmere"], [(0, 20), (3, 10), (5, 4)], [new(0, 300, 2, 200), new(3, 80, 1, 160)]),
        new("Dunmere", 8, ["Stonebridge", "Hollowfen"], [(0, 25), (1, 15), (3, 15), (5, 5)], [new(2, 300, 5, 120)]),
        new("Greyholt", 10, ["Wolfden", "Ironford"], [(0, 30), (1, 20), (4, 10), (5, 8), (8, 1)], [new(3, 150, 0, 400), new(5, 100, 4, 120)]),
        new("Harrowgate", 12, ["Eastwatch", "Redfern", "Corbel"], [(0, 40), (1, 30), (2, 20), (3, 20), (6, 8)], [new(0, 400, 1, 350)]),
        new("Eldham Keep", 15, ["Highcairn", "Marrow", "Vessel Rock"], [(0, 60), (2, 40), (4, 30), (6, 15), (7, 2)], [new(1, 400, 4, 150), new(2, 350, 3, 140)]),
        new("Ironmoor", 18, ["Blackmere", "Cinderfall", "Forgeholm"], [(0, 60), (1, 50), (2, 40), (4, 30), (5, 25), (6, 25)], [new(3, 300, 0, 500)]),
        new("Rome", 20, ["Goldspire", "Winterhold", "Brackenby"], [(0, 60), (1, 40), (2, 40), (3, 40), (4, 30), (6, 30), (7, 2), (8, 2), (9, 5)], [new(5, 200, 2, 450), new(4, 150, 1, 400)]),
    ];

    /// <summary>
    /// Empires and towns whose names try to break a screen: markup, 32 bytes of emoji, right-to-left text and a direction
    /// override, control characters, the widest 32 letters, stacked combining marks, a joined emoji and a NUL. Each is
    /// within the contracts' 32 bytes. A script adds them to a running realm (they are no part of a new one).
    /// </summary>
    public static readonly IReadOnlyList<SampleEmpire> Hostile =
    [
        new("<b>[color=red]Ruin</color>", 3, ["<sprite=3><color=#f00>Keep"], [(0, 3)], []),
        new("🏰🐉🔥👑🗡🛡🌋💀", 3, ["Gate \u202Eevil\u202C"], [(0, 3)], []),
        new("مملكة الرمال", 3, ["Z\u0337\u0322a\u0338l\u0336g\u0335o Fen"], [(0, 3)], []),
        new("Line\nBreak\tTab\u0007\u001B[31m", 3, ["👨\u200D👩\u200D👧\u200D👦 Hold"], [(0, 3)], []),
        new("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 3, ["Null\u0000Byte"], [(0, 3)], []),
    ];
}
