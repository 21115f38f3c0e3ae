namespace Tamberlow;

/// <summary>The paints of cosmetics, crests and borders.</summary>
public enum Colors
{
    Genesis = 0,
    Red = 1,
    Blue = 2,
    Yellow = 3,
    Green = 4,
    Orange = 5,
    Tan = 6,
    Pink = 7,
    Black = 8,
    White = 9,
    Grey = 10,
    Purple = 11,
    Gold = 12,
    Silver = 13,
    Brown = 14,
    Bronze = 15,
    BorderDefault = 16,
}
