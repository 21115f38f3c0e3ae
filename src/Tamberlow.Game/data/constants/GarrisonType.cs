namespace Tamberlow;

/// <summary>How strongly a settlement is garrisoned, as the inspector words it.</summary>
public enum GarrisonType
{
    Undefended = 0,
    Pathetic = 1,
    Weak = 2,
    Equivalent = 3,
    Formidable = 4,
    Overwhelming = 5,
}
