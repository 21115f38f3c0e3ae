namespace Tamberlow;

/// <summary>The states of a replay unit.</summary>
public enum StateType
{
    None = 0,
    Idle = 1,
    Walk = 2,
    Attack = 3,
    Dead = 4,
}
