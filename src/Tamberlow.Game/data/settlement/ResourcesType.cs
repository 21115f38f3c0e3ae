namespace Tamberlow;

/// <summary>The six resources, in the order of every resource vector the game and the contracts exchange.</summary>
public enum ResourcesType
{
    Food = 0,
    Wood = 1,
    Stone = 2,
    Metal = 3,
    Inspiration = 4,
    Gold = 5,
}
