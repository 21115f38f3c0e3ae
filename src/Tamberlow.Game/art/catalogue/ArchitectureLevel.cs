namespace Tamberlow;

/// <summary>The display levels a building model can show; None for a level it has no look for.</summary>
public enum ArchitectureLevel
{
    None = -1,
    Lv0 = 0,
    Lv1 = 1,
    Lv2 = 2,
    Lv3 = 3,
    Lv4 = 4,
    Lv5 = 5,
    Lv6 = 6,
    Lv7 = 7,
    Lv8 = 8,
    Lv9 = 9,
    Lv10 = 10,
}
