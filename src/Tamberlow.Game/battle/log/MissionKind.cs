namespace Tamberlow;

/// <summary>The mission that fought a battle, as the missions contract packs it into the lowest digit of the event's first value.</summary>
public enum MissionKind
{
    Raze = 1,
    Thieve = 2,
    Conquer = 3,
    Sally = 4,
}
