namespace Tamberlow;

/// <summary>The kind of a territory border.</summary>
public enum BorderType
{
    INVALID_BORDERTYPE = 0,
    StandardBorder = 1,
    SpecialBorder = 2,
}
