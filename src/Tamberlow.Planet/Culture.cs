namespace Tamberlow;

/// <summary>The culture of a settlement (a genesis city has one from the start), of a cosmetic design, of a unit's clothing and of the battle stats.</summary>
public enum Culture
{
    Invalid = 0,
    Standard = 1,
    Viking = 2,
    Malian = 3,
    Persian = 4,
    Indian = 5,
    Chinese = 6,
    Mississippian = 7,
    Mayan = 8,
    Incan = 9,
}
