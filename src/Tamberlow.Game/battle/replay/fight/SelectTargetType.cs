namespace Tamberlow;

/// <summary>How a side picks a target for a unit of the other side: the nearest, or a random one by formation preference.</summary>
public enum SelectTargetType
{
    Normal = 0,
    Distributed = 1,
    Random = 2,
}
