namespace Tamberlow;

/// <summary>How wealthy a settlement looks, as the inspector words it.</summary>
public enum ProductivityType
{
    None = 0,
    Low = 1,
    Moderate = 2,
    High = 3,
}
